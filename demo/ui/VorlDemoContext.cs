namespace Vorl.Demo;

/// <summary>The demo's root view model: the money, the factories, the items, the boosts, the rewards, the shop and the options.</summary>
public sealed partial class VorlDemoContext : GameContext
{
    public const string Premium = "Premium";
    public const string MoneyBoostEffect = "MoneyBoostEffect";
    public const string MoneyBoostEffect2 = "MoneyBoostEffect2";
    public const string VideoBoost = "VideoBoost";
    public const string RewardLevel = "RewardLevel";
    public const string DefaultRewardedVideo = "DefaultRewardedVideo";
    public const string TestIAP1 = "TestIAP1";
    public const string TestIAP2 = "TestIAP2";
    public const int LevelRewards = 5;

    /// <summary>The "Consts" setting with the address of the demo's web site.</summary>
    public const string WebsiteSetting = "WebsiteUrl";

    public static readonly IReadOnlyList<string> PremiumItemNames = ["MoneyBoost", "MoneyBoostXL", "MoneySmall", "MoneyMedium", "RandomLoot"];

    /// <summary>The phrase keys of the privacy text: the game's, without the tailored adverts, which the demo never shows.</summary>
    public static readonly IReadOnlyList<string> PRIVACY_PARTS = [.. OptionsContext.PRIVACY_PARTS.Where(part => part != "PrivacyTailoredAds")];

    private const int PrivacyIndent = 30;
    private const float TimeWarpSeconds = 3600;

    private readonly DemoGame model;
    private readonly VideoBoostReward videoReward = new();
    private string? privacyLanguage;

    public VorlDemoContext(DemoGame model) : base(VorlMain.Instance.PopupManager)
    {
        this.model = model;
        Options = new OptionsContext(this, model.SaveData, Constants.GetSetting(WebsiteSetting));
        for (var i = 0; i < DemoGame.FactoryCount; i++) Factories.Add(new FactoryContext(model, i));
        FindNextLevelUnlock();
        foreach (var item in PremiumItemNames) PremiumItems.Add(new ItemContext(item));
        Data.RegisterVideoReward(videoReward);
        ShowPrivacyInCurrentLanguage();
    }

    public Collection<FactoryContext> Factories { get; } = [];
    public Collection<ItemContext> PremiumItems { get; } = [];

    /// <summary>The options, kept for the run as a game keeps its own.</summary>
    public OptionsContext Options { get; }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        if (PopupManager.IsTopPopup(OptionsContext.Options)) Options.Update(elapsed);
        if (privacyLanguage != Loca.Language) ShowPrivacyInCurrentLanguage();
        if (CurrentMoney != model.SaveData.Money) CurrentMoney = model.SaveData.Money;
        foreach (var factory in Factories) factory.Update(elapsed);
        PremiumCurrency = Data.GetItemAmount(Premium);
        BoostRemaining = LocaHelper.AsTimeString(Data.GetItemAmount(MoneyBoostEffect));
        Boost2Remaining = LocaHelper.AsTimeString(Data.GetItemAmount(MoneyBoostEffect2));
        FreeBoosts = Data.GetItemAmount(VideoBoost);
        var nextBoost = Data.GetTimeToNextChange(VideoBoost);
        NextFreeBoost = nextBoost >= 0 ? Loca.Format("DemoNextFreeBoost", LocaHelper.AsTimeString((float)nextBoost)) : "";
        foreach (var item in PremiumItems) item.Update(elapsed);
        IsAdAvailable = Platform.IsAdAvailableForPlacement(DefaultRewardedVideo);
        Tier1Price = Platform.GetAsRealMoneyString(TestIAP1).Text;
        Tier2Price = Platform.GetAsRealMoneyString(TestIAP2).Text;
    }

    /// <summary>The privacy text is made in one language, and again only when the language changes.</summary>
    private void ShowPrivacyInCurrentLanguage()
    {
        privacyLanguage = Loca.Language;
        PrivacyPolicy = PrivacyHelper.BuildPrivacyString(PRIVACY_PARTS, PrivacyIndent);
    }

    private void FindNextLevelUnlock()
    {
        NextLevelUnlock = -1;
        for (var level = 1; level <= LevelRewards && NextLevelUnlock < 0; level++)
        {
            if (Data.GetItemAmount(RewardLevel + level) > 0) NextLevelUnlock = level;
        }
    }
}
