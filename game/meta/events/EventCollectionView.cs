namespace Zumbra;

/// <summary>The popup "EventCollection": the ended event's tiers, those earned marked, and the claim of all that they grant.</summary>
public sealed class EventCollectionView : Kit
{
    public static ViewObject Build() => Dialog("EventCollectionTitle", nameof(EventBaseContext.ClosePopup),
            EventPopupParts.Promo(height: 220),
            Label("EventCollectionText", Bind(nameof(EventBaseContext.Title)).Phrase()),
            List(nameof(EventBaseContext.Rewards), EventRewardRowView.Build).Named("Tiers"),
            Button("EventCollectionClaim", nameof(EventCollectionContext.OnClaim)).Gold())
        .Named("EventCollectionView").With(new ShowSounds { Open = GameSounds.Reward });
}
