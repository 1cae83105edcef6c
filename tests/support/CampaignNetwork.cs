namespace Zumbra.Tests;

/// <summary>A player network whose campaigns the test writes.</summary>
internal sealed class CampaignNetwork : TuvoManager
{
    /// <summary>Such as "promo_started Sale".</summary>
    public List<string> Engagements { get; } = [];

    /// <summary>Adds one to a game that has not run a frame yet, and runs the game.</summary>
    public static CampaignNetwork StartWith(TinyGame game)
    {
        var network = game.Main.ViewObject.Add(new CampaignNetwork { TuvoIsReady = true });
        game.RunToGame();
        return network;
    }

    /// <summary>The player is signed in to this account, or to none, and the network answers or does not.</summary>
    public void SignIn(TuvoUser? user, bool ready = true) => (TuvoUser, TuvoIsReady) = (user, ready);

    /// <summary>Adds a campaign whose window is given in seconds from now.</summary>
    public TuvoCampaign Schedule(string id, long from, long to, string json)
    {
        var campaign = Json.Read<TuvoCampaign>(json)!;
        var now = PromotionManager.nowToUnixTime();
        (campaign.campaignid, campaign.campaignHashId, campaign.startTime, campaign.endTime) = (id, id + "Hash", now + from, now + to);
        (Campaigns ??= []).Add(campaign);
        return campaign;
    }

    /// <summary>The list that the network answered last, or none, as at a start before its first answer.</summary>
    public void Answer(List<TuvoCampaign>? campaigns) => Campaigns = campaigns;

    /// <summary>What the network answers to a request for a league reward.</summary>
    public TuvoCollectLeagueRewardResponse? RewardAnswer { get; set; }

    /// <summary>Gives the game user a membership of the league.</summary>
    public void Join(string gameUserId, string leagueId) =>
        TuvoUser = new() { leagues = new() { [gameUserId] = new() { currentLeague = new() { leagueId = leagueId, userSortKey = "Key" } } } };

    public override void CollectLeagueReward(string? gameUserId, string? leagueId, string? sortKey, string? startSortKey, string? endSortKey,
        Action<TuvoCollectLeagueRewardResponse?> callback) => callback(RewardAnswer);

    /// <summary>How often the game asked for the news again.</summary>
    public int NewsRequests { get; private set; }

    public override void GetNews() => NewsRequests++;

    public override void TrackEngagementEvent(EngagementTrackingTypes engagementTrackingType, IReadOnlyList<string> campaignIds) =>
        Engagements.Add($"{engagementTrackingType} {string.Join(',', campaignIds)}");
}
