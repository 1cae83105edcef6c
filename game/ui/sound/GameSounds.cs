namespace Zumbra;

/// <summary>The game's own sounds, by the names its screens play them with, and its music.</summary>
public static class GameSounds
{
    public const string Unlock = "Unlock";
    public const string Coin = "Coin";
    public const string Build = "Build";
    public const string BuildDone = "BuildDone";
    public const string Upgrade = "Upgrade";
    public const string Research = "Research";
    public const string ResearchDone = "ResearchDone";
    public const string Customers = "Customers";
    public const string Reward = "Reward";
    public const string Collect = "Collect";
    public const string Prestige = "Prestige";
    public const string PopupOpen = "PopupOpen";
    public const string PopupClose = "PopupClose";
    public const string Tab = "Tab";
    public const string Error = InterfaceSounds.Fail;
    public const string Music = "Music";

    /// <summary>Every sound but the music, with the function that makes it.</summary>
    public static IReadOnlyList<(string Name, Func<float[]> Make)> Effects { get; } =
    [
        (Unlock, Once(SoundEffects.Unlock)),
        (Coin, Once(SoundEffects.Coin)),
        (Build, Once(SoundEffects.Build)),
        (BuildDone, Once(SoundEffects.BuildDone)),
        (Upgrade, Once(SoundEffects.Upgrade)),
        (Research, Once(SoundEffects.Research)),
        (ResearchDone, Once(SoundEffects.ResearchDone)),
        (Customers, Once(SoundEffects.Customers)),
        (Reward, Once(SoundEffects.Reward)),
        (Collect, Once(SoundEffects.Collect)),
        (Prestige, Once(SoundEffects.Prestige)),
        (PopupOpen, Once(SoundEffects.PopupOpen)),
        (PopupClose, Once(SoundEffects.PopupClose)),
        (Tab, Once(SoundEffects.Tab)),
    ];

    private static readonly Func<float[]> MakeMusic = Once(StreetMusic.Render);

    /// <summary>Each is made on a worker. The short ones are made at once, so that even the first click of each is heard in its frame.</summary>
    public static void Register()
    {
        foreach (var (name, make) in Effects) AudioClips.Register(name, make);
        AudioClips.Register(Music, MakeMusic);
        foreach (var (name, _) in Effects) AudioClips.Load(name);
    }

    /// <summary>A sound never changes, and no clip writes to its samples, so a process makes each once, however many apps it runs.</summary>
    private static Func<float[]> Once(Func<float[]> make)
    {
        var made = new Lazy<float[]>(make);
        return () => made.Value;
    }
}
