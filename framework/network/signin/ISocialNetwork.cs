namespace Vorl;

/// <summary>The social network's SDK as the sign-in uses it. Its answers come on the main thread.</summary>
public interface ISocialNetwork
{
    /// <summary>The SDK holds a login, from this run or an earlier one.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Where the network's graph interface answers plain web requests, without a trailing "/".</summary>
    string GraphAddress { get; }

    /// <summary>Renews the access token of the held login; the answer is the new token, or null when there is none.</summary>
    void RefreshAccessToken(Action<string?> answer);

    /// <summary>Asks the player to log in; null permissions ask for the SDK's default ones.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<SocialLoginResult> answer);

    /// <summary>Queries the graph interface with the held login; the answer maps field names to values, and is null on failure.</summary>
    void Query(string pathAndQuery, HttpMethod method, Action<IReadOnlyDictionary<string, object?>?> answer);

    void LogOut();
}

/// <summary>How a login ended: cancelled, failed with an error, or with an access token.</summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error, string? AccessToken);
