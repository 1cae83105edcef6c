namespace Vorl;

/// <summary>
/// The identity service's JSON requests and answers. Each request is a POST of its record to "/identity/" and the operation's name;
/// a refusal comes with a status of 400 or above and an <see cref="Error"/>. Records that carry secrets print their type alone.
/// </summary>
public static class IdentityWire
{
    public const string Root = "/identity/";
    public const string SignUpOperation = "signup";
    public const string InitiateAuthOperation = "initiate-auth";
    public const string RespondOperation = "respond-to-challenge";
    public const string ForgotPasswordOperation = "forgot-password";
    public const string ConfirmForgotPasswordOperation = "confirm-forgot-password";

    /// <summary>The address of a confirmation link, which the player follows from the mail.</summary>
    public const string ConfirmOperation = "confirm";

    public const string SrpFlow = "SRP";
    public const string RefreshTokenFlow = "REFRESH_TOKEN";
    public const string PasswordClaimChallenge = "PASSWORD_CLAIM";

    public sealed record Attribute(string name, string value);

    public sealed record SignUpRequest(string clientId, string username, string password, List<Attribute> attributes)
    {
        public override string ToString() => nameof(SignUpRequest);
    }

    /// <param name="destination">The address as the player may be shown it.</param>
    /// <param name="mailbox">Where the mail can be read, when the service can tell.</param>
    public sealed record CodeDelivery(string? destination, string? medium, string? mailbox);

    public sealed record SignUpAnswer(string? userId, bool confirmed, CodeDelivery? delivery);

    public sealed record InitiateAuthRequest(string clientId, string flow, Dictionary<string, string> parameters)
    {
        public override string ToString() => $"{nameof(InitiateAuthRequest)} {flow}";
    }

    public sealed record RespondRequest(string clientId, string challenge, Dictionary<string, string> responses)
    {
        public override string ToString() => $"{nameof(RespondRequest)} {challenge}";
    }

    /// <param name="refreshToken">Only after a password proof; a renewal keeps the one it used.</param>
    public sealed record Tokens(string? idToken, string? accessToken, string? refreshToken, int expiresIn)
    {
        public override string ToString() => nameof(Tokens);
    }

    /// <summary>Either a challenge with its parameters, or the tokens.</summary>
    public sealed record AuthAnswer(string? challenge, Dictionary<string, string>? parameters, Tokens? tokens)
    {
        public override string ToString() => $"{nameof(AuthAnswer)} {challenge}";
    }

    public sealed record ForgotPasswordRequest(string clientId, string username);

    public sealed record ForgotPasswordAnswer(CodeDelivery? delivery);

    public sealed record ConfirmForgotPasswordRequest(string clientId, string username, string code, string password)
    {
        public override string ToString() => nameof(ConfirmForgotPasswordRequest);
    }

    public sealed record Empty;

    /// <param name="error">The name of an <see cref="IdentityErrorKind"/>.</param>
    public sealed record Error(string error, string message);
}
