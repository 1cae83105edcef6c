namespace Vorl;

/// <summary>
/// Tells the player once when the saves begin to fail, so that what happens from then on may be lost, and once more
/// when a save gets through again. The data manager goes on trying at its usual times.
/// </summary>
internal sealed class SaveFailureNotice
{
    private bool isTold;

    public bool IsFailing { get; private set; }

    /// <summary>The phrase that says why, which the notices show translated.</summary>
    public string Reason { get; private set; } = ReasonOf(null);

    public void OnWritten()
    {
        if (!IsFailing) return;

        IsFailing = false;
        if (isTold) VorlMain.Instance.ShowInfoPopup(InfoTypes.SAVE_WORKS);
        isTold = false;
    }

    /// <param name="tell">False when the caller tells of it in its own words, which count as the notice.</param>
    public void OnFailed(WriteRefusal? refusal, bool tell)
    {
        (IsFailing, Reason) = (true, ReasonOf(refusal));
        if (isTold || !VorlMain.Instance.IsReadyForInfoPopups) return;

        isTold = true;
        if (tell) VorlMain.Instance.ShowInfoPopup(InfoTypes.SAVE_FAILED, Reason);
    }

    private static string ReasonOf(WriteRefusal? refusal) => refusal switch
    {
        WriteRefusal.DiskFull => "SaveFailedDiskFull",
        WriteRefusal.ReadOnly => "SaveFailedReadOnly",
        _ => "SaveFailedOther",
    };
}
