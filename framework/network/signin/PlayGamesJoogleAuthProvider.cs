namespace Vorl;

/// <summary>The sign-in with the platform's games service.</summary>
public class PlayGamesJoogleAuthProvider : AuthProviderComponent;
