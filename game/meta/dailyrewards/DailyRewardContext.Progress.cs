namespace Zumbra;

// The streak's progress and the calendar's scroll, which run towards their targets by the frame time.
public sealed partial class DailyRewardContext
{
    public const float ProgressStep = 1f / 28;
    public const float ProgressHalfStep = 1f / 56;

    /// <summary>How long the animation rests after the calendar is shown anew.</summary>
    private const float AnimationThreshold = 0.8f;

    /// <summary>Of progress and scroll, per second.</summary>
    private const float Speed = 0.05f;

    private float progressValue;
    private float progressTimer;
    private float animationTimer;

    private float ScrollTarget => Math.Clamp((StreakIndex - 2.5f) / 20.5f, 0, 1);

    public void OpenRewardInfo() => IsDailyRewardPopUpClosed = true;

    public void CloseRewardInfo()
    {
        IsDailyRewardPopUpClosed = false;
        LoadCurrentProgressOnOpen();
    }

    private void Animate()
    {
        UpdateScrollbar();
        SetProgressValue();
        UpdateProgress();
    }

    /// <summary>A claimed day is passed by half a step; one not yet claimed is just short of its place; a new week starts from 0.</summary>
    private void SetProgressValue()
    {
        if (progressTimer <= 0 && SelectedDay is { } selected)
        {
            if (selected.IsAlreadyClaimed) progressValue = ProgressHalfStep + ProgressStep * selected.Index;
            else if (Status == FirstOpenedStatus) StartFromZero();
            else progressValue = ProgressStep * selected.Index - 0.001f;
        }

        progressTimer -= Time.Delta;
    }

    private void StartFromZero()
    {
        progressValue = 0;
        progressTimer = AnimationThreshold;
        Status = "";
    }

    private void UpdateProgress()
    {
        if (Progress < progressValue) Progress = Math.Min(progressValue, Progress + Speed * Time.Delta);
    }

    private void UpdateScrollbar()
    {
        var target = ScrollTarget;
        if (target > ScrollbarPosition) ScrollbarPosition = Math.Min(target, ScrollbarPosition + Speed * Time.Delta);
    }

    private void LoadCurrentProgressOnOpen()
    {
        SetProgressValue();
        Progress = progressValue;
        ScrollbarPosition = ScrollTarget;
        IsDailyRewardPopUpClosed = false;
        animationTimer = AnimationThreshold;
    }
}
