namespace Vorl;

/// <summary>The sign-in with an e-mail account.</summary>
public class EmailAuthProvider : AuthProviderComponent;
