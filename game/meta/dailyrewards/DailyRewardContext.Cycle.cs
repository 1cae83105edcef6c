namespace Zumbra;

// The week's resets. A reset runs the calendar's step again at once; should that step call for another reset, the data
// cannot end the week, and resets stop for the run instead of calling each other without end.
public sealed partial class DailyRewardContext
{
    private bool resetting;
    private bool resetsStopped;

    public void ResetAfterTableFlip()
    {
        OpenTableFlipPopUp = false;
        StreakSuccess = false;
        IsDailyRewardPopUpClosed = false;
        Status = FirstOpenedStatus;
        Progress = 0;
        StreakIndex = 0;
        LoadCurrentProgressOnOpen();
    }

    public void CloseTableFlipInfo()
    {
        OpenTableFlipPopUp = false;
        StreakIndex = AMOUNT_DAYS;
    }

    public void SetFirstCheckInStatus() => Status = "";

    /// <summary>The week is complete. False when no reset may run.</summary>
    private bool ResetCycle() => Reset(completed: true);

    /// <summary>A day was missed. False when no reset may run.</summary>
    private bool RestartCycle() => Reset(completed: false);

    private bool Reset(bool completed)
    {
        if (!MayReset()) return false;

        Status = FirstOpenedStatus;
        SetProgressValue();
        if (!tableFlip()) return true;

        StreakSuccess = completed;
        StreakIndex = 0;
        Tracking.TrackEvent(completed ? "DailyRewardResetAfterComplete" : "DailyRewardResetAfterFail");
        ResetAfterTableFlip();
        return true;
    }

    private bool MayReset()
    {
        if (resetting) StopResets("the week just reset called for another reset");
        return !resetsStopped;
    }

    /// <summary>Sets the counter back to 0 and every day's item back, then marks the days anew. False when the ledger refused.</summary>
    private bool tableFlip()
    {
        if (Data.ExecuteTransaction(ResetItem, buy: false, consume: true) is null)
        {
            StopResets("the ledger refused the week's reset");
            return false;
        }

        resetting = true;
        try
        {
            Update(0);
        }
        finally
        {
            resetting = false;
        }

        return true;
    }

    private void StopResets(string reason)
    {
        if (resetsStopped) return;

        resetsStopped = true;
        Log.Error($"Daily rewards: {reason}; the week stays as it is until the game starts again.", this);
    }
}
