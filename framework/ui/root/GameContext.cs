namespace Vorl;

/// <summary>What the root view model of every game has.</summary>
public abstract class GameContext(PopupManager popupManager) : RootContext
{
    private readonly BoolProperty isLoadingProperty = new();

    /// <summary>Shows the loading overlay.</summary>
    public bool IsLoading { get => isLoadingProperty.Value; set => isLoadingProperty.Value = value; }

    public PopupManager PopupManager { get; } = popupManager;
}
