/*
 * Turns the arguments into a checked parse result, or throws a StartupException, which the host
 * turns into a message and an exit code. Checking happens in the constructor, but the data folder
 * is worked out only when read, so help can be answered without a home folder.
 */
using System.CommandLine;

namespace Vorl.Desktop;

/// <summary>The host's and the game's options, parsed and checked.</summary>
internal sealed class CommandLine
{
    private readonly string appName;

    private readonly Option<string> dataFolderOption = new("--data-dir")
    {
        Description = "Keep saves, preferences and the log here instead of in the per-user folder.",
        HelpName = "DIR",
    };

    public CommandLine(string appName, IEnumerable<Option> gameOptions, string[] args)
    {
        this.appName = appName;
        var command = new RootCommand($"Starts {appName}.") { dataFolderOption };
        foreach (var option in gameOptions) command.Add(option);
        Arguments = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        RefuseMistakes();
    }

    public ParseResult Arguments { get; }

    /// <summary>
    /// A relative folder is resolved against the current directory.
    /// </summary>
    public string DataFolder => Path.GetFullPath(Arguments.GetValue(dataFolderOption) ?? PerUserFolder());

    /// <summary>Answers --help or --version and returns the exit code; null when the game is to run.</summary>
    public int? AnswerIfOnlyAsking()
    {
        if (Arguments.Action is null) return null;

        MessageOutlet.FindConsole();
        return Arguments.Invoke();
    }

    private void RefuseMistakes()
    {
        // Comes before the general errors so that an unknown option gets this wording.
        if (Arguments.UnmatchedTokens is [var unknown, ..]) throw Mistake($"{appName} does not know the option '{unknown}'");
        if (Arguments.Errors is [var error, ..]) throw Mistake(error.Message.TrimEnd('.'));
        // An absent option gives null and passes; an empty or blank one is refused.
        if (Arguments.GetValue(dataFolderOption)?.Trim() is "") throw Mistake("The option '--data-dir' needs a folder");
    }

    private static StartupException Mistake(string problem) => new(ExitCode.BadArguments, $"{problem}; --help lists the options.");

    private string PerUserFolder()
    {
        // DoNotVerify returns the path even if the folder does not exist yet; an empty result
        // means that none is known.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return root.Length > 0
            ? Path.Combine(root, appName)
            : throw new StartupException(ExitCode.UnwritableFolder, $"{appName} found no home folder for its data; name a folder with --data-dir.");
    }
}
