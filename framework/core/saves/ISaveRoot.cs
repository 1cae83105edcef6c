namespace Vorl;

/// <summary>A savegame root as it was read, from a file or from the backend.</summary>
internal interface ISaveRoot : SerializedSaveType
{
    /// <summary>The name of the first part that is missing, or null. Only a hand or a faulty tool leaves one out, but the game cannot run without them.</summary>
    string? MissingPart { get; }

    /// <summary>The game's own record; there once no part is missing.</summary>
    GameSave Record { get; }

    /// <summary>What the backend sent with the save that this game continues, once one has replaced it; the wrapper has none.</summary>
    MetaData? Meta { get; }
}
