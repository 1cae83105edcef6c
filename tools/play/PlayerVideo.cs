namespace Zumbra.Tools;

/// <summary>A video that a button of the game offers, with what its reward does, as the button's own view model would register it.</summary>
internal sealed class PlayerVideo(string rewardId, string placement, Action reward) : VideoReward
{
    public string RewardId => rewardId;
    public string? Placement => placement;
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;

    /// <summary>From the start of the video to its end, watched or not.</summary>
    public bool IsShowing { get; private set; }

    /// <returns>False when no advert is ready.</returns>
    public bool Start(DataManager data)
    {
        data.RegisterVideoReward(this);
        IsShowing = data.StartRewardedVideo(this);
        return IsShowing;
    }

    public void OnAfterVideo(bool success)
    {
        IsShowing = false;
        if (success) reward();
    }
}
