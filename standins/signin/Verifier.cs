namespace Vorl.StandIns;

/// <summary>A check of one sign-in method's records, made from the test that its server applies. The player's id at that platform is the lasting one.</summary>
internal sealed class Verifier(Func<string, string, bool> accepts) : IIdentityVerifier
{
    public string? Verify(string playerId, string token) => playerId.Length > 0 && token.Length > 0 && accepts(playerId, token) ? playerId : null;
}
