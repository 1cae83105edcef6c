using System.Runtime.Versioning;
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class DesktopNotifierTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    public void Dispose() => temporary.Dispose();

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheClientIsAProgramInAnAbsoluteDirectoryOfThePathAndNotifySendComesFirst()
    {
        var gdbus = Program("bin/gdbus", UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var notifySend = Program("bin/notify-send", UnixFileMode.UserRead);
        Program("here/notify-send", UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, temporary["here"]);
        var path = string.Join(Path.PathSeparator, relative, "", temporary["bin"]);

        Assert.Equal(gdbus, DesktopNotifier.FindClient(path));
        File.SetUnixFileMode(notifySend, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Assert.Equal(notifySend, DesktopNotifier.FindClient(path));
        Assert.Null(DesktopNotifier.FindClient(relative));
        Assert.Null(DesktopNotifier.FindClient(null));
    }

    [Fact]
    public void TitlesAndTextsReachTheClientAsArgumentsThatNoOptionParserTakes()
    {
        var notifySend = DesktopNotifier.Command("/usr/bin/notify-send", "Zumbra", "-u critical", "it's $HOME; rm");
        Assert.False(notifySend.UseShellExecute);
        Assert.Equal(["--app-name=Zumbra", "--", "-u critical", "it's $HOME; rm"], notifySend.ArgumentList);

        var gdbus = DesktopNotifier.Command("/usr/bin/gdbus", "Zumbra", @"It's a \ -h", "two\nlines");
        Assert.Equal(
            ["'Zumbra'", "uint32 0", "''", @"'It\'s a \\ -h'", @"'two\u000alines'", "@as []", "@a{sv} {}", "int32 -1"],
            gdbus.ArgumentList.Skip(8));
    }

    [SupportedOSPlatform("linux")]
    private string Program(string name, UnixFileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temporary[name])!);
        File.WriteAllText(temporary[name], "#!/bin/sh\n");
        File.SetUnixFileMode(temporary[name], mode);
        return temporary[name];
    }
}
