namespace Zumbra;

/// <summary>One reward line of a day of the daily rewards: what it is, how many, and whether it is a VIP's extra.</summary>
public sealed class DailyRewardItemContext : UpdatedContext
{
    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly IntProperty amountProperty = new();
    public int Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly BoolProperty hasBeenCollectedProperty = new();
    public bool HasBeenCollected { get => hasBeenCollectedProperty.Value; set => hasBeenCollectedProperty.Value = value; }

    private readonly BoolProperty isVipProperty = new();
    public bool IsVip { get => isVipProperty.Value; set => isVipProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    /// <summary>The phrase that counts a currency, "{0} gems"; none for an item, which goes by its title and a count.</summary>
    public string? CountPhrase { get; }

    private readonly DailyRewardDayContext day;

    public DailyRewardItemContext(DailyRewardDayContext day, string resourceId, int amount, bool isVip)
    {
        this.day = day;
        var resource = Definitions.RESOURCE_VALUES.GetValueOrDefault(resourceId);
        Title = resource?.Title;
        CountPhrase = RewardAmounts.CountPhrase(resourceId);
        Icon = resource?.Icon;
        Amount = amount;
        IsVip = isVip;
        HasBeenCollected = day.IsAlreadyClaimed;
        VipReached = !isVip || DailyRewardContext.HasVipRank;
    }

    public override void Update(float elapsed)
    {
        HasBeenCollected = day.IsAlreadyClaimed;
        VipReached = !IsVip || DailyRewardContext.HasVipRank;
    }

    /// <summary>A VIP line that the player has not reached leads to the VIP ranks.</summary>
    public void OpenTuvoVip() => day.OpenTuvoVip();
}
