namespace Zumbra;

// The street view models: one for each street of the save, and the one shown.
public sealed partial class GameContext
{
    public void initStreets()
    {
        Streets.Clear();
        for (var index = 0; index < Model.SaveData.Streets.Count; index++) AddStreet(index);
        changeStreet(0);
    }

    /// <summary>Shows the street, restarts its walkers and rebuilds its layout.</summary>
    public void changeStreet(int index)
    {
        if (index < 0 || index >= Streets.Count) return;

        Streets[index].UpdateMoney();
        var street = ActiveStreet = Streets[index];
        street.ResetCustomerAnims = true;
        street.ResetCustomerAnims = false;
        street.LayoutRebuild = true;
        street.LayoutRebuild = false;
        if (street.StreetName is { } name && Definitions.STREET_VALUES.TryGetValue(name, out var definition)) StreetColor = definition.StreetColor;
    }

    /// <summary>The model has added the event street already; the next step rebuilds the list in any case.</summary>
    public void AddEventStreet(string eventName) => AddLastStreet();

    public void RemoveEventStreet()
    {
        changeStreet(0);

        // An event that follows another in one step keeps the street count, so the next step would not rebuild the list.
        while (Streets.Count > Model.SaveData.Streets.Count) Streets.RemoveAt(Streets.Count - 1);
        AddLastStreet();
    }

    public void OnOpenNormalStreet()
    {
        if (Streets.Count == 0 || ActiveStreet == Streets[0]) return;

        PopupManager.CloseAllPopups();
        changeStreet(0);
    }

    private void AddLastStreet()
    {
        if (Model.SaveData.Streets.Count >= 2) AddStreet(Model.SaveData.Streets.Count - 1);
    }

    private void AddStreet(int index) => Streets.Add(new StreetContext(this, index));

    private void FollowEvents(EventManager events)
    {
        events.BuildRunningEvent += AddEventStreet;
        events.CleanUpRunningEvent += RemoveEventStreet;
    }

    private void StopFollowingEvents(EventManager events)
    {
        events.BuildRunningEvent -= AddEventStreet;
        events.CleanUpRunningEvent -= RemoveEventStreet;
    }
}
