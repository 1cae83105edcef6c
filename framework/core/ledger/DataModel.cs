namespace Vorl;

public sealed class DataModel
{
    public IdentData? Base { get; set; }
    public object? Savedata { get; set; }

    /// <summary>The savegame root, when <see cref="Savedata"/> is one.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public SerializedSaveType? Root => Savedata as SerializedSaveType;
}
