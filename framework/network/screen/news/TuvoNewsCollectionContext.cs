namespace Vorl;

/// <summary>The news tab of the network screen.</summary>
public sealed class TuvoNewsCollectionContext : UpdatedContext
{
    public TuvoNewsCollectionContext(List<TuvoCampaign> news, TuvoContext tuvo) { }

    /// <summary>The tab was opened: what was unread is read now.</summary>
    public void OnNewsOpened() { }

    public override void Update(float elapsed) { }
}
