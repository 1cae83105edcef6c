/*
 * Lays out the join popup as a tree of view objects tied by member name to the view model, so the
 * layout itself holds no event data. Build makes the frame and calls Bundle for each start pack,
 * and Bundle hands Item to its list as the row template. A pack whose reward list is empty is
 * hidden, while the free button has no such condition.
 */
namespace Zumbra;

/// <summary>The popup "EventJoin": the running event, its two premium start packs with what they hold, and the free way in.</summary>
public sealed class EventJoinView : Kit
{
    private const float ItemSize = 52;

    public static ViewObject Build() => Dialog(Bind(nameof(EventBaseContext.Title)).Phrase(), nameof(EventBaseContext.ClosePopup),
            EventPopupParts.Promo(EventPopupParts.EndsIn(), 280),
            Label(Bind(nameof(EventBaseContext.Description)).Phrase()).Named("EventStory"),
            Row(
                    Bundle("EventStartPack1", nameof(EventJoinContext.Bundle1Rewards), nameof(EventJoinContext.Bundle1Price), nameof(EventJoinContext.JoinEventBundle1)),
                    Bundle("EventStartPack2", nameof(EventJoinContext.Bundle2Rewards), nameof(EventJoinContext.Bundle2Price), nameof(EventJoinContext.JoinEventBundle2)))
                .Spacing(14).Named("StartPacks"),
            Button("EventJoinFree", nameof(EventJoinContext.JoinEvent)))
        .Named("EventJoinView").With(new PopupSounds());

    /// <summary>A start pack: its name, its items, and its price, which buys it and joins.</summary>
    private static ViewObject Bundle(string title, string items, string price, string join) => Card(
            Heading(title).FontSize(27).OneLine(),
            List(items, Item).Spacing(6),
            PriceButton("UI-ResourcePremium", Bind(price).Amount(), join).Named(join))
        .Named(title).Width(267).VisibleWhen(Bind(items, nameof(Collection.Count)).IsAbove(0));

    /// <summary>
    /// The bindings resolve against an EventJoinPremiumItem. A currency has a CountPhrase that
    /// words its amount; an item has none, so its amount and its translated Name fill the ItemCount
    /// phrase instead.
    /// </summary>
    private static ViewObject Item() => Row(
            Tile(Bind(nameof(EventJoinPremiumItem.Image)), ItemSize),
            Label(Bind(nameof(EventJoinPremiumItem.CountPhrase)).HasText().Choose(
                    Bind(nameof(EventJoinPremiumItem.Amount)).Count(Bind(nameof(EventJoinPremiumItem.CountPhrase))),
                    Phrase(RewardAmounts.ItemCount, Bind(nameof(EventJoinPremiumItem.Amount)), Bind(nameof(EventJoinPremiumItem.Name)).Phrase())))
                .FontSize(21).AlignLeft().Flexible())
        .Spacing(8).Named("PackItem");
}
