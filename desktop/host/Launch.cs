using System.CommandLine;
using Microsoft.Extensions.Logging;

namespace Vorl.Desktop;

/// <summary>What a game is told before it is made.</summary>
/// <param name="DataFolder">The full path of a folder that exists, can be written and is used by no other copy.</param>
public sealed record Launch(ParseResult Arguments, string DataFolder, ILogger Logger)
{
    /// <summary>Makes a folder inside the data folder, for state kept apart from the game's own.</summary>
    public DiskFolder OpenSubfolder(string name) => new(Path.Combine(DataFolder, name));
}
