namespace Vorl;

/// <summary>The game centre's local user: its authentication, its ids and the platform's own screens. Its answers come on the main thread.</summary>
public interface ISocialLocalUser
{
    bool Authenticated { get; }

    /// <summary>Empty while not authenticated.</summary>
    string Id { get; }

    /// <summary>The older style of the id; empty where the platform has none.</summary>
    string LegacyId { get; }

    /// <summary>Empty while not authenticated.</summary>
    string UserName { get; }

    void Authenticate(Action<bool> answer);

    /// <summary>The identity verification record, as JSON text, on success; the error's text on failure.</summary>
    void GenerateIdentityVerificationSignature(Action<bool, string> answer);

    void ShowAchievements();

    void ShowLeaderboards();
}
