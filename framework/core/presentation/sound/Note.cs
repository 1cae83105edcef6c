namespace Vorl;

/// <summary>A pitch of the equal-tempered scale, numbered as in MIDI: 60 is middle C, "C4".</summary>
public readonly record struct Note(int Number)
{
    private const string Octave = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    public double Frequency => 440 * Math.Pow(2, (Number - ConcertA) / 12.0);

    /// <summary>Reads a letter, an optional sharp or flat and an octave: "A4", "F#5", "Bb2".</summary>
    public static Note Parse(string name) => name switch
    {
        [>= 'A' and <= 'G' and var letter, >= '0' and <= '9' and var octave] => new((octave - '0' + 1) * Octave.Length + Octave.IndexOf(letter)),
        [var letter, ('#' or 'b') and var sign, var octave] => Parse($"{letter}{octave}").Transpose(sign == '#' ? 1 : -1),
        _ => throw new FormatException($"\"{name}\" is not the name of a note."),
    };

    public Note Transpose(int semitones) => new(Number + semitones);
}
