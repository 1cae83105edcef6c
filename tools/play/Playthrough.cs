namespace Zumbra.Tools;

/// <summary>
/// Plays the real game, with its stand-ins, for some days of visits: the app is started for each visit, played in short
/// steps, and closed again, so that the time away is paid as offline income.
/// </summary>
internal sealed class Playthrough(int days, int seed, GameSetup? setup = null)
{
    /// <summary>Shorter than every sale cycle, so that the steps sell product by product as the frames do.</summary>
    public const double StepSeconds = 0.25;

    /// <summary>The player takes a turn every second.</summary>
    private const int StepsATurn = 4;

    private static readonly DateTime installDay = new(2025, 1, 15);

    public PlayRecord Run()
    {
        var record = new PlayRecord();
        var device = new HeadlessDevice(seed);
        device.Clock.UtcNow = new DateTimeOffset(installDay.AddHours(VisitPlan.InstallHour(seed)), TimeSpan.Zero);
        using var game = new HeadlessGame((setup ?? new GameSetup()) with { Device = device });
        foreach (var visit in VisitPlan.For(days, seed)) Play(game, visit, record);
        return record;
    }

    private static void Play(HeadlessGame game, PlayVisit visit, PlayRecord record)
    {
        Open(game, visit);
        var model = (KobalGame)((GameLoader)game.Main).Game!;
        var player = new FreePlayer(model, game.Data, customers => record.NotePrestige(new Moment(Now(game), visit), customers));
        var offered = false;
        while (Now(game) < visit.End)
        {
            var bought = player.Play();
            offered |= bought;
            record.NoteTurn(Now(game), TimeSpan.FromSeconds(StepSeconds * StepsATurn), bought);
            for (var i = 0; i < StepsATurn; i++)
            {
                game.Step(1, StepSeconds);
                record.Observe(model, new Moment(Now(game), visit));
            }
        }
        record.NoteVisit(visit, offered, model);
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
