namespace Zumbra;

// The need bars: one for each need of the main street, one for each store of an event street.
public sealed partial class StreetContext
{
    /// <summary>Makes one bar for each need of the street, and forgets the old ones.</summary>
    internal void initNeeds()
    {
        Needs ??= new Collection<NeedResourceContext>();
        Needs.Clear();
        NeedIndexByName.Clear();
        if (IsEventStreet) AddEventNeedBars();
        else AddMainNeedBars();
    }

    /// <summary>A bar's maximum climbs by 5 a step towards a larger need, and drops to a smaller one at once.</summary>
    private void UpdateNeeds(float elapsed)
    {
        var information = Information;
        if (Needs is null || Needs.Count != information.TagNeeds.Count) initNeeds();

        foreach (var bar in Needs!)
        {
            if (bar.Name is null || !information.TagNeeds.TryGetValue(bar.Name, out var need)) continue;

            bar.baseAmount = information.TagSupply.GetValueOrDefault(bar.Name);
            if (need > bar.MaxAmount) bar.MaxAmount += 5;
            else if (need < bar.MaxAmount) bar.MaxAmount = need;
            bar.Update(elapsed);
        }
    }

    private void AddEventNeedBars()
    {
        foreach (var (store, _) in streetDefinition.StoreUnlockCosts)
        {
            var product = Definitions.STORE_VALUES[store].Products.GetAt(0).Key;
            var need = Definitions.PRODUCT_VALUES[product].Tags.GetAt(0).Key;
            var unlockAt = streetDefinition.StoreCustomerUnlocks.GetValueOrDefault(store);
            Needs.Add(NeedBar(need, unlockAt));
        }
    }

    private void AddMainNeedBars()
    {
        var i = 0;
        foreach (var (need, _) in Information.TagNeeds)
        {
            NeedIndexByName[need] = i;
            Needs.Add(NeedBar(need, i switch { 0 => 0, 1 => Definitions.SECOND_NEED, _ => Definitions.THIRD_NEED }));
            i++;
        }
    }

    private NeedResourceContext NeedBar(string need, double unlockAt)
    {
        var amount = Information.TagNeeds.GetValueOrDefault(need);
        var icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(need)?.Icon;
        return new NeedResourceContext(parentContext, this, unlockAt, icon, need, amount, amount, Definitions.GetColorForNeed(need), instantlyDisable: false);
    }
}
