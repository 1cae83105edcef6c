namespace Zumbra;

/// <summary>The notes. A bar of two chords gives each half of it.</summary>
internal static partial class StreetMusic
{
    private static readonly string[] harmony =
    [
        "F", "Dm", "Gm", "C", "F", "Am", "Bb", "Csus C",
        "F", "Dm", "Gm", "C", "F", "Am", "Bb", "C F",
        "Bb", "Am", "Gm", "F", "Bb", "Am", "Gm", "Csus C",
        "F", "Dm", "Gm", "C", "F", "Am", "Bb", "Csus C",
    ];

    /// <summary>Rootless, close voicings around middle C, so that the chords move by small steps.</summary>
    private static readonly Dictionary<string, string> voicings = new()
    {
        ["F"] = "A3+C4+E4+G4",
        ["Dm"] = "F3+A3+C4+E4",
        ["Gm"] = "Bb3+D4+F4+A4",
        ["C"] = "Bb3+D4+E4+G4",
        ["Csus"] = "Bb3+C4+F4+G4",
        ["Am"] = "G3+C4+E4",
        ["Bb"] = "A3+C4+D4+F4",
    };

    private static readonly Dictionary<string, (string Root, string Fifth)> roots = new()
    {
        ["F"] = ("F2", "C3"),
        ["Dm"] = ("D2", "A2"),
        ["Gm"] = ("G2", "D3"),
        ["C"] = ("C3", "G2"),
        ["Csus"] = ("C3", "G2"),
        ["Am"] = ("A2", "E3"),
        ["Bb"] = ("Bb2", "F2"),
    };

    /// <summary>Eight eighths a bar.</summary>
    private static readonly string[] melody =
    [
        "C5 - A4 C5 F5 - E5 -", "D5 - - C5 A4 - . .", "Bb4 - D5 F5 A5 - G5 -", "E5 - - D5 C5 - . .",
        "C5 - A4 C5 F5 - G5 A5", "G5 - E5 - C5 - . .", "D5 - F5 A5 G5 - F5 D5", "F5 - - - E5 - . .",
        "C5 - A4 C5 F5 - E5 -", "D5 - F5 - A5 - . G5", "Bb4 - D5 F5 A5 - C6 -", "Bb5 - A5 G5 E5 - . .",
        "F5 - E5 F5 A5 - G5 F5", "E5 - C5 - A4 - . C5", "D5 - F5 - A5 - G5 F5", "E5 - G5 - F5 - - -",
        "F5 - - - D5 - F5 -", "E5 - - - C5 - E5 -", "D5 - - - Bb4 - D5 -", "C5 - A4 - C5 - E5 -",
        "F5 - - - A5 - G5 F5", "E5 - - - C5 - E5 G5", "A5 - G5 - F5 - D5 -", "F5 - - - E5 - - .",
        "C5 - A4 C5 F5 - E5 -", "D5 - - C5 A4 - . .", "Bb4 - D5 F5 A5 - G5 -", "E5 - - D5 C5 - . .",
        "C5 - A4 C5 F5 - G5 A5", "G5 - E5 - C5 - . .", "D5 - F5 A5 G5 - F5 D5", "F5 - - - E5 - . .",
    ];

    /// <summary>In the last part a bell answers the melody in its pauses, at the end of every other bar.</summary>
    private static readonly (int Bar, string Notes)[] answers = [(25, "A5 D6"), (27, "G5 C6"), (29, "E6 C6"), (31, "G5 Bb5")];
}
