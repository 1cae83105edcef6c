/*
 * Puts a disk folder and a memory folder through the same steps, so that what other tests see in
 * memory also holds on the disk.
 */
namespace Zumbra.Tests;

public sealed class DropFolderTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "drop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Throws if the folder was never made, so a test here has to write to the disk folder.
    /// </summary>
    public void Dispose() => Directory.Delete(path, recursive: true);

    /// <summary>On the disk as in memory: the files right in the folder, oldest first, and nothing of the folders in it.</summary>
    [Fact]
    public void A_drop_folder_lists_the_files_right_in_it_oldest_first_on_the_disk_as_in_memory()
    {
        var device = new HeadlessDevice();
        foreach (IDataFolder folder in new IDataFolder[] { new DiskFolder(path), new MemoryFolder(device.Clock) })
        {
            var drop = new DropFolder(folder, PushStandIn.FolderName);
            drop.Create();
            Assert.Empty(drop.List());

            folder.WriteText("push/b.json", "{}");
            // Makes b older than a, against the alphabet, so that sorting by name would fail. The
            // disk file is dated back, while the memory folder goes by the device's clock.
            if (folder is DiskFolder) File.SetLastWriteTimeUtc(Path.Combine(path, "push", "b.json"), DateTime.UtcNow.AddMinutes(-5));
            else device.Clock.Advance(TimeSpan.FromSeconds(5));
            folder.WriteText("push/a.json", "{}");
            folder.WriteText("push/rejected/c.json", "{}");
            // Shares the letters of the folder's name but lies beside it, which catches a bare
            // prefix match.
            folder.WriteText("pushy.json", "{}");

            Assert.Equal(["push/b.json", "push/a.json"], drop.List());
        }
    }
}
