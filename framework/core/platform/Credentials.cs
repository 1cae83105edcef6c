using System.Diagnostics.CodeAnalysis;

namespace Vorl;

/// <summary>The id and the secret with which the game backend knows a game user.</summary>
internal sealed record Credentials(string UserId, string Token)
{
    /// <summary>Null unless both parts are there and free of the characters that only damage leaves.</summary>
    public static Credentials? From(string? userId, string? token) => IsSound(userId) && IsSound(token) ? new(userId, token) : null;

    /// <summary>Without the token, so that it cannot end up in a log.</summary>
    public override string ToString() => UserId;

    private static bool IsSound([NotNullWhen(true)] string? part) =>
        !string.IsNullOrEmpty(part) && !part.Any(character => char.IsControl(character) || character == '\uFFFD');
}
