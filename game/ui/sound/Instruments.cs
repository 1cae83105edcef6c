namespace Zumbra;

/// <summary>The voices of the game's sounds and of its music.</summary>
internal static class Instruments
{
    /// <summary>Metal bars, bright but not sharp: the partials of a free bar, the high ones short.</summary>
    public static Timbre Glockenspiel { get; } = new(new(0.002, 0.35, 0, 0.2), new Partial(1, 0.74), new Partial(2.76, 0.18, Damping: 8), new Partial(5.4, 0.08, Damping: 24));

    /// <summary>A soft electric piano for the chords.</summary>
    public static Timbre Keys { get; } = new(new(0.006, 0.9, 0.25, 0.25), new Partial(1, 0.66), new Partial(1.003, 0.1), new Partial(2, 0.17, Damping: 4), new Partial(3, 0.07, Damping: 9));

    /// <summary>A nylon string: the higher a partial, the sooner it fades.</summary>
    public static Timbre Pluck { get; } = new(new(0.003, 0.45, 0, 0.15), new Partial(1, 0.56), new Partial(2, 0.22, Damping: 3), new Partial(3, 0.12, Damping: 6), new Partial(4, 0.06, Damping: 10), new Partial(5, 0.04, Damping: 15));

    /// <summary>A hollow block of wood; its partials do not line up, as wood's do not.</summary>
    public static Timbre Wood { get; } = new(new(0.001, 0.045, 0, 0.03), new Partial(1, 0.62, Damping: 15), new Partial(2.42, 0.26, Damping: 30), new Partial(3.9, 0.12, Damping: 55));

    /// <summary>A small coin: a short ring with one clangy overtone.</summary>
    public static Timbre Coin { get; } = new(new(0.001, 0.035, 0, 0.025), new Partial(1, 0.76), new Partial(2.32, 0.24, Damping: 30));

    /// <summary>The bell over a shop's door.</summary>
    public static Timbre DoorBell { get; } = new(new(0.001, 0.3, 0, 0.25), new Partial(1, 0.62), new Partial(2.4, 0.24, Damping: 5), new Partial(3.9, 0.14, Damping: 14));

    /// <summary>A blip that holds long enough for its glide to be heard.</summary>
    public static Timbre Blip { get; } = new(new(0.003, 0.05, 0.45, 0.04), new Partial(1, 0.88), new Partial(2, 0.12, Damping: 20));

    /// <summary>A mellow vibraphone for the tune: long ringing, almost no overtones.</summary>
    public static Timbre Vibes { get; } = new(new(0.003, 0.7, 0, 0.3), new Partial(1, 0.8), new Partial(4, 0.14, Damping: 7), new Partial(10, 0.02, Damping: 30), new Partial(1.002, 0.04));

    /// <summary>A breathy flute that sings its held notes.</summary>
    public static Timbre Flute { get; } = new(new(0.045, 0.3, 0.7, 0.14), new Partial(1, 0.82), new Partial(2, 0.12), new Partial(3, 0.06)) { Vibrato = new(0.12, 5, Onset: 0.35) };

    /// <summary>A soft brass, for the fanfare.</summary>
    public static Timbre Horn { get; } = new(new(0.025, 0.3, 0.6, 0.18), new Partial(1, 0.6), new Partial(2, 0.24, Damping: 1), new Partial(3, 0.11, Damping: 2), new Partial(4, 0.05, Damping: 4));

    /// <summary>A soft bass drum: a low sine that falls as it fades.</summary>
    public static Timbre Kick { get; } = new(new(0.002, 0.11, 0, 0.06), new Partial(1, 0.92), new Partial(2, 0.08, Damping: 30));

    public static Noise Shaker { get; } = new(new(0.004, 0.025, 0, 0.03), 4200, 3800, Sharpness: 1.4);

    /// <summary>The tap of a stick that sets off a knock.</summary>
    public static Noise Tap { get; } = new(new(0.0005, 0.012, 0, 0.01), 2000, 1400, Sharpness: 1.5);

    public static Noise WhooshUp { get; } = new(new(0.07, 0.06, 0.2, 0.07), 320, 1900, Sharpness: 1.3);

    public static Noise WhooshDown { get; } = new(new(0.05, 0.06, 0.2, 0.07), 1900, 320, Sharpness: 1.3);

    public static Noise Shimmer { get; } = new(new(0.1, 0.2, 0, 0.2), 3500, 5500, Sharpness: 2.5);
}
