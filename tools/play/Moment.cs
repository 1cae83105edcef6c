namespace Zumbra.Tools;

/// <summary>A time since the install, and the visit in which the player saw it.</summary>
internal sealed record Moment(TimeSpan Time, PlayVisit Visit);
