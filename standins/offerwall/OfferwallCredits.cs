namespace Vorl.StandIns;

/// <summary>The rewards that players have earned on the offerwall. Each is handed out once, however often it is asked for.</summary>
internal sealed class OfferwallCredits(Database database, TimeProvider clock)
{
    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS offerwall_rewards (
            id INTEGER PRIMARY KEY, app TEXT NOT NULL, user_id TEXT NOT NULL, offer TEXT NOT NULL, rewards INTEGER NOT NULL,
            earned TEXT NOT NULL, claimed INTEGER NOT NULL DEFAULT 0, UNIQUE (app, user_id, offer));
        """);

    /// <summary>False when the player has completed the offer before.</summary>
    public bool Credit(string app, string userId, HouseOffer offer) => database.Execute($"""
        INSERT OR IGNORE INTO offerwall_rewards (app, user_id, offer, rewards, earned)
        VALUES ({app}, {userId}, {offer.Id}, {offer.Rewards}, {clock.GetUtcNow().ToString("O")})
        """) > 0;

    public HashSet<string> CompletedOffers(string app, string userId) =>
        [.. database.Query($"SELECT offer FROM offerwall_rewards WHERE app = {app} AND user_id = {userId}", row => row.GetString(0))];

    /// <summary>One statement marks and returns them, so that two requests at once cannot both get a reward.</summary>
    public List<OfferWallReward> HandOut(string app, string userId) => database.Query(
        $"""
        UPDATE offerwall_rewards SET claimed = 1 WHERE app = {app} AND user_id = {userId} AND claimed = 0
        RETURNING id, offer, rewards, earned
        """,
        row => (Id: row.GetInt64(0), Reward: new OfferWallReward
        {
            UserId = userId,
            Timestamp = row.GetString(3),
            EventId = $"offerwall-{row.GetInt64(0)}",
            ItemName = row.GetString(1),
            Claimed = true,
            Rewards = row.GetInt32(2),
        })).OrderBy(row => row.Id).Select(row => row.Reward).ToList();
}
