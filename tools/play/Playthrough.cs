using Microsoft.Extensions.Logging;

namespace Zumbra.Tools;

/// <summary>
/// Plays the real game, with its stand-ins, for some days of visits: the app is started for each visit, played in short
/// steps, and closed again, so that the time away is paid as offline income.
/// </summary>
internal sealed class Playthrough(int days, int seed, GameSetup? setup = null)
{
    /// <summary>The player takes a turn every second.</summary>
    private static readonly TimeSpan turn = TimeSpan.FromSeconds(1);

    private static readonly DateTime installDay = new(2025, 1, 15);

    /// <summary>Half the shortest sale cycle or less, so that the steps sell product by product as the frames do; null for that.</summary>
    public double? StepSeconds { get; init; }

    public int VisitsADay { get; init; } = VisitPlan.VisitsADay;

    /// <summary>Looks at the game at the end of each visit, before the app is closed.</summary>
    public Action<KobalGame>? AfterVisit { get; init; }

    public PlayerKind Player { get; init; } = PlayerKind.Free;

    /// <exception cref="PlayFailure">The game logged an error, or the player saw something go wrong.</exception>
    public PlayRecord Run()
    {
        var record = new PlayRecord();
        var device = new HeadlessDevice(seed);
        device.Clock.UtcNow = new DateTimeOffset(installDay.AddHours(VisitPlan.InstallHour(seed)), TimeSpan.Zero);
        using var game = new HeadlessGame((setup ?? new GameSetup()) with { Device = device });
        var late = Player == PlayerKind.Late ? new LateReturn(record.PlayerNotes) : null;
        var spender = Player == PlayerKind.Spender ? new SaleSpender(game, record.PlayerNotes) : null;
        PlayVisit? last = null;
        foreach (var planned in VisitPlan.For(days, seed, VisitsADay))
        {
            // A long session may run into the visits planned after it.
            if (planned.Start < last?.End || (late is null ? planned : late.Adjust(planned)) is not { } visit) continue;

            var model = Play(game, visit, record, spender);
            late?.AfterVisit(model, visit);
            last = visit;
        }

        // Every other visit ends as the next one starts the app again, and its check reads what the close logged.
        game.Dispose();
        if (last is not null) CheckLog(game, last);
        return record;
    }

    private KobalGame Play(HeadlessGame game, PlayVisit visit, PlayRecord record, SaleSpender? spender)
    {
        Open(game, visit);
        CheckLog(game, visit);
        var loader = (GameLoader)game.Main;
        var model = (KobalGame)loader.Game!;
        var screen = (GameContext)loader.GameContext!;
        var player = new FreePlayer(model, screen, game.Data, record.Items, installSession: visit.Start == TimeSpan.Zero,
            customers => record.NotePrestige(new Moment(Now(game), visit), customers), eventStreetOnScreen: Player == PlayerKind.Late);
        var offered = false;
        try
        {
            while (Now(game) < visit.End) offered |= TakeTurn(game, model, spender?.Play(screen) == true ? null : player, visit, record);
        }
        catch (PlayFailure failure) when (!failure.IsPlaced)
        {
            throw failure.At(visit, Now(game));
        }

        player.Leave(overnight: visit.Number == VisitsADay);
        game.Step(2);
        CheckLog(game, visit);

        record.NoteVisit(visit, offered, model, player.Videos, player.HeldItems());
        AfterVisit?.Invoke(model);
        return model;
    }

    /// <summary>The player's turn, none while a purchase is under way, then a second of the game; returns whether the player bought anything.</summary>
    private bool TakeTurn(HeadlessGame game, KobalGame model, FreePlayer? player, PlayVisit visit, PlayRecord record)
    {
        var bought = player?.Play() == true;
        record.NoteTurn(Now(game), turn, bought);
        var step = StepSeconds ?? StepFor(Definitions.PRODUCT_VALUES.Values.Min(product => product.CycleTime));
        for (var played = 0.0; played < turn.TotalSeconds - 1e-9; played += step)
        {
            game.Step(1, step);
            record.Observe(model, new Moment(Now(game), visit));
        }
        CheckLog(game, visit);
        return bought;
    }

    /// <summary>Every error that the game logs fails the play; the lines are let go as they are read, so that the log stays small.</summary>
    private static void CheckLog(HeadlessGame game, PlayVisit visit)
    {
        var lines = game.Log.TakeAll();
        if (lines.FirstOrDefault(line => line.Level >= LogLevel.Error) is not { } error) return;

        var cause = error.Exception is { } exception ? Environment.NewLine + exception : "";
        throw new PlayFailure($"the game logged an error: {error.Message}{cause}").At(visit, Now(game));
    }

    /// <summary>A second, halved until it is at most half the cycle, so that every cycle of whole steps sells on time.</summary>
    private static double StepFor(double shortestCycle)
    {
        var step = turn.TotalSeconds;
        while (step > shortestCycle / 2) step /= 2;
        return step;
    }

    /// <summary>The app is closed between visits; it starts again when the next one is due.</summary>
    private static void Open(HeadlessGame game, PlayVisit visit)
    {
        var wait = visit.Start - Now(game);
        if (visit.Start > TimeSpan.Zero) game.Relaunch(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        game.RunToGame();
    }

    private static TimeSpan Now(HeadlessGame game) => game.Device.Clock.Elapsed;
}
