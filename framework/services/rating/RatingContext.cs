namespace Vorl;

/// <summary>The rate-us prompt. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class RatingContext : UpdatedContext
{
    private readonly BoolProperty ratingAvailableProperty = new();
    public bool RatingAvailable { get => ratingAvailableProperty.Value; set => ratingAvailableProperty.Value = value; }

    public RatingContext(PopupManager popupManager) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();
}
