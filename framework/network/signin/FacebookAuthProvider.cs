namespace Vorl;

/// <summary>The sign-in with the social network.</summary>
public class FacebookAuthProvider : AuthProviderComponent;
