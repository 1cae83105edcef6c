/*
 * Checks how FaultyEndpoint spoils the replies of the endpoint it wraps. A test chooses a plan
 * with Use, then Send queues a clean reply, which the inner Server hands out when asked, and
 * returns what the wrapper made of it. Replies from /backend/save are packed text around JSON, and
 * games inside them carry a hash over their packed form, so the tests unpack and hash again to
 * look inside.
 */
using System.Text.Json;

namespace Zumbra.Tests;

public sealed class FaultyEndpointTests
{
    private const string Salt = "pepper";
    private const string Wrapper = """{"Game":{"Money":2.5,"Level":3},"SaveCount":7,"LastUpdateTime":100.25,"PastPromotions":{}}""";

    private readonly Queue<Reply> replies = new();
    private readonly FaultyEndpoint faults;

    public FaultyEndpointTests() => faults = new FaultyEndpoint(new Server(this), () => Salt);

    /// <summary>
    /// The error type tells which layer is broken: the base64 text, the compressed data or the JSON
    /// inside. Inexact matching is needed because the JSON reader throws a type derived from
    /// JsonException.
    /// </summary>
    [Theory]
    [InlineData("base64", "%4sI", typeof(FormatException))]
    [InlineData("gzip", "H4sI", typeof(InvalidDataException))]
    [InlineData("json", "H4sI", typeof(JsonException))]
    public void Broken_packing_fails_where_the_client_unpacks_and_reads(string fault, string start, Type error)
    {
        faults.Use(FaultPlan.Parse("/backend/=" + fault));

        var body = Send("/backend/save", Packed("""{"Base":{"UserId":"u"}}""")).Body;

        Assert.StartsWith(start, body);
        Assert.IsType(error, Record.Exception(() => Json.Read<DataModel>(SerializationHelper.Unzip(body))), exactMatch: false);
    }

    /// <summary>
    /// The clean reply holds only Base; the game is taken from the request's SaveJson and added as
    /// Savedata. Only the named keys become NaN, so Level and SaveCount stay. The hash fits the
    /// spoiled game, so a check of it would not stop the NaN from being read.
    /// </summary>
    [Fact]
    public void An_upload_comes_back_as_a_validly_hashed_game_with_NaN_in_its_numbers()
    {
        faults.Use(FaultPlan.Parse("/backend/save=nan:Money+LastUpdateTime"));

        var reply = Json.Read<DataModel>(SerializationHelper.Unzip(Send("/backend/save", Packed("""{"Base":{"UserId":"u","CreationTime":5}}"""), Upload()).Body))!;
        var save = Json.Read<SaveTransferObject>(((JsonElement)reply.Savedata!).GetRawText())!;

        Assert.Equal(SerializationHelper.Hash(save.Wrapper!, Salt), save.Meta.Hash);
        Assert.Equal(
            """{"Game":{"Money":"NaN","Level":3},"SaveCount":7,"LastUpdateTime":"NaN","PastPromotions":{}}""",
            SerializationHelper.Unzip(save.Wrapper!));
        Assert.Equal(("u", 5), (reply.Base!.UserId, reply.Base.CreationTime));
    }

    /// <summary>
    /// Numbers inside lists are hit too, while texts such as the EventId stay as they are.
    /// </summary>
    [Fact]
    public void Without_keys_every_number_is_NaN_and_an_integer_cannot_be_read()
    {
        faults.Use(FaultPlan.Parse("*=nan"));

        Assert.Equal("""[{"EventId":"a","Rewards":"NaN","At":["NaN"]}]""", Send("/dev/rewards", """[{"EventId":"a","Rewards":5,"At":[1.5]}]""").Body);
        Assert.Throws<JsonException>(() => Json.Read<List<OfferWallReward>>(Send("/dev/rewards", """[{"Rewards":5}]""").Body));
    }

    /// <summary>
    /// This time the game comes from the reply itself. Game is emptied and SaveCount raised to
    /// 999999, the other fields stay, and the "stale" hash is replaced by one that fits.
    /// </summary>
    [Fact]
    public void A_game_in_a_reply_is_emptied_and_hashed_again()
    {
        faults.Use(FaultPlan.Parse("*=empty"));
        var packed = SerializationHelper.SyncZip(Wrapper);
        var handedBack = Json.Write(new { Savedata = new SaveTransferObject { Wrapper = packed, Meta = { Hash = "stale" } } });

        var save = JsonDocument.Parse(SerializationHelper.Unzip(Send("/backend/save", Packed(handedBack)).Body)).RootElement.GetProperty("Savedata");
        var wrapper = save.GetProperty("Wrapper").GetString()!;

        Assert.Equal(SerializationHelper.Hash(wrapper, Salt), save.GetProperty("Meta").GetProperty("Hash").GetString());
        Assert.Equal("""{"Game":{},"SaveCount":999999,"LastUpdateTime":100.25,"PastPromotions":{}}""", SerializationHelper.Unzip(wrapper));
    }

    /// <summary>
    /// The copies keep the EventId "a". The later request gets them too although its own reply is
    /// an empty list, and the empty queue shows that the inner endpoint was still asked both times.
    /// </summary>
    [Fact]
    public void A_repeated_grant_comes_four_times_over_and_again_for_every_later_request()
    {
        faults.Use(FaultPlan.Parse("/dev/rewards=repeat"));

        var first = Send("/dev/rewards", """[{"EventId":"a","Rewards":5}]""").Body;
        var later = Send("/dev/rewards", "[]").Body;

        Assert.Equal(4, JsonDocument.Parse(first).RootElement.EnumerateArray().Count(reward => reward.GetProperty("EventId").GetString() == "a"));
        Assert.Equal(first, later);
        Assert.Empty(replies);
    }

    /// <summary>
    /// A list at the top is wrapped in a record, while lists and records inside trade places. Texts
    /// become 0, numbers and booleans become "wrong", and a body that is not JSON passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("""[1,2]""", """{"items":[1,2]}""")]
    [InlineData("""{"a":{},"b":[],"c":"t","d":1,"e":true}""", """{"a":[],"b":{},"c":0,"d":"wrong","e":"wrong"}""")]
    [InlineData("ok", "ok")]
    public void A_wrong_shape_swaps_lists_records_texts_and_numbers(string body, string spoiled)
    {
        faults.Use(FaultPlan.Parse("*=shape"));

        Assert.Equal(spoiled, Send("/live/auth", body).Body);
    }

    [Fact]
    public void A_status_and_a_blank_keep_nothing_of_the_reply()
    {
        faults.Use(FaultPlan.Parse("/live/auth=status:503, *=blank"));

        Assert.Equal((503, "The service failed"), Send("/live/auth", "{}") is var failed ? (failed.Status, failed.Body) : default);
        Assert.Equal((200, ""), Send("/live/campaigns", "[]") is var blank ? (blank.Status, blank.Body) : default);
        Assert.Equal("", SerializationHelper.Unzip(Send("/backend/save", Packed("{}")).Body));
    }

    /// <summary>
    /// The timeout must stay pending until the caller cancels, so completion is checked before
    /// CancelAsync. The oversized reply is refused by HttpWeb, the client side, and not by the
    /// endpoint.
    /// </summary>
    [Fact]
    public async Task No_answer_comes_until_the_client_gives_up_and_an_oversized_one_is_refused()
    {
        faults.Use(FaultPlan.Parse("/dev/rewards=timeout, *=oversized"));
        using var web = new HttpMessageInvoker(new InProcessHandler(faults));
        using var giveUp = new CancellationTokenSource();
        replies.Enqueue(new Reply(200, "[]"));

        var waiting = web.SendAsync(new HttpRequestMessage(HttpMethod.Get, "https://rewards.example/dev/rewards"), giveUp.Token);
        Assert.False(waiting.IsCompleted);
        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);

        replies.Enqueue(new Reply(200, "[]"));
        var tooLarge = new HttpWeb(new InProcessHandler(faults), new InlineWorkers()).SendAsync(new HttpRequestMessage(HttpMethod.Get, "https://a.example/live/x"), default);
        await Assert.ThrowsAsync<HttpRequestException>(() => tooLarge);
    }

    [Fact]
    public void A_count_strikes_the_first_requests_and_a_chance_some_of_them_the_same_for_a_seed()
    {
        faults.Use(FaultPlan.Parse("/a=blank@2"));
        var counted = Enumerable.Range(0, 4).Select(_ => Send("/a", "x").Body).ToList();

        Assert.Equal(["", "", "x", "x"], counted);
        Assert.Equal(2, faults.Spoiled);
        Assert.Equal("x", Send("/b", "x").Body);

        var byChance = Enumerable.Range(0, 2).Select(_ => Strikes("/a=blank@50%", seed: 5)).ToList();
        Assert.Equal(byChance[0], byChance[1]);
        Assert.InRange(byChance[0].Count(struck => struck), 1, 39);
    }

    /// <summary>
    /// Use is called on every run, so the sequence of chances starts again from the seed. The clean
    /// body "x" is never empty, so an empty one means a strike.
    /// </summary>
    private List<bool> Strikes(string plan, int seed)
    {
        faults.Use(FaultPlan.Parse(plan), seed);
        return [.. Enumerable.Range(0, 40).Select(_ => Send("/a", "x").Body.Length == 0)];
    }

    /// <summary>
    /// Queues one reply per request; one left unasked for would be handed to the next request.
    /// </summary>
    private Reply Send(string path, string reply, string body = "")
    {
        replies.Enqueue(new Reply(200, reply, "application/json"));
        return faults.Answer(new Request(HttpMethod.Put, path, body));
    }

    private static string Packed(string json) => SerializationHelper.SyncZip(json);

    /// <summary>
    /// Builds the request body of a save. The hash covers the packed text, not the JSON, so packing
    /// comes first.
    /// </summary>
    private static string Upload()
    {
        var packed = SerializationHelper.SyncZip(SaveText.Join($$"""{"Wrapper":{{Wrapper}}}""", "[]", "{}"));
        return Json.Write(new { SaveJson = new SaveTransferObject { Wrapper = packed, Meta = { Hash = SerializationHelper.Hash(packed, Salt) } } });
    }

    /// <summary>
    /// Dequeue throws on an empty queue, so asking more often than a test has queued fails it.
    /// </summary>
    private sealed class Server(FaultyEndpointTests owner) : IEndpoint
    {
        public Reply Answer(Request request) => owner.replies.Dequeue();
    }
}
