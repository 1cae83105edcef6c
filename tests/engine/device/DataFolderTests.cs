/*
 * Checks the folder for saved data in its two forms, on disk and in memory, through the interface
 * they share. Both must agree on replacing, moving, deleting and refusing names, since a test that
 * uses the memory form relies on it acting like the disk. Further tests cover what concerns one
 * form only: private files and leftovers on disk, and a full or read-only state that can be set in
 * memory. DiskRefusals turns system errors into the reasons a player can be told.
 */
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
        // Writing makes the missing folder "sub" by itself.
        folder.WriteText("sub/b", "old");
        // The move replaces the text already there, and "a" is gone afterwards.
        folder.Move("a", "sub/b");
        // Deleting something that does not exist, even in a missing folder, is no error.
        folder.Delete("nowhere/missing");

        Assert.Equal("zwölf", folder.ReadText("sub/b"));
        Assert.ThrowsAny<IOException>(() => folder.ReadText("a"));
        Assert.ThrowsAny<IOException>(() => folder.GetLastWriteTime("a"));
        Assert.ThrowsAny<IOException>(() => folder.Move("a", "c"));
        // Names that are empty, lead out of the folder or hold a zero character are refused. The
        // Windows forms with a backslash or a drive are refused on each system, so both folders
        // agree wherever the test runs. Throws demands exactly IOException, not a type derived
        // from it.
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
        // A folder already has this name, so the write fails, and the check below shows that no
        // temporary file was left beside it.
        Assert.ThrowsAny<IOException>(() => folder.WriteText("sub", "a folder is in the way"));
        Assert.ThrowsAny<IOException>(() => folder.ReadText("sub"));
        Assert.Empty(Directory.GetFiles(folder.Location));

        File.WriteAllText(temporary["data/crashed.vorl-tmp"], "half");
        // The leftover is dated an hour back so that it counts as abandoned; the test says nothing
        // about a fresh one.
        File.SetLastWriteTimeUtc(temporary["data/crashed.vorl-tmp"], DateTime.UtcNow.AddHours(-1));
        // Creating the folder object is what clears old leftovers away; saved texts stay.
        _ = new DiskFolder(folder.Location);
        Assert.Empty(Directory.GetFiles(folder.Location));
        // Comparing bytes also shows that the file has no byte order mark in front.
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(temporary["data/sub/save"]));

        // Windows has no Unix file modes, so the checks for owner-only access end here.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(temporary["data/sub/save"]));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder.Location));
    }

    public static TheoryData<string, WriteRefusal?> Refusals => new()
    {
        { "no space, Linux", WriteRefusal.DiskFull },
        { "read-only file system, Linux", WriteRefusal.ReadOnly },
        { "disk full, Windows", WriteRefusal.DiskFull },
        { "write-protected, Windows", WriteRefusal.ReadOnly },
        { "access denied", WriteRefusal.ReadOnly },
        { "held by another program, Windows", null },
        { "missing", null },
    };

    /// <summary>A full disk and a folder that cannot be written last, so the game tells the player; a file that another program holds does not.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheDiskSaysWhyItRefusesAWrite(string failure, WriteRefusal? expected)
    {
        // Linux errors carry the plain error number, 28 or 30. Windows errors carry the Win32 code
        // in the low half, such as 0x70 for a full disk, and exceed int's positive range, hence
        // unchecked. The last arm serves "missing" and would also catch a mistyped name.
        Exception error = failure switch
        {
            "no space, Linux" => WriteToFullDevice(),
            "read-only file system, Linux" => new IOException("Read-only file system", 30),
            "disk full, Windows" => new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)),
            "write-protected, Windows" => new IOException("The media is write protected.", unchecked((int)0x80070013)),
            "access denied" => new UnauthorizedAccessException(),
            "held by another program, Windows" => new IOException("The process cannot access the file.", unchecked((int)0x80070020)),
            _ => new FileNotFoundException(),
        };

        Assert.Equal(expected, DiskRefusals.Of(error));
    }

    [Fact]
    public void AFolderInMemoryFillsUpAndCanBeMadeReadOnly()
    {
        var folder = new MemoryFolder(new ManualClock());
        folder.WriteText("a", "1234");
        // Three bytes are left beside the four of "a", so "1234" is refused and "123" just fits.
        folder.Fill(bytesLeft: 3);

        // A new text needs room beside the one it replaces; a move and a deletion need none.
        Assert.Equal(WriteRefusal.DiskFull, Assert.Throws<WriteRefusedException>(() => folder.WriteText("a", "1234")).Refusal);
        folder.WriteText("b", "123");
        folder.Move("b", "c");
        folder.Delete("c");

        folder.IsReadOnly = true;
        // Even an empty text is refused, so this check does not depend on the room left. Reading
        // still works, as shown below.
        foreach (var change in new Action[] { () => folder.WriteText("b", ""), () => folder.Move("a", "b"), () => folder.Delete("a") })
        {
            Assert.Equal(WriteRefusal.ReadOnly, Assert.Throws<WriteRefusedException>(change).Refusal);
        }

        Assert.Equal(["a"], folder.Names);
        Assert.Equal("1234", folder.ReadText("a"));
        // Repair lifts both limits at once: the long text would fail if either the lack of room or
        // the write protection remained.
        folder.Repair();
        folder.WriteText("a", new string('x', 10_000));
    }

    /// <summary>The error that the system itself raises when a disk has no room; where there is no such device, the code that it would carry.</summary>
    private static Exception WriteToFullDevice()
    {
        if (!File.Exists("/dev/full")) return new IOException("No space left on device", 28);
        try
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            device.Write(new byte[16]);
            // The 16 bytes may wait in the stream's buffer, so the flush makes sure that the
            // device sees them and refuses.
            device.Flush(flushToDisk: true);
            // This type is not caught below, so an unexpected success fails the test instead of
            // passing as a disk error.
            throw new InvalidOperationException("The full device took the write.");
        }
        catch (IOException error) { return error; }
    }
}
