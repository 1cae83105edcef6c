namespace Vorl;

/// <summary>What the loading screen follows.</summary>
public interface LoadingModel
{
    GameLoadingState LoadingState { get; }
}
