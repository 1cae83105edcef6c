namespace Zumbra;

// What the street holds from the start: its stores, and the first of them selected.
public sealed partial class StreetContext
{
    private void AddBuiltStores()
    {
        for (var i = 0; i < SaveStreet.Stores.Count; i++) AddBuiltStore(new StoreContext(model, parentContext, this, StreetIndex, StreetName, i, false));
    }

    private void AddBuiltStore(StoreContext store)
    {
        Stores.Add(store);
        StoreNames.Add(store.Name!);
        StoresByName.Add((store.Name!, store));
    }

    private void AddNextStoreToBuild()
    {
        if (SaveStreet.Stores.Count != streetDefinition.StoreUnlockCosts.Count)
            Stores.Add(new StoreContext(model, parentContext, this, StreetIndex, StreetName, Stores.Count, true));
    }

    /// <summary>Selects the first store, and lets the store popup take its view once, so that its first opening is quick.</summary>
    private void SelectFirstStore()
    {
        if (StoresByName.Count == 0) return;

        SelectedStore = StoresByName[0].Store;
        PopupManager.OpenPopup(GamePopups.Store);
        PopupManager.ClosePopup(GamePopups.Store);
    }

    private void AddEventEndStore()
    {
        if (EventDefinition is { } eventDefinition && SaveStreet.Stores.Count == streetDefinition.StoreUnlockCosts.Count)
            Stores.Add(new EventEndStoreContext(eventDefinition, model, parentContext, this, StreetIndex, StreetName, Stores.Count, true));
    }
}
