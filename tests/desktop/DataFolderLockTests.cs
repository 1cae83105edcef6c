using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    public void Dispose() => temporary.Dispose();

    [Fact]
    public void A_second_copy_is_refused_and_leaves_the_folder_alone_until_the_first_lets_go()
    {
        var first = DataFolderLock.Acquire("Game", temporary["data"]);
        File.WriteAllText(temporary["data/save.dat"], "progress");
        var before = FolderState();

        var refusal = Assert.Throws<StartupException>(() => DataFolderLock.Acquire("Game", temporary["data"]));
        Assert.Equal(ExitCode.AlreadyRunning, refusal.ExitCode);
        Assert.Equal(before, FolderState());

        first.Dispose();
        DataFolderLock.Acquire("Game", temporary["data"]).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(temporary["file"], "");

        var refusal = Assert.Throws<StartupException>(() => DataFolderLock.Acquire("Game", temporary["file/data"]));

        Assert.Equal(ExitCode.UnwritableFolder, refusal.ExitCode);
    }

    private string[] FolderState() =>
        [.. new DirectoryInfo(temporary["data"]).GetFiles().Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order()];
}
