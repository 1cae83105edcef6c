namespace Vorl;

/// <summary>Asks for the campaigns of this player.</summary>
public sealed class TuvoCampaignsRequest : TuvoOperationalRequest
{
    public string? language { get; set; }
    public string? app { get; set; }
    public string? transactionsVersion { get; set; }
    public double timeSinceFirstStart { get; set; }
    public int timezone { get; set; }
}
