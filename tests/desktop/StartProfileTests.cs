/*
 * Checks which things found at the profile's path may be handed to the runtime, and which of them
 * are left in place. Each case puts one kind of thing there, calls MakeUsable and looks at what
 * remains.
 */
using System.Diagnostics;
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class StartProfileTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    public void Dispose() => temporary.Dispose();

    private string Profile => temporary[StartProfile.FileName];

    /// <summary>
    /// An empty file and a pipe are removed, which leaves the path usable. A folder or a link stays
    /// and makes it unusable. Damaged content still counts as a plain file.
    /// </summary>
    [Theory]
    [InlineData("absent", true, false)]
    [InlineData("damaged", true, true)]
    [InlineData("empty", true, false)]
    [InlineData("pipe", true, false)]
    [InlineData("folder", false, true)]
    [InlineData("link", false, true)]
    public void Only_a_plain_file_or_none_is_handed_to_the_runtime(string kind, bool usable, bool kept)
    {
        Make(kind);

        Assert.Equal(usable, StartProfile.MakeUsable(Profile));
        // Path.Exists follows links, so the second check also finds a link whose target has gone.
        Assert.Equal(kept, Path.Exists(Profile) || new FileInfo(Profile).LinkTarget is not null);
        Assert.Equal("the player's", File.ReadAllText(temporary["elsewhere"]));
    }

    /// <summary>
    /// The kind "absent" matches no case, so nothing is made at the path.
    /// </summary>
    private void Make(string kind)
    {
        File.WriteAllText(temporary["elsewhere"], "the player's");
        switch (kind)
        {
            case "damaged": File.WriteAllBytes(Profile, [1, 2, 3]); break;
            case "empty": File.WriteAllBytes(Profile, []); break;
            case "pipe": Process.Start("mkfifo", Profile).WaitForExit(); break;
            case "folder": Directory.CreateDirectory(Profile); break;
            case "link": File.CreateSymbolicLink(Profile, temporary["elsewhere"]); break;
        }
    }
}
