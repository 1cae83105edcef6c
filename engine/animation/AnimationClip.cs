using System.Collections.Immutable;

namespace Vorl.Engine;

/// <summary>Tracks and events that play together; immutable. It lasts until its last key or event.</summary>
public sealed class AnimationClip(params ImmutableArray<Track> tracks)
{
    private readonly float tracksLength = tracks.Select(track => track.Length).DefaultIfEmpty().Max();

    public ImmutableArray<Track> Tracks { get; } = tracks;
    public ImmutableArray<AnimationEvent> Events { get; init => field = [.. value.OrderBy(happening => happening.Time)]; } = [];
    public bool Loops { get; init; }
    public float Length => Events is [.., var last] ? Math.Max(tracksLength, last.Time) : tracksLength;
}
