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
            using var app = new HeadlessGame(stop.Setup with { Width = Width, Height = Height });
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
            ApplyLanguage();
            stop.Reach(app);

            // Loading a save brings back the language that is kept in it.
            ApplyLanguage();
            app.Run(stop.SettleSeconds);
            return [];
        }
        catch (Exception error)
        {
            return [NotReached(error)];
        }
    }

    private void ApplyLanguage()
    {
        if (Language is not null) LumoLocalization.GetInstance().SetLanguage(Language);
    }

    private static Finding NotReached(Exception error) =>
        new(FindingKind.NotReached, error is HeadlessAppException ? error.Message : error.ToString());
}

/// <summary>What a stop yielded; it has no picture when its app did not start.</summary>
/// <param name="OpenPopups">The popups that were open when the picture was taken.</param>
internal sealed record Visit(string Name, string? Picture, IReadOnlyList<Finding> Findings, IReadOnlySet<string> OpenPopups);
