namespace Vorl;

/// <summary>The sign-in with the stored account of the player network.</summary>
public class TuvoAuthProvider : AuthProviderComponent;
