namespace Vorl.Engine;

/// <summary>The files shipped with the app, named by their path under a project's content folder; safe on any thread.</summary>
public interface IResources
{
    /// <summary>The file of exactly this name, extension included, or null.</summary>
    byte[]? ReadBytes(string name);

    /// <summary>The text of this name, or of this name with ".json" or ".txt" appended, or null.</summary>
    string? ReadText(string name);

    /// <summary>The names of the files in the folder and below it, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}
