namespace Zumbra;

/// <summary>How a day of the daily rewards is claimed; the name of <see cref="VideoClaim"/> is the days' claim type.</summary>
public enum DailyRewardType
{
    NoDailyReward = 0,
    InstantClaim = 1,
    VideoClaim = 2,
    SwitchClaim = 3,
}
