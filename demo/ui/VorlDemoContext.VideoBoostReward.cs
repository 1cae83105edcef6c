namespace Vorl.Demo;

public sealed partial class VorlDemoContext
{
    /// <summary>A watched video uses up one free boost, whose result is the boost itself.</summary>
    public sealed class VideoBoostReward : VideoReward
    {
        public string RewardId => VideoBoost;
        public string? Placement => VideoBoost;
        public string? TransactionId => VideoBoost;
        public bool WaitForConfirmation => false;

        public void OnAfterVideo(bool success) => Log.Info($"VideoBoost OnAfterVideo {success}");
    }
}
