using System.Runtime;

namespace Vorl.Desktop;

/// <summary>
/// The methods that the last start compiled are compiled again on spare cores while this one runs, and the ones this
/// start compiles are noted for the next, in a file of the data folder.
/// </summary>
internal static class StartProfile
{
    public const string FileName = "start.profile";

    /// <summary>Returns whether the start is compiled ahead; it goes on without where the file cannot be used.</summary>
    public static bool Begin(string dataFolder)
    {
        if (!MakeUsable(Path.Combine(dataFolder, FileName))) return false;

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return true;
    }

    /// <summary>
    /// The runtime passes over a damaged file and writes a new one at the end; but reading a pipe would hold the start
    /// until something writes to it, and the file at the end of a link would be overwritten. An empty file says nothing,
    /// and a pipe looks like one, so it goes.
    /// </summary>
    public static bool MakeUsable(string path)
    {
        var found = new FileInfo(path);
        if (found.LinkTarget is not null || Directory.Exists(path)) return false;
        if (!found.Exists || found.Length > 0) return true;

        try
        {
            found.Delete();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
