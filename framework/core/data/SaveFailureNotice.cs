namespace Vorl;

/// <summary>
/// Tells the player once when the saves begin to fail, so that what happens from then on may be lost, and once more
/// when a save gets through again. The data manager goes on trying at its usual times.
/// </summary>
internal sealed class SaveFailureNotice
{
    private bool isTold;

    /// <summary>The notice while it is open; another notice may cover it before the player has read it.</summary>
    private object? shown;
    private bool isCovered;

    public bool IsFailing { get; private set; }

    /// <summary>The phrase that says why, which the notices show translated.</summary>
    public string Reason { get; private set; } = ReasonOf(null);

    public void OnWritten()
    {
        if (!IsFailing) return;

        IsFailing = false;
        if (isTold) VorlMain.Instance.ShowInfoPopup(InfoTypes.SAVE_WORKS);
        (isTold, shown) = (false, null);
    }

    /// <param name="tell">False when the caller tells of it in its own words, which count as the notice.</param>
    public void OnFailed(WriteRefusal? refusal, bool tell)
    {
        (IsFailing, Reason) = (true, ReasonOf(refusal));
        if (isTold || !VorlMain.Instance.IsReadyForInfoPopups) return;

        isTold = true;
        if (tell) Tell();
    }

    /// <summary>Every frame: a notice that another one covered is shown again once that one is closed.</summary>
    public void OnFrame()
    {
        if (shown is null) return;

        var popups = VorlMain.Instance.PopupManager;
        if (popups.IsOpen(SharedPopups.Info)) isCovered |= popups.ShownContext(SharedPopups.Info) != shown;
        else if (isCovered) Tell();
        else shown = null;
    }

    private void Tell()
    {
        VorlMain.Instance.ShowInfoPopup(InfoTypes.SAVE_FAILED, Reason);
        (shown, isCovered) = (VorlMain.Instance.PopupManager.ShownContext(SharedPopups.Info), false);
    }

    private static string ReasonOf(WriteRefusal? refusal) => refusal switch
    {
        WriteRefusal.DiskFull => "SaveFailedDiskFull",
        WriteRefusal.ReadOnly => "SaveFailedReadOnly",
        _ => "SaveFailedOther",
    };
}
