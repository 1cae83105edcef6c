namespace Zumbra.Tools;

/// <summary>One time the player has the game open: the day from 1, the visit of that day from 1, and its start since the install.</summary>
internal sealed record PlayVisit(int Day, int Number, TimeSpan Start, TimeSpan Length)
{
    public TimeSpan End => Start + Length;

    public override string ToString() => $"day {Day}, visit {Number}";
}
