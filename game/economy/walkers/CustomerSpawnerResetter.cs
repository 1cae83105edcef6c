namespace Zumbra;

/// <summary>Sends the first figures out at once, takes them all back when the bound flag turns true and sends new ones when it turns false.</summary>
public sealed class CustomerSpawnerResetter : SingleSetter<bool>
{
    private bool started;
    private bool shown;

    public CharacterSpawner? Spawner { get; set; }
    public int InitialCustomerCount { get; set; }

    protected override void OnBeforeFirstFrame()
    {
        base.OnBeforeFirstFrame();
        started = true;
        SpawnInitial();
    }

    /// <summary>Showing the value again when the street comes back into view is no change.</summary>
    protected override void OnValueChanged(bool newValue)
    {
        var changed = newValue != shown;
        shown = newValue;
        if (!started || !changed) return;

        if (newValue) Spawner?.ClearCustomers();
        else SpawnInitial();
    }

    private void SpawnInitial()
    {
        for (var i = 0; i < InitialCustomerCount; i++) Spawner?.DoSpawnCustomer(true);
    }
}
