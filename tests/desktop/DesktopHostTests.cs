using System.CommandLine;
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("needs a folder", "--data-dir", " ")]
    [InlineData("stray", "--data-dir", "here", "stray", "words")]
    [InlineData("--services", "--services")]
    [InlineData("http or https", "--services", "localhost:8080")]
    [InlineData("http or https", "--services", "not an\naddress")]
    [InlineData("http or https", "--services", "http://localhost/?a=b")]
    public void A_bad_command_line_gets_one_sentence(string words, params string[] args)
    {
        var refusal = Assert.Throws<StartupException>(() => new CommandLine("Game", [new ServicesOption()], args));

        Assert.Equal(ExitCode.BadArguments, refusal.ExitCode);
        Assert.Contains(words, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_game_adds_options_of_its_own()
    {
        var level = new Option<int>("--level");

        var commandLine = new CommandLine("Game", [level], ["--level", "3", "--data-dir", "here"]);

        Assert.Null(commandLine.AnswerIfOnlyAsking());
        Assert.Equal(3, commandLine.Arguments.GetValue(level));
        Assert.Equal(Path.GetFullPath("here"), commandLine.DataFolder);
    }

    [Theory]
    [InlineData("https://example.com/a b?c=\"d\"", "https://example.com/a%20b?c=%22d%22")]
    [InlineData("mailto:help@example.com?subject=Hi", "mailto:help@example.com?subject=Hi")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void Only_web_and_mail_addresses_are_opened(string address, string? opened) =>
        Assert.Equal(opened, DesktopSystem.ToSafeAddress(address));
}
