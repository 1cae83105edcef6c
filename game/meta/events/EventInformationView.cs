/*
 * Lays out the popup from bindings to EventInformationContext, whose Update refreshes the times
 * left, the customer count and the reward rows, so the view needs no refresh code.
 */
namespace Zumbra;

/// <summary>The popup "EventInformation": the joined event's time left and its three tiers, those already earned marked.</summary>
public sealed class EventInformationView : Kit
{
    /// <summary>
    /// StreetCustomers is the active street's count and reads 0 while no street is active.
    /// </summary>
    public static ViewObject Build() => Dialog(Bind(nameof(EventBaseContext.Title)).Phrase(), nameof(EventBaseContext.ClosePopup),
            EventPopupParts.Promo(EventPopupParts.EndsIn(), 176),
            Quiet("EventInformationText"),
            Pill(Icon("UI-IconCustomers", 36), Caption("EventStreetCustomers", Bind(nameof(EventInformationContext.StreetCustomers)).Amount()).FontSize(26))
                .Padding(20, 8).Named("StreetCustomers"),
            List(nameof(EventBaseContext.Rewards), EventRewardRowView.Build).Named("Tiers"),
            Button("EventInformationOk", nameof(EventBaseContext.ClosePopup)).Blue())
        .Named("EventInformationView").With(new PopupSounds());
}
