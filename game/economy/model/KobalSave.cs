namespace Zumbra;

/// <summary>The game's save record.</summary>
public sealed class KobalSave : GameSave;
