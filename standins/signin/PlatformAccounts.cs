namespace Vorl.StandIns;

/// <summary>Makes a new player at a platform's server, for the device that asks.</summary>
internal static class PlatformAccounts
{
    /// <param name="address">The platform's address, ending in "/".</param>
    /// <param name="made">The new account, or null when the server could not make one.</param>
    public static void Create(string address, string name, Action<PlatformAccount?> made) =>
        PlatformCall.Send(HttpMethod.Post, address + PlatformServer.Players, null, new Dictionary<string, string> { ["name"] = name }, reply =>
            made(reply.Text("playerId") is { } id && reply.Text("credential") is { } credential
                ? new PlatformAccount { PlayerId = id, Name = reply.Text("name") ?? name, Credential = credential }
                : null));
}
