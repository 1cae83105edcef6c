using System.Globalization;

namespace Zumbra;

/// <summary>The game's app root.</summary>
public sealed class GameLoader : VorlMain<KobalSave>
{
    public const string PremiumItem = "Premium";

    public override bool IsReadyForSave => base.IsReadyForSave && Game is KobalGame { Initialized: true, ReadyForSave: true };

    /// <summary>Promotions wait until the tutorial has opened the shop.</summary>
    public override bool IsReadyForPromotion => IsReadyForSave && GameContext is GameContext { Initialized: true, Tutorial.ShopUnlocked: true };

    private const string PremiumLabel = "TuvoPremiumCurrency";
    private const string LastPlayedLabel = "TuvoSaveLastPlayed";

    private static readonly Dictionary<string, string> labels = new() { [PremiumLabel] = "Premium currency", [LastPlayedLabel] = "Last played on" };

    public override IReadOnlyDictionary<string, string> VexaHubMetaLabels => labels;

    /// <summary>The labels beside this game's cloud save in the player network: the premium currency and the last login.</summary>
    public override Dictionary<string, string> GetVexaHubMetaData() => new()
    {
        [TranslationOr(PremiumLabel)] = DataManager.GetItemAmount(PremiumItem).ToString(CultureInfo.InvariantCulture),
        [TranslationOr(LastPlayedLabel)] = TuvoManager?.TuvoUser?.GetLastLogin() ?? "",
    };

    protected override void OnInitGameModel() => Game = new KobalGame(PopupManager);

    protected override void OnInitGameContext() => GameContext = new GameContext((KobalGame)Game);

    private static string TranslationOr(string phrase) =>
        LumoLocalization.GetTranslationText(phrase) is { Length: > 0 } text ? text : labels[phrase];
}
