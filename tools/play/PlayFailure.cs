namespace Zumbra.Tools;

/// <summary>What went wrong in a play-through; the play stops there. The play-through adds the visit and time to what a player saw.</summary>
internal sealed class PlayFailure(string message, bool isPlaced = false) : Exception(message)
{
    public bool IsPlaced => isPlaced;

    public PlayFailure At(PlayVisit visit, TimeSpan time) => new($"On {visit} at {PlayTime.Format(time)}, {Message}", isPlaced: true);
}
