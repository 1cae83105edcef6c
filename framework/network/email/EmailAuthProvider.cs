namespace Vorl;

/// <summary>The sign-in with an e-mail account at the identity service.</summary>
public class EmailAuthProvider : AuthProviderComponent
{
    /// <summary>What the player typed in the e-mail forms; the forms copy it in every frame.</summary>
    public string CurrentEmail { get; set; } = "";

    public string CurrentPassword { get; set; } = "";

    /// <summary>The phrase key of the outcome that the e-mail forms show next.</summary>
    public string ErrorMessage { get; set; } = "";

    public bool ErrorDisplayed { get; set; }
    public bool InfoDisplayed { get; set; }

    public static bool IsValidEmail(string? email) => throw new NotImplementedException();

    public static bool IsValidPassword(string? password) => throw new NotImplementedException();

    public void TrySignupRequest(string email, string password, Action onFailure, Action onSuccess) => throw new NotImplementedException();

    public void TrySignInRequest(string username, string password, Action onFailure, Action<string, string> onSuccess) => throw new NotImplementedException();

    public void ForgotPassword(string email, Action onFailure, Action onSuccess) => throw new NotImplementedException();

    public void ConfirmForgotPassword(string email, string confirmationCode, string newPassword, Action onFailure, Action onSuccess) =>
        throw new NotImplementedException();
}
