namespace Zumbra;

// Commands for trying the game out. Only a debug build offers them to the player, through the options screen and the T key.
public sealed partial class GameContext
{
    /// <summary>The step of a time warp, long enough to be paid out as offline income.</summary>
    public const float TimeWarpSeconds = 3600;

    /// <summary>A new game in place of this one; the save on disk is not touched, so the next start loads the old game again.</summary>
    public void OnReset()
    {
        StopFollowingEvents(Model.EventManager);
        Model.InitFromSave(new KobalSave(), Constants.Instance.GetFullVersion());
        FollowEvents(Model.EventManager);
        Streets.Clear();
        AddStreet(0);
        lastStreetCount = Model.SaveData.Streets.Count;
        changeStreet(0);
    }

    public void OnTimeWarp() => Model.Update(TimeWarpSeconds);

    [System.Diagnostics.Conditional("DEBUG")]
    private void HandleDebugKeys()
    {
        if (Input.WasPressed(Key.T) && Input.Focus is null) OnTimeWarp();
    }
}
