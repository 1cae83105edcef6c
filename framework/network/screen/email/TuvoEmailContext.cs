namespace Vorl;

/// <summary>The e-mail account forms of the network screen.</summary>
public sealed class TuvoEmailContext : UpdatedContext
{
    private readonly BoolProperty syncInProgressProperty = new();

    public TuvoEmailContext(TuvoContext parentContext) { }

    /// <summary>A request of the e-mail account runs.</summary>
    public bool SyncInProgress { get => syncInProgressProperty.Value; set => syncInProgressProperty.Value = value; }

    public override void Update(float elapsed) { }
}
