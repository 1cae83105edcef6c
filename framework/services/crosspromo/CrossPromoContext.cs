namespace Vorl;

/// <summary>The popup "CrossPromo": another game as a video or a playable page.</summary>
public class CrossPromoContext : UpdatedContext
{
    public const string Popup = "CrossPromo";

    private readonly BoolProperty isVideoProperty = new();
    public bool IsVideo { get => isVideoProperty.Value; set => isVideoProperty.Value = value; }

    private readonly BoolProperty isPlayableProperty = new();
    public bool IsPlayable { get => isPlayableProperty.Value; set => isPlayableProperty.Value = value; }

    private readonly Property<string> targetURLProperty = new("");
    public string TargetURL { get => targetURLProperty.Value; set => targetURLProperty.Value = value; }

    /// <summary>With both flags the playable wins.</summary>
    public CrossPromoContext(TuvoGameContext? gameContext, bool video, bool playable)
    {
        IsVideo = video;
        if (video) TargetURL = gameContext?.VideoUrl ?? "";
        IsPlayable = playable;
        if (playable) TargetURL = gameContext?.PlayableUrl ?? "";
        StoreUrl = gameContext?.StoreUrl ?? "";
    }

    private readonly Property<string> storeUrlProperty = new("");

    /// <summary>Where the promoted game can be had, for the popup's store button; empty for none.</summary>
    public string StoreUrl { get => storeUrlProperty.Value; set => storeUrlProperty.Value = value; }

    public void ClosePromo() => VorlMain.Instance.PopupManager.ClosePopup(Popup);

    public override void Update(float elapsed) { }
}
