namespace Vorl.StandIns;

/// <summary>Checks the login records of one sign-in method with the service that issued them. Called on any thread.</summary>
public interface IIdentityVerifier
{
    /// <returns>The player's lasting id at that service, which is shown and logged and so must be no token; null refuses the login.</returns>
    string? Verify(string playerId, string token);
}
