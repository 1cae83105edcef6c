namespace Zumbra.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    public void Dispose() => temporary.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DiskAndMemoryBehaveAlike(bool onDisk)
    {
        IDataFolder folder = onDisk ? new DiskFolder(temporary["data"]) : new MemoryFolder(new ManualClock());
        folder.WriteText("a", "first");
        folder.WriteText("a", "zwölf");
        folder.WriteText("sub/b", "old");
        folder.Move("a", "sub/b");
        folder.Delete("nowhere/missing");

        Assert.Equal("zwölf", folder.ReadText("sub/b"));
        Assert.ThrowsAny<IOException>(() => folder.ReadText("a"));
        Assert.ThrowsAny<IOException>(() => folder.GetLastWriteTime("a"));
        Assert.ThrowsAny<IOException>(() => folder.Move("a", "c"));
        foreach (var name in new[] { "", "..", "../x", "sub/../../x", "..\\x", "C:x", "a\0", temporary["x"] })
        {
            Assert.Throws<IOException>(() => folder.WriteText(name, "out"));
            Assert.Throws<IOException>(() => folder.Move("sub/b", name));
        }
    }

    [Fact]
    public void FilesOnDiskArePrivateAndLeaveNothingBehind()
    {
        var folder = new DiskFolder(temporary["data"]);
        folder.WriteText("sub/save", "é");
        Assert.ThrowsAny<IOException>(() => folder.WriteText("sub", "a folder is in the way"));
        Assert.ThrowsAny<IOException>(() => folder.ReadText("sub"));
        Assert.Empty(Directory.GetFiles(folder.Location));

        File.WriteAllText(temporary["data/crashed.vorl-tmp"], "half");
        File.SetLastWriteTimeUtc(temporary["data/crashed.vorl-tmp"], DateTime.UtcNow.AddHours(-1));
        _ = new DiskFolder(folder.Location);
        Assert.Empty(Directory.GetFiles(folder.Location));
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(temporary["data/sub/save"]));

        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(temporary["data/sub/save"]));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.Location));
    }
}
