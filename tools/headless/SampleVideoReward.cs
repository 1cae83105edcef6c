namespace Zumbra.Tools;

/// <summary>A video reward that belongs to no screen and keeps what it is told.</summary>
internal sealed class SampleVideoReward : VideoReward
{
    public string RewardId => "Sample";
    public string Placement => "Startup";
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;
    public List<bool> Results { get; } = [];

    public static SampleVideoReward RegisterWith(HeadlessGame game)
    {
        var reward = new SampleVideoReward();
        game.Data.RegisterVideoReward(reward);
        return reward;
    }

    public void OnAfterVideo(bool success) => Results.Add(success);
}
