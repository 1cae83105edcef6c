namespace Vorl.Desktop;

/// <summary>Why the game cannot run, in one sentence for the player.</summary>
internal sealed class StartupException(ExitCode exitCode, string sentence) : Exception(sentence)
{
    public ExitCode ExitCode => exitCode;
}
