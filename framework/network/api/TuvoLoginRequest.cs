namespace Vorl;

/// <summary>The login records of all sign-in providers.</summary>
public sealed class TuvoLoginRequest(List<AuthenticationLoginMethod> authLoginMethods)
{
    public List<AuthenticationLoginMethod> AuthLoginMethods => authLoginMethods;

    /// <summary>The list itself is the body.</summary>
    public string Serialize() => Json.Write(AuthLoginMethods);

    /// <summary>A refusal is logged and reported, and may quote what it refuses. An e-mail record's player id is its identity token.</summary>
    public string HideTokensIn(string text) => AuthLoginMethods
        .SelectMany(login => login.authMethod == "email" ? [login.authToken, login.authPlayerId] : new[] { login.authToken })
        .Aggregate(text, (rest, token) => string.IsNullOrEmpty(token) ? rest : rest.Replace(token, "[token]"));

    /// <summary>The method ids alone, fit for a log.</summary>
    public override string ToString() => string.Join(", ", AuthLoginMethods.Select(login => login.authMethod));
}
