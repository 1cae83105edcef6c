using System.Globalization;
using System.Security.Cryptography;

namespace Vorl.StandIns;

/// <summary>
/// Which copy of a game a save continues, and the last revision that copy has heard of. It travels as the identity
/// record's IdentId, which a device keeps inside its save, so it is lost and restored together with the game.
/// </summary>
internal sealed record SyncStamp(string Copy, long Revision)
{
    /// <summary>The stamp of a game that has never had a reply.</summary>
    public static SyncStamp None { get; } = new("", -1);

    public static SyncStamp NewCopy(long revision) => new(RandomNumberGenerator.GetHexString(16, lowercase: true), revision);

    public static SyncStamp Of(IdentData? identity, string? userId) =>
        identity?.UserId == userId && identity?.IdentId?.Split(':') is [var copy, var number] && long.TryParse(number, CultureInfo.InvariantCulture, out var revision)
            ? new(copy, revision)
            : None;

    public IdentData PutOn(IdentData identity)
    {
        identity.IdentId = FormattableString.Invariant($"{Copy}:{Revision}");
        return identity;
    }
}
