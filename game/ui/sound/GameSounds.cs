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
        (Unlock, SoundEffects.Unlock),
        (Coin, SoundEffects.Coin),
        (Build, SoundEffects.Build),
        (BuildDone, SoundEffects.BuildDone),
        (Upgrade, SoundEffects.Upgrade),
        (Research, SoundEffects.Research),
        (ResearchDone, SoundEffects.ResearchDone),
        (Customers, SoundEffects.Customers),
        (Reward, SoundEffects.Reward),
        (Collect, SoundEffects.Collect),
        (Prestige, SoundEffects.Prestige),
        (PopupOpen, SoundEffects.PopupOpen),
        (PopupClose, SoundEffects.PopupClose),
        (Tab, SoundEffects.Tab),
    ];

    /// <summary>Each is made on a worker the first time it is loaded, the music too.</summary>
    public static void Register()
    {
        foreach (var (name, make) in Effects) AudioClips.Register(name, make);
        AudioClips.Register(Music, StreetMusic.Render);
    }
}
