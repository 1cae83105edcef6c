/*
 * Holds what one tier row of the event popups displays. The constructor looks up the trophy and
 * the items once, from the joined event and the tier's token, and Update does nothing, so a later
 * change of event or rank needs a new object.
 */
namespace Zumbra;

/// <summary>One reward tier of an event: its items and the VIP reward, the customers that earn it, its trophy, and whether it is earned.</summary>
public sealed class EventReward : UpdatedContext
{
    private readonly Property<Collection<EventRewardItem>> itemsProperty = new(new Collection<EventRewardItem>());
    public Collection<EventRewardItem> Items { get => itemsProperty.Value; set => itemsProperty.Value = value; }

    /// <summary>
    /// The constructor leaves this false; once true, the row view shows the earned mark and a gold
    /// tint.
    /// </summary>
    private readonly BoolProperty canCollectProperty = new();
    public bool CanCollect { get => canCollectProperty.Value; set => canCollectProperty.Value = value; }

    private readonly IntProperty requiredCustomersProperty = new();
    public int RequiredCustomers { get => requiredCustomersProperty.Value; set => requiredCustomersProperty.Value = value; }

    private readonly Property<string?> trophyImageProperty = new();
    public string? TrophyImage { get => trophyImageProperty.Value; set => trophyImageProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    private readonly string token;
    private readonly GameSave save;

    /// <param name="transactionId">The tier's reward token, whose results are the items.</param>
    public EventReward(string transactionId, int requiredCustomers, GameSave save, GameContext gameContext)
    {
        (token, this.save) = (transactionId, save);
        RequiredCustomers = requiredCustomers;
        // The lookup below would throw on a null key. An event or customer count without an entry
        // leaves the trophy null.
        var joined = save.EventJoined ?? "";
        TrophyImage = Definitions.EVENT_VALUES.GetValueOrDefault(joined)?.TrophyImages.GetValueOrDefault(requiredCustomers);

        var data = VorlMain.Instance.DataManager;
        // A token without a definition yields no items, which leaves the VIP reward alone in the
        // list.
        var results = data.ContainsTransactionDefinition(token) ? data.GetTransactionDefinition(token).GetGrantedResults() : [];
        foreach (var result in results) Items.Add(new EventRewardItem(gameContext, result.Type, result.Amount, false, false));
        // Added last, so it ends the row. The 1 is multiplied by the amount of the VIP
        // transaction's result: a result of 5 shows as 5.
        Items.Add(new EventRewardItem(gameContext, EventManager.VipRewardNameOf(joined), 1, true, EventManager.IsVip));
    }

    public override void Update(float elapsed) { }
}
