namespace Zumbra;

/// <summary>The game's app root.</summary>
public sealed class GameLoader : VorlMain<KobalSave>
{
    public override bool IsReadyForSave => base.IsReadyForSave && Game is KobalGame { Initialized: true, ReadyForSave: true };
    public override bool IsReadyForPromotion => IsReadyForSave && GameContext is GameContext { Initialized: true };

    public override Dictionary<string, string> GetVexaHubMetaData() => new()
    {
        [LumoLocalization.GetTranslationText("TuvoPremiumCurrency") ?? "Premium currency"] = $"{DataManager.GetItemAmount("Premium")}",
        [LumoLocalization.GetTranslationText("TuvoSaveLastPlayed") ?? "Last played on"] = TuvoManager.TuvoUser?.GetLastLogin() ?? "",
    };

    protected override void OnInitGameModel() => Game = new KobalGame(PopupManager);

    protected override void OnInitGameContext() => GameContext = new GameContext((KobalGame)Game);
}
