namespace Vorl.Desktop;

/// <summary>A game, ready for a <see cref="DesktopHost"/> to run.</summary>
/// <param name="WebHandler">Answers the game's web requests and is disposed at the end; without one they go to the network.</param>
public sealed record DesktopGame(AppDefinition Definition, HttpMessageHandler? WebHandler = null);
