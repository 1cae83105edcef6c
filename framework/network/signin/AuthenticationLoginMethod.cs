/*
 * Bundles one provider's credentials for a network login, and fixes the game id, user id and
 * version at construction, so VorlMain.Instance and its PlatformManager must be there before one
 * is built.
 */
namespace Vorl;

/// <summary>What one sign-in provider contributes to a network login.</summary>
public sealed class AuthenticationLoginMethod(string authMethod, string? authPlayerId, string? authToken, string? returnError)
{
    public string authMethod { get; } = authMethod;
    public string? authPlayerId { get; } = authPlayerId;
    public string? authToken { get; } = authToken;
    public string? returnError { get; } = returnError;
    public string? gameId { get; } = TuvoManager.ShippedGameId;
    public string gameUserId { get; } = VorlMain.Instance.PlatformManager.UserId;
    public string version { get; } = TuvoManager.VEXAHUB_API_VERSION;
}
