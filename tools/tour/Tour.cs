using System.Globalization;

namespace Zumbra.Tools;

/// <summary>Visits stops side by side, photographs each into the folder and inspects it.</summary>
/// <param name="Language">Null for the one that the app chooses.</param>
internal sealed record Tour(string Folder, string? Language = null, int Width = 540, int Height = 960)
{
    /// <summary>The stops of every <see cref="IStops"/> class, feature by feature.</summary>
    public static IReadOnlyList<Stop> FindStops() =>
    [
        .. typeof(Tour).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IStops)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => ((IStops)Activator.CreateInstance(type)!).Stops),
    ];

    public IReadOnlyList<Visit> Run(IReadOnlyList<Stop> stops)
    {
        if (stops.CountBy(stop => stop.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(name => name.Value > 1).Key is { } twice)
        {
            throw new ArgumentException($"Two stops are named {twice}.", nameof(stops));
        }

        var visits = new Visit[stops.Count];
        Parallel.For(0, stops.Count, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => visits[i] = VisitStop(stops[i]));
        return visits;
    }

    private Visit VisitStop(Stop stop)
    {
        try
        {
            using var app = new HeadlessGame(stop.Setup with { Width = Width, Height = Height, Device = DeviceSpeaking(stop.Setup) });
            var mishaps = TryToReach(stop, app);
            var picture = Path.Combine(Folder, $"{stop.Name}.png");
            app.SaveScreenshot(picture);
            return new Visit(stop.Name, picture, [.. mishaps, .. new Inspection(app, stop.ExpectedError).Run()], PopupNames.OpenIn(app));
        }
        catch (Exception error)
        {
            return new Visit(stop.Name, Picture: null, [NotReached(error)], new HashSet<string>());
        }
    }

    /// <summary>A stop that gets stuck is still photographed and inspected, since that usually tells why.</summary>
    private Finding[] TryToReach(Stop stop, HeadlessGame app)
    {
        try
        {
            if (stop.FromLaunch) app.Step();
            else app.RunToGame();
            ApplyLanguage(app);
            stop.Reach(app);

            // Loading a save brings back the language that is kept in it.
            ApplyLanguage(app);
            app.Run(stop.SettleSeconds);
            return [];
        }
        catch (Exception error)
        {
            return [NotReached(error)];
        }
    }

    /// <summary>A device set to the language, so that the game starts in it as a player's would, and asks the services in it.</summary>
    private HeadlessDevice? DeviceSpeaking(GameSetup setup)
    {
        if (Language is null) return setup.Device;

        var device = setup.Device ?? new HeadlessDevice();
        device.Culture = CultureInfo.GetCultureInfo(LocaHelper.languageToISO(Language).ToLowerInvariant());
        return device;
    }

    /// <summary>
    /// Shows the language and keeps it in the game's save, as the options do, so that a stop that starts again on the save
    /// builds its texts in it too.
    /// </summary>
    private void ApplyLanguage(HeadlessGame app)
    {
        if (Language is null) return;
        LumoLocalization.GetInstance().SetLanguage(Language);
        if (app.Main is GameLoader { Game: KobalGame { SaveData: { } save } }) save.Language = Language;
    }

    private static Finding NotReached(Exception error) =>
        new(FindingKind.NotReached, error is HeadlessAppException ? error.Message : error.ToString());
}

/// <summary>What a stop yielded; it has no picture when its app did not start.</summary>
/// <param name="OpenPopups">The popups that were open when the picture was taken.</param>
internal sealed record Visit(string Name, string? Picture, IReadOnlyList<Finding> Findings, IReadOnlySet<string> OpenPopups);
