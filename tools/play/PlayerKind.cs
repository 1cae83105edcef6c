namespace Zumbra.Tools;

/// <summary>Who plays: the player who pays nothing, one who stays away over an event's change, or one who buys the income offer to its cap in a gem sale.</summary>
internal enum PlayerKind
{
    Free,
    Late,
    Spender,
}
