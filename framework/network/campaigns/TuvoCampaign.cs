using System.Diagnostics.CodeAnalysis;

namespace Vorl;

/// <summary>The kinds of campaign; <see cref="TuvoCampaign.campaignType"/> holds one of these names.</summary>
public enum CapmaignTypes { News, Promo, Popup, TransactionDefinition, RankEvent, League }

/// <summary>One timed item from the player network. It carries the payload of its type; the member names are the wire's.</summary>
public sealed class TuvoCampaign
{
    public string? campaignHashId { get; set; }

    /// <summary>The id under which engagement is reported.</summary>
    public string? campaignid { get; set; }

    /// <summary>Seconds since 1970, compared with the local wall clock.</summary>
    public long startTime { get; set; }

    /// <inheritdoc cref="startTime"/>
    public long endTime { get; set; }

    public string? campaignType { get; set; }
    public TuvoNews? newsData { get; set; }
    public TuvoPromo? promoData { get; set; }
    public TuvoPopup? popupData { get; set; }
    public TuvoTransactionDefinitions? transactionData { get; set; }
    public TuvoRankEvent? rankEvent { get; set; }
    public TuvoLeagueCampaign? league { get; set; }

    [MemberNotNullWhen(true, nameof(newsData))]
    public bool IsNews() => newsData is not null && HasType(nameof(CapmaignTypes.News));

    [MemberNotNullWhen(true, nameof(promoData))]
    public bool IsPromo() => promoData is not null && HasType(nameof(CapmaignTypes.Promo));

    [MemberNotNullWhen(true, nameof(popupData))]
    public bool IsPopup() => popupData is not null && HasType(nameof(CapmaignTypes.Popup));

    [MemberNotNullWhen(true, nameof(transactionData))]
    public bool IsTransactionDefinition() => transactionData is not null && HasType(nameof(CapmaignTypes.TransactionDefinition));

    [MemberNotNullWhen(true, nameof(rankEvent))]
    public bool IsRankEvent() => rankEvent is not null && HasType(nameof(CapmaignTypes.RankEvent));

    [MemberNotNullWhen(true, nameof(league))]
    public bool IsLeague() => league is not null && HasType(nameof(CapmaignTypes.League));

    /// <summary>Negative once the campaign has started.</summary>
    public double TimeToStart() => (double)startTime - PromotionManager.nowToUnixTime();

    public bool HasStarted() => TimeToStart() <= 0;

    /// <summary>0 before the start and after the end.</summary>
    public double RemainingTime()
    {
        var now = PromotionManager.nowToUnixTime();
        return startTime <= now && now <= endTime ? endTime - now : 0;
    }

    public bool IsActive() => RemainingTime() > 0;

    private bool HasType(string name) => name.Equals(campaignType, StringComparison.OrdinalIgnoreCase);
}
