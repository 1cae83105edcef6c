using static Zumbra.Instruments;

namespace Zumbra;

/// <summary>
/// How each of the game's sounds is made. They share the music's key, F major, so that they sit in it. The frequent
/// ones are the shortest and quietest.
/// </summary>
internal static class SoundEffects
{
    /// <summary>A stage reached: a bright arpeggio that rings on.</summary>
    public static float[] Unlock() => new Synthesiser()
        .Melody(Glockenspiel, "C5 E5 G5 C6 E6 -", step: 0.05, volume: 0.15)
        .Melody(Keys, "C4+E4+G4", step: 0.2, volume: 0.04, at: 0.2)
        .Echo(0.11, feedback: 0.25, wet: 0.25)
        .Render();

    /// <summary>Money from a sale: one tiny tick, heard all the time.</summary>
    public static float[] Coin() => new Synthesiser()
        .Play(Instruments.Coin, Note.Parse("E6"), at: 0, seconds: 0.012, volume: 0.09)
        .Play(Instruments.Coin, Note.Parse("B6"), at: 0.022, seconds: 0.01, volume: 0.05)
        .Render();

    /// <summary>A construction starts: three knocks of a hammer on wood.</summary>
    public static float[] Build()
    {
        var synthesiser = new Synthesiser();
        foreach (var (at, note, volume) in (ReadOnlySpan<(double, string, double)>)[(0, "D5", 0.36), (0.13, "B4", 0.31), (0.26, "D5", 0.39)])
        {
            synthesiser.Play(Wood, Note.Parse(note), at, seconds: 0.02, volume).Hiss(Tap, at, seconds: 0.004, volume: volume * 0.6);
        }

        return synthesiser.Render();
    }

    /// <summary>A store opens: a strummed chord and a bell on top.</summary>
    public static float[] BuildDone() => new Synthesiser()
        .Melody(Pluck, "F3 A3 C4 F4 A4 C5", step: 0.022, volume: 0.125)
        .Melody(Glockenspiel, ". . . . A5 C6 F6", step: 0.05, volume: 0.15)
        .Render();

    /// <summary>An upgrade: two quick blips that slide upwards.</summary>
    public static float[] Upgrade() => new Synthesiser()
        .Play(Blip, Note.Parse("C5"), at: 0, seconds: 0.06, volume: 0.2, glide: 5)
        .Play(Blip, Note.Parse("G5"), at: 0.075, seconds: 0.08, volume: 0.2, glide: 5)
        .Render();

    /// <summary>Research starts: a flask bubbling, each bubble rising.</summary>
    public static float[] Research()
    {
        var synthesiser = new Synthesiser();
        foreach (var (index, note) in new[] { "A5", "D6", "G5", "C6", "F6" }.Index())
        {
            synthesiser.Play(Timbre.Bubble, Note.Parse(note), at: index * 0.06, seconds: 0.035, volume: 0.21, glide: 4);
        }

        return synthesiser.Render();
    }

    /// <summary>Research done: a bell answers the bubbles, over a warm chord.</summary>
    public static float[] ResearchDone() => new Synthesiser()
        .Melody(Glockenspiel, "G5 C6 - -", step: 0.09, volume: 0.16)
        .Melody(Keys, ". F4+A4+C5 - -", step: 0.09, volume: 0.05)
        .Echo(0.13, feedback: 0.25, wet: 0.2)
        .Render();

    /// <summary>New customers: the bell over the door, swinging.</summary>
    public static float[] Customers()
    {
        var synthesiser = new Synthesiser();
        foreach (var (at, note, volume) in (ReadOnlySpan<(double, string, double)>)[(0, "E6", 0.18), (0.075, "F6", 0.11), (0.16, "E6", 0.08), (0.25, "F6", 0.045)])
        {
            synthesiser.Play(DoorBell, Note.Parse(note), at, seconds: 0.05, volume);
        }

        return synthesiser.Render();
    }

    /// <summary>A reward: a sparkle that runs upwards.</summary>
    public static float[] Reward() => new Synthesiser()
        .Melody(Glockenspiel, "C6 D6 F6 G6 A6 C7", step: 0.03, volume: 0.11)
        .Hiss(Shimmer, at: 0, seconds: 0.2, volume: 0.05)
        .Echo(0.09, feedback: 0.3, wet: 0.25)
        .Render();

    /// <summary>Money collected: coins pouring onto a pile, then settling.</summary>
    public static float[] Collect()
    {
        var (synthesiser, random, at) = (new Synthesiser(), new Random(5), 0.0);
        for (var coin = 0; coin < 14; coin++, at += 0.025 + random.NextDouble() * 0.035)
        {
            var note = Note.Parse("C6").Transpose(random.Next(0, 10));
            synthesiser.Play(Instruments.Coin, note, at, seconds: 0.015, volume: 0.21 * (1 - coin / 20.0));
        }

        return synthesiser.Render();
    }

    /// <summary>A new start: a gentle fanfare, three calls and a held chord.</summary>
    public static float[] Prestige() => new Synthesiser()
        .Melody(Horn, "C5 C5 C5 F5 - -", step: 0.08, volume: 0.11)
        .Melody(Horn, ". . . A4+C5 - -", step: 0.08, volume: 0.055)
        .Melody(Glockenspiel, ". . . F5 A5 C6 F6", step: 0.05, volume: 0.07, at: 0.09)
        .Play(Timbre.Bass, Note.Parse("F2"), at: 0.24, seconds: 0.3, volume: 0.13)
        .Room(wet: 0.25, size: 0)
        .Render();

    /// <summary>A popup opens: air pushed upwards.</summary>
    public static float[] PopupOpen() => new Synthesiser()
        .Hiss(WhooshUp, at: 0, seconds: 0.14, volume: 0.55)
        .Play(Timbre.Bubble, Note.Parse("A5"), at: 0.12, seconds: 0.03, volume: 0.06)
        .Render();

    /// <summary>A popup closes: the same air, falling.</summary>
    public static float[] PopupClose() => new Synthesiser()
        .Hiss(WhooshDown, at: 0, seconds: 0.12, volume: 0.75)
        .Render();

    /// <summary>A tab or a switch: a small wooden tock.</summary>
    public static float[] Tab() => new Synthesiser()
        .Play(Wood, Note.Parse("A5"), at: 0, seconds: 0.015, volume: 0.23)
        .Play(Timbre.Bubble, Note.Parse("E6"), at: 0.02, seconds: 0.02, volume: 0.05)
        .Render();
}
