/*
 * Gives the demo screen its bindable state: each value lives in a property object behind a plain
 * getter and setter. Update, in another part of the class, refreshes money, boosts, prices and
 * advert state from the model and the managers, so a value set here reaches neither and is
 * overwritten there. The button handlers drive the save and popup flags instead.
 */
namespace Vorl.Demo;

// The bound values of the root view model.
public sealed partial class VorlDemoContext
{
    private readonly DoubleProperty currentMoneyProperty = new();
    public double CurrentMoney { get => currentMoneyProperty.Value; set => currentMoneyProperty.Value = value; }

    /// <summary>
    /// Raised before the cloud save is requested and lowered in its callback, whether or not the
    /// save reached the cloud.
    /// </summary>
    private readonly BoolProperty saveInProgressProperty = new();

    /// <summary>A cloud save that was started here runs.</summary>
    public bool SaveInProgress { get => saveInProgressProperty.Value; set => saveInProgressProperty.Value = value; }

    private readonly IntProperty premiumCurrencyProperty = new();
    public int PremiumCurrency { get => premiumCurrencyProperty.Value; set => premiumCurrencyProperty.Value = value; }

    /// <summary>
    /// The search resets this to -1, then stops at the first held level from 1 to 5: with rewards 3
    /// and 5 held it is 3. The number is also the suffix of the reward's transaction name.
    /// </summary>
    private readonly IntProperty nextLevelUnlockProperty = new();

    /// <summary>The lowest level whose reward is held; -1 when none is.</summary>
    public int NextLevelUnlock { get => nextLevelUnlockProperty.Value; set => nextLevelUnlockProperty.Value = value; }

    private readonly Property<string> boostRemainingProperty = new("");
    public string BoostRemaining { get => boostRemainingProperty.Value; set => boostRemainingProperty.Value = value; }

    private readonly Property<string> boost2RemainingProperty = new("");
    public string Boost2Remaining { get => boost2RemainingProperty.Value; set => boost2RemainingProperty.Value = value; }

    private readonly IntProperty freeBoostsProperty = new();
    public int FreeBoosts { get => freeBoostsProperty.Value; set => freeBoostsProperty.Value = value; }

    /// <summary>
    /// A remaining time of zero still gives a text; only a negative one empties it.
    /// </summary>
    private readonly Property<string> nextFreeBoostProperty = new("");

    /// <summary>When the next free video boost comes; empty while none is on its way.</summary>
    public string NextFreeBoost { get => nextFreeBoostProperty.Value; set => nextFreeBoostProperty.Value = value; }

    private readonly BoolProperty showUIBlockerProperty = new();
    public bool ShowUIBlocker { get => showUIBlockerProperty.Value; set => showUIBlockerProperty.Value = value; }

    private readonly BoolProperty showSavePopupProperty = new();

    public bool ShowSavePopup
    {
        get => showSavePopupProperty.Value;
        // Assigns right to left: the popup's own flag first, then the blocker with the same value.
        // ShowPrivacyPolicy does likewise, so the blocker follows whichever flag was written last.
        set => ShowUIBlocker = showSavePopupProperty.Value = value;
    }

    /// <summary>
    /// Rebuilt only when the language differs from the one it was last made in, not on each update.
    /// </summary>
    private readonly Property<string> privacyPolicyProperty = new("");
    public string PrivacyPolicy { get => privacyPolicyProperty.Value; set => privacyPolicyProperty.Value = value; }

    private readonly BoolProperty showPrivacyPolicyProperty = new();

    public bool ShowPrivacyPolicy
    {
        get => showPrivacyPolicyProperty.Value;
        set => ShowUIBlocker = showPrivacyPolicyProperty.Value = value;
    }

    private readonly BoolProperty isAdAvailableProperty = new();
    public bool IsAdAvailable { get => isAdAvailableProperty.Value; set => isAdAvailableProperty.Value = value; }

    private readonly Property<string> tier1PriceProperty = new("");
    public string Tier1Price { get => tier1PriceProperty.Value; set => tier1PriceProperty.Value = value; }

    private readonly Property<string> tier2PriceProperty = new("");
    public string Tier2Price { get => tier2PriceProperty.Value; set => tier2PriceProperty.Value = value; }
}
