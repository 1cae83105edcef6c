using System.Text.RegularExpressions;

namespace Zumbra;

/// <summary>The popup "EventJoin": the running event, joined for free or with one of its two premium start packs.</summary>
public sealed partial class EventJoinContext : EventBaseContext
{
    public const string PremiumItem = "Premium";

    private readonly DoubleProperty bundle1PriceProperty = new();
    public double Bundle1Price { get => bundle1PriceProperty.Value; set => bundle1PriceProperty.Value = value; }

    private readonly DoubleProperty bundle2PriceProperty = new();
    public double Bundle2Price { get => bundle2PriceProperty.Value; set => bundle2PriceProperty.Value = value; }

    private readonly Property<Collection<EventJoinPremiumItem>> bundle1RewardsProperty = new(new Collection<EventJoinPremiumItem>());
    public Collection<EventJoinPremiumItem> Bundle1Rewards { get => bundle1RewardsProperty.Value; set => bundle1RewardsProperty.Value = value; }

    private readonly Property<Collection<EventJoinPremiumItem>> bundle2RewardsProperty = new(new Collection<EventJoinPremiumItem>());
    public Collection<EventJoinPremiumItem> Bundle2Rewards { get => bundle2RewardsProperty.Value; set => bundle2RewardsProperty.Value = value; }

    private readonly GameContext gameContext;
    private readonly TransactionDefinition? bundle1;
    private readonly TransactionDefinition? bundle2;

    public EventJoinContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager)
        : base(eventName, popupManager, eventManager)
    {
        this.gameContext = gameContext;
        var packs = StartPackBaseOf(eventName);
        (bundle1, bundle2) = (DefinitionOf(packs + "StartPack1"), DefinitionOf(packs + "StartPack2"));
        Bundle1Price = Fill(bundle1, Bundle1Rewards);
        Bundle2Price = Fill(bundle2, Bundle2Rewards);
    }

    [GeneratedRegex(@"[\d-]")]
    private static partial Regex DigitsAndDashes { get; }

    /// <summary>An event of a year, such as "WinterFair-2031", shares the start packs of its name without digits and dashes.</summary>
    public static string StartPackBaseOf(string eventName) => DigitsAndDashes.Replace(eventName, "");

    public void JoinEvent()
    {
        EventManager.JoinCurrentEvent();
        PopupManager.CloseTopPopup();
        gameContext.OnOpenEvent();
        Tracking.TrackEvent("EventJoin_" + EventName);
    }

    public void JoinEventBundle1() => PremiumJoin(Bundle1Price, bundle1);

    public void JoinEventBundle2() => PremiumJoin(Bundle2Price, bundle2);

    /// <summary>
    /// Buys the pack and joins; without enough premium currency it offers more and joins nothing. Once the event is over
    /// it sells nothing, for there is nothing left to join, and shows what the event button shows now.
    /// </summary>
    public void PremiumJoin(double price, TransactionDefinition? transactionDefinition)
    {
        if (transactionDefinition is null) return;

        if (EventManager.RunningEventName != EventName)
        {
            PopupManager.ClosePopup(EventPopups.Join);
            gameContext.OnOpenEvent();
            return;
        }

        if (price > Data.GetItemAmount(PremiumItem))
        {
            gameContext.ToggleShopWithAmount(price);
            return;
        }

        Data.ExecuteTransaction(transactionDefinition.TransactionId, buy: true, consume: true);
        JoinEvent();
        Tracking.TrackEvent($"EventJoinPremium_{transactionDefinition.TransactionId}_{EventName}");
    }

    private static TransactionDefinition? DefinitionOf(string id) => Data.ContainsTransactionDefinition(id) ? Data.GetTransactionDefinition(id) : null;

    /// <summary>Lists the pack's items and gives its price; 0 for no pack.</summary>
    private static double Fill(TransactionDefinition? pack, Collection<EventJoinPremiumItem> items)
    {
        if (pack is null) return 0;

        foreach (var result in pack.GetGrantedResults()) items.Add(new EventJoinPremiumItem(result.Type, result.Amount));
        return pack.Cost.Amount;
    }
}
