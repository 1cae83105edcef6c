namespace Vorl.Desktop;

/// <summary>A game, ready for a <see cref="DesktopHost"/> to run.</summary>
/// <param name="WebHandler">Answers the game's web requests and is disposed at the end; without one they go to the network.</param>
/// <param name="Services">Disposed after the app has ended, while the data folder is still locked.</param>
public sealed record DesktopGame(AppDefinition Definition, HttpMessageHandler? WebHandler = null, IDisposable? Services = null);
