namespace Zumbra;

/// <summary>The timed teaser of one promoted site. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class QelCrossPromoContext : UpdatedContext
{
    private readonly BoolProperty crossPromoAvailableProperty = new();
    public bool CrossPromoAvailable { get => crossPromoAvailableProperty.Value; set => crossPromoAvailableProperty.Value = value; }

    public QelCrossPromoContext(KobalGame game, PromotedSites site) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void OnOpenPopup() => throw new NotImplementedException();
}
