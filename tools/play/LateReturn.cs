namespace Zumbra.Tools;

/// <summary>
/// When the late player comes: as usual until a tier of the joined event is won, then not for a week, so that the next
/// event has begun by the return. The player comes back for a long session, and plays that event in one run of the app.
/// </summary>
internal sealed class LateReturn(List<string> notes)
{
    private static readonly TimeSpan away = TimeSpan.FromDays(7);
    private static readonly TimeSpan returnSession = TimeSpan.FromHours(4);

    private TimeSpan? awayUntil;
    private PlayVisit? left;
    private string wonBefore = "";
    private bool returned;

    /// <summary>The visit as the player makes it; null for one that the player skips.</summary>
    public PlayVisit? Adjust(PlayVisit planned)
    {
        if (awayUntil is not { } until) return planned;
        if (planned.Start < until) return null;

        (awayUntil, returned) = (null, true);
        return planned with { Length = returnSession };
    }

    /// <summary>Looks at the game as a visit ends: once a tier of the running event is won, the player stays away.</summary>
    public void AfterVisit(KobalGame game, PlayVisit visit)
    {
        var save = game.SaveData;
        if (returned && left is not null)
        {
            notes.Add($"Away after {left}, with {wonBefore} won; back on {visit} for {PlayTime.Format(visit.Length)}, "
                + $"in the {save.EventRunning} event, whose tiers {string.Join(", ", save.EventRewards)} were won by the end of it.");
            left = null;
        }

        if (returned || awayUntil is not null || save.EventRewards.Count == 0 || save.EventJoined != save.EventRunning) return;

        (awayUntil, left, wonBefore) = (visit.End + away, visit, string.Join(", ", save.EventRewards));
    }
}
