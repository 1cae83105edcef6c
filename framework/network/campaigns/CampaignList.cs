namespace Vorl;

/// <summary>The player network's campaign list, as the ledger and the promotions read it many times a frame.</summary>
internal static class CampaignList
{
    /// <summary>Newest first; null until the network has answered, and outside an app.</summary>
    public static List<TuvoCampaign>? Current
    {
        get
        {
            var campaigns = App.CurrentOrNull is null ? null : VorlMain.Instance?.TuvoManager?.Campaigns;
            if (campaigns is not null) SortNewestFirst(campaigns);
            return campaigns;
        }
    }

    /// <summary>An insertion sort: it leaves a sorted list untouched, so a walk over the list survives a definition lookup.</summary>
    public static void SortNewestFirst(List<TuvoCampaign> campaigns)
    {
        for (var next = 1; next < campaigns.Count; next++)
        {
            for (var i = next; i > 0 && campaigns[i - 1].startTime < campaigns[i].startTime; i--)
            {
                (campaigns[i - 1], campaigns[i]) = (campaigns[i], campaigns[i - 1]);
            }
        }
    }
}
