namespace Vorl.Engine;

/// <summary>The rule for names in a data folder, the same on every system.</summary>
internal static class DataFileName
{
    /// <summary>Returns the name, or throws when it could lead out of the folder.</summary>
    public static string Check(string name) =>
        name.Split('/').All(IsPlain) ? name : throw new IOException($"\"{name}\" is not the name of a file in the data folder.");

    // Windows drops trailing dots and spaces, so ".. " climbs as ".." does.
    private static bool IsPlain(string part) => part.TrimEnd('.', ' ').Length > 0 && !part.ContainsAny('\\', ':', '\0');
}
