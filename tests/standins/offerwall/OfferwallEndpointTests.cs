/*
 * Tests the offerwall's endpoint by calling it directly, with a database of its own for each test.
 * Completing an offer stores a reward for one player, and asking for rewards hands them out and
 * uses them up, while the offer stays marked as completed. The helpers send well-formed requests,
 * and the second test builds its own so that it can break them.
 */
namespace Zumbra.Tests;

public sealed class OfferwallEndpointTests : IDisposable
{
    private readonly Database database = new(null);
    private readonly OfferwallEndpoint endpoint;

    public OfferwallEndpointTests() => endpoint = new OfferwallEndpoint(database, new ManualClock());

    public void Dispose() => database.Dispose();

    [Fact]
    public void Each_reward_is_handed_out_once_to_its_player_however_often_it_is_asked_for()
    {
        // A second completion of the same offer is a conflict, and an unknown offer is not found.
        Assert.Equal([200, 200, 409, 404], new[] { "Quiz", "Stroll", "Quiz", "Nap" }.Select(offer => Complete("ann", offer).Status));
        Assert.Equal(200, Complete("bob", "Quiz").Status);

        // Eight requests run at the same time to show that two of them cannot collect the same
        // reward. Which one gets it is left open, so the answers are joined and sorted before they
        // are compared.
        var asks = Enumerable.Range(0, 8).Select(_ => Task.Run(() => Rewards("ann"))).ToArray();
        var handedOut = asks.SelectMany(ask => ask.Result).ToList();

        Assert.Equal([("Quiz", 30), ("Stroll", 60)], handedOut.Select(reward => (reward.ItemName, reward.Rewards)).Order());
        Assert.Equal(2, handedOut.Select(reward => reward.EventId).Distinct().Count());
        Assert.Empty(Rewards("ann"));
        // Bob completed the same quiz, and Ann's collecting must not have used up his reward.
        Assert.Equal([30], Rewards("bob").Select(reward => reward.Rewards));
        Assert.Equal([true, true, false], Offers("ann").Select(offer => offer.Completed));
    }

    /// <summary>
    /// LONG stands for 5000 characters in a body and 200 in a query value, which keeps the rows
    /// readable. An oversized query gives 414 and an oversized body 413.
    /// </summary>
    [Theory]
    [InlineData("GET", "/dev/rewards?app=QEL", "", 400)]
    [InlineData("GET", "/dev/rewards?app=&userid=ann", "", 400)]
    [InlineData("GET", "/dev/rewards?app=QEL&userid=ann", "hello", 400)]
    [InlineData("GET", "/dev/rewards?app=QEL&userid=LONG", "", 414)]
    [InlineData("GET", "/dev/rewards?app=QEL&userid=ann&advertisingid=LONG", "", 414)]
    [InlineData("POST", "/dev/rewards?app=QEL&userid=ann", "", 405)]
    [InlineData("POST", "/dev/offers", "[]", 400)]
    [InlineData("POST", "/dev/offers", "{\"App\":\"QEL\",\"Offer\":\"Quiz\"}", 400)]
    [InlineData("POST", "/dev/offers", "{\"App\":\"QEL\",\"UserId\":\"ann\",\"Offer\":\"Quiz\",\"Pad\":\"LONG\"}", 413)]
    [InlineData("PUT", "/dev/offers", "", 405)]
    [InlineData("GET", "/dev/other", "", 404)]
    public void A_malformed_or_oversized_request_is_refused_and_changes_nothing(string method, string address, string body, int status)
    {
        // An address without a question mark splits into one part and gets an empty query, which
        // adds no pairs below.
        var (path, query) = address.Split('?') is [var only] ? (only, "") : (address.Split('?')[0], address.Split('?')[1]);
        var request = new Request(new HttpMethod(method), path, body.Replace("LONG", new string('x', 5000)));
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
        {
            request.Query[pair[0]] = pair[1].Replace("LONG", new string('x', 200));
        }

        Assert.Equal(status, endpoint.Answer(request).Status);
        // The status alone would not show that a refused completion was left unstored, so Ann's
        // offers are read back as well.
        Assert.All(Offers("ann"), offer => Assert.False(offer.Completed));
    }

    private Reply Complete(string userId, string offer) =>
        endpoint.Answer(new Request(HttpMethod.Post, OfferwallEndpoint.OffersPath, Json.Write(new OfferCompletion("QEL", userId, offer))));

    private List<OfferWallReward> Rewards(string userId) => Json.Read<List<OfferWallReward>>(Ask(OfferwallEndpoint.RewardsPath, userId))!;

    private List<OfferState> Offers(string userId) => Json.Read<List<OfferState>>(Ask(OfferwallEndpoint.OffersPath, userId))!;

    /// <summary>
    /// The advertising id is sent but empty, which the endpoint accepts. Both kinds of reading must
    /// answer 200 with JSON, so a refusal fails here before anything is parsed.
    /// </summary>
    private string Ask(string path, string userId)
    {
        var reply = endpoint.Answer(new Request(HttpMethod.Get, path) { Query = { ["app"] = "QEL", ["userid"] = userId, ["advertisingid"] = "" } });
        Assert.Equal((200, "application/json"), (reply.Status, reply.ContentType));
        return reply.Body;
    }
}
