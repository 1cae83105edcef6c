namespace Vorl;

/// <summary>The sounds of buttons. They are heard all the time, so they are short and soft.</summary>
public static class InterfaceSounds
{
    public const string ButtonClick = "ButtonClick";
    public const string Fail = "Fail";

    public static void Register()
    {
        AudioClips.Register(ButtonClick, () => new Synthesiser().Play(Timbre.Bubble, Note.Parse("D5"), at: 0, seconds: 0.04, volume: 0.3, glide: 5).Render());
        AudioClips.Register(Fail, () => new Synthesiser().Melody(Timbre.Marimba, "Eb4 C4 -", step: 0.08, volume: 0.25).Render());
    }
}
