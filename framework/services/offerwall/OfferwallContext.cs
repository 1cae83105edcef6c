/*
 * Works out whether the offerwall button shows and which texts go with it, from the platform, a
 * remote switch and the current promo. The constructor and each Update run CheckAvailability,
 * which sets the two flags and calls ShowTexts only when the rounded seconds have changed.
 * ShowTexts reads PromoRunning, so the flags must be set before it. Opening the wall and fetching
 * rewards are left to the PlatformManager.
 */
namespace Vorl;

/// <summary>The shop's offerwall button and its description. The shop creates it, and updates it every frame while it is shown.</summary>
public sealed class OfferwallContext : UpdatedContext
{
    private const string PromoProperty = "IsOfferwallPromo";
    private const string PromoName = "OfferwallPromo";

    private readonly BoolProperty showOfferwallProperty = new();
    public bool ShowOfferwall { get => showOfferwallProperty.Value; set => showOfferwallProperty.Value = value; }

    private readonly BoolProperty promoRunningProperty = new();
    public bool PromoRunning { get => promoRunningProperty.Value; set => promoRunningProperty.Value = value; }

    private readonly Property<string> timeUntilNextChangeProperty = new("");
    public string TimeUntilNextChange { get => timeUntilNextChangeProperty.Value!; set => timeUntilNextChangeProperty.Value = value; }

    private readonly Property<string> descriptionProperty = new("");
    public string Description { get => descriptionProperty.Value!; set => descriptionProperty.Value = value; }

    /// <summary>
    /// NaN differs from every number, so the first check writes the texts even without a promo.
    /// </summary>
    private float shownSecondsLeft = float.NaN;

    public OfferwallContext() => CheckAvailability();

    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;
    private static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed) => CheckAvailability();

    public void OpenOfferwall() => Platform.OpenOfferwall();

    public void FetchOfferwallRewards() => Platform.FetchOfferwallRewards();

    private void CheckAvailability()
    {
        ShowOfferwall = Platform.IsOfferwallAvailable && Constants.Instance.GetRemoteBool("ShowOfferwall", newUser: true, sendEvent: false);
        PromoRunning = !string.IsNullOrEmpty(Data.GetCurrentPromo(PromoProperty)) && ShowOfferwall;

        // The texts change once a second at most, and the shop asks every frame.
        var secondsLeft = PromoRunning ? MathF.Round(Data.GetRemainingPromoTime(PromoName)) : -1;
        // With 12.4 and then 11.6 seconds left, both round to 12 and nothing is rewritten. The -1
        // for no promo makes its end a change too, which brings back the plain description.
        if (secondsLeft != shownSecondsLeft) ShowTexts(shownSecondsLeft = secondsLeft);
    }

    private void ShowTexts(float secondsLeft)
    {
        // Has to come before Description, which builds the remaining time into its text. Without a
        // promo the last time string stays.
        if (PromoRunning) TimeUntilNextChange = LocaHelper.AsTimeString(secondsLeft);
        Description = PromoRunning
            ? $"{Loca.Text("OfferwallPromoDescription")}<br>{Loca.Format("SpecialOfferEndsIn", TimeUntilNextChange)}"
            : Loca.Text("OfferwallDescription");
    }
}
