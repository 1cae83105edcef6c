/*
 * Checks what the game sends to the backend and how it judges what comes back. Most tests set
 * app.Interference to a made-up answer, save or open a pack, and then compare items, log, score
 * and the last save error. A reply has to be taken whole or not at all: an unsound one leaves the
 * local game, its waiting transactions and the clock as they were. Tests with HoldNextAnswer
 * change the game while a reply is under way.
 */
using System.Text.Json;
using static Zumbra.Tests.CloudGame;

namespace Zumbra.Tests;

public sealed class RemoteDataProviderTests : IDisposable
{
    /// <summary>
    /// A sound save whose score of 9 differs from the local 0, so a test can see whether it was
    /// taken.
    /// </summary>
    private const string OtherGame = """{ "Game": { "Score": 9 }, "SaveCount": 50, "LastUpdateTime": 1 }""";

    private readonly CloudGame app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Requests_have_the_form_that_the_backend_expects()
    {
        // The constructor of CloudGame registers and ends with a save, so the first and last
        // requests are already there.
        var (register, save) = (app.Requests[0], app.Requests[^1]);
        var version = Constants.Instance.GetFullVersion();
        // Taken from the request itself, so the comparison below covers the envelope and the hash
        // but not the content of the packed game.
        var packed = JsonElement.Parse(save.Body).GetProperty("SaveJson").GetProperty("Wrapper").GetString()!;

        Assert.Equal("POST /backend/register, PUT /backend/save", string.Join(", ", new[] { register, save }.Select(sent => $"{sent.Message.Method} {sent.Message.RequestUri!.AbsolutePath}")));
        // The sequence comparison fixes the order of the fields as well as their names.
        Assert.Equal(["PlatformName", "UserBucket", "IdentId", "PushToken", "Version"], JsonElement.Parse(register.Body).EnumerateObject().Select(field => field.Name));
        Assert.False(register.Message.Headers.Contains("userid") || register.Message.Headers.Contains("gameauthtoken"));
        // Compared as text, not as parsed JSON: the spaces after some colons and their absence
        // after others are part of the expected form.
        Assert.Equal(
            $$"""{"SaveJson": {"Meta":{"Hash":"{{SerializationHelper.Hash(packed, Constants.Salt)}}","Error":null,"RealTimediff":0},"Wrapper":"{{packed}}"},"Version": "{{version}}"}""",
            save.Body);
    }

    [Fact]
    public void A_registration_whose_reply_names_no_game_user_registers_nobody()
    {
        var answers = new List<(string? User, string? Token)>();
        app.Interference = Answering(200, Pack(new { }));

        app.Data.Register("device", "SocialId", updateOnly: false, (user, token) => answers.Add((user, token)));
        app.RunUntil(() => answers.Count > 0);

        // The callback must still come, exactly once and with nulls, though the status was 200.
        Assert.Equal((null, null), Assert.Single(answers));
    }

    /// <summary>
    /// The text matters as well as the status: a 200 that speaks of an auth error is treated like a
    /// 403. Refusals (409, 403) are final after 1 attempt, the other failures are tried twice.
    /// </summary>
    [Theory]
    [InlineData(409, "", "Savegame integrity violation!", "Error_409", 1)]
    [InlineData(403, "Who is TOKEN?", "Authentication failed!", "Error_403", 1)]
    [InlineData(200, "errorMessage: auth error", "Authentication failed!", "Error_403", 1)]
    [InlineData(500, "", "Unhandled server error!", "Error_500", 2)]
    [InlineData(504, "Task timed out", "Server timed out.", "Error_timeout", 2)]
    [InlineData(502, "CloudFront", "CloudFront connection problem.", "Error_cloudfront", 2)]
    [InlineData(200, "\"null\"", "Unhandled response!\nnull\n", "Error_unhandled", 2)]
    [InlineData(201, "TOKEN H4sIAAAA", "Unhandled response!\n", "Error_unhandled", 2)]
    public void A_failure_is_named_reported_and_perhaps_repeated(int status, string text, string error, string eventId, int attempts)
    {
        // TOKEN becomes the player's real token. CloudGame.Dispose then checks that neither it nor
        // packed data got into the log or the tracked exceptions.
        app.Interference = Answering(status, text.Replace("TOKEN", app.Platform.GameAuthToken));

        Assert.False(app.Save());
        Assert.StartsWith($"Code {status}: {error}", app.Data.LastCloudSaveError);
        // Attempts are counted by their events: a 500 leaves Error_500 twice, a 409 leaves its
        // event once.
        Assert.Equal(attempts, app.Tracker.Events.Count(name => name == eventId));
    }

    [Theory]
    [InlineData("", "Code 200: Unhandled response!")]
    [InlineData("\"OK\"", "Code 200: Unhandled response!")]
    [InlineData("done", "Code 200: Unhandled response!")]
    [InlineData("<html>Saved</html>", "Code 200: Unhandled response!")]
    [InlineData("H4sIAAAAAAAAAwMAAAAAAAAAAAA=", "Unreadable response! The reply holds no data set.")]
    [InlineData("H4sIAAAAAAACA8srzckBAE/8yyUEAAAA", "Unreadable response! The reply holds no data set.")]
    public void A_success_that_is_no_data_set_confirms_nothing_and_opens_no_pack(string text, string error)
    {
        app.Interference = Answering(200, text);
        app.OpenGift();

        // Status 200 alone must not open the pack; the reply has to hold a data set.
        Assert.Null(app.OpenPack());
        Assert.Equal(((1, 499, 3), 1), (app.Items, app.Log.Count));
        Assert.StartsWith(error, app.Data.LastCloudSaveError);

        // The gift is now confirmed without being counted again, and the failed pack has not been
        // settled behind the player's back.
        app.CatchUp();
        Assert.Equal((1, 499, 3), app.Items);
    }

    /// <summary>
    /// Only the first row has a wrong hash. With null, Replacement computes the right one, so those
    /// saves can be refused for their content alone: a missing game, numbers that are negative, not
    /// finite or far too large, or an empty list entry.
    /// </summary>
    [Theory]
    [InlineData(OtherGame, "wrong")]
    [InlineData("{ not a game", null)]
    [InlineData("null", null)]
    [InlineData("""{ "Game": null }""", null)]
    [InlineData("""{ "Game": { "Score": 9, "Seconds": "NaN" }, "SaveCount": 50, "LastUpdateTime": 1 }""", null)]
    [InlineData("""{ "Game": { "Score": 9 }, "SaveCount": 50, "LastUpdateTime": "Infinity" }""", null)]
    [InlineData("""{ "Game": { "Score": 9 }, "SaveCount": 50, "LastUpdateTime": 1e300 }""", null)]
    [InlineData("""{ "Game": { "Score": 9 }, "SaveCount": -1, "LastUpdateTime": 1 }""", null)]
    [InlineData("""{ "Game": { "Score": 9 }, "SaveCount": 50, "LastUpdateTime": -1 }""", null)]
    [InlineData("""{ "Game": { "Score": 9, "EventRewards": [null] }, "SaveCount": 50, "LastUpdateTime": 1 }""", null)]
    [InlineData("""{ "Game": { "Score": 9 }, "SaveCount": 50, "LastUpdateTime": 1, "PastPromotions": { "Sale": "NaN" } }""", null)]
    public void An_unsound_save_is_a_failure_that_changes_nothing_here_or_on_the_disk(string game, string? hash)
    {
        app.Interference = Answering(200, Replacement(game, hash));
        app.OpenGift();

        Assert.False(app.Save());
        app.Run(60);
        // The reply also offers 100 coins; staying at 1 shows that the whole data set was refused,
        // not just its save.
        Assert.Equal(((1, 499, 3), 1, 0), (app.Items, app.Log.Count, app.Game.Save.Score));
        // The game runs on for 60 seconds with the same bad answers, yet the error is logged a
        // single time.
        Assert.Single(app.Game.Log.Errors, line => line.Contains("Received data can't be taken"));

        // Reads back what the device has stored, which a refused save must not have touched.
        app.Game.Restart();
        Assert.Equal(((1, 499, 3), 1, 0, true), (app.Items, app.Log.Count, app.Game.Save.Score, double.IsFinite(app.Game.Save.Seconds)));
    }

    /// <summary>
    /// These replies carry no save at all; the damage is in the items, transactions or user data
    /// around it, and one bad entry is enough to refuse everything.
    /// </summary>
    [Theory]
    [InlineData("""{ "Items": { "Coins": { "Amount": -2147483648 } } }""")]
    [InlineData("""{ "Items": { "Coins": { "Amount": 5, "LastUpdate": "NaN" } } }""")]
    [InlineData("""{ "Items": { "Coins": null } }""")]
    [InlineData("""{ "LoggedTransactions": [{ "TransactionId": "Gift", "Timestamp": "NaN" }] }""")]
    [InlineData("""{ "LoggedTransactions": [{ "TransactionId": "Gift", "Amount": -1 }] }""")]
    [InlineData("""{ "TransactionsFromServer": [null] }""")]
    [InlineData("""{ "Base": { "UserId": "u", "CreationTime": -1 } }""")]
    public void An_unsound_data_set_is_a_failure_and_changes_nothing(string reply)
    {
        app.Interference = Answering(200, SerializationHelper.SyncZip(reply));
        app.OpenGift();

        Assert.False(app.Save());
        Assert.Equal(((1, 499, 3), 1), (app.Items, app.Log.Count));
        Assert.StartsWith("Unreadable response! The save is unsound", app.Data.LastCloudSaveError);
    }

    [Fact]
    public void A_clock_correction_that_is_no_number_replaces_nothing()
    {
        // Game and hash are sound here, so the correction is the only ground for refusal. It has
        // to be checked before the game is replaced, or the score would already be 9.
        app.Interference = Answering(200, Replacement(OtherGame, realTimediff: double.NaN));
        app.OpenGift();

        Assert.False(app.Save());
        Assert.Equal((0, true), (app.Game.Save.Score, double.IsFinite(QuorvantTime.Instance.timeInSeconds)));
    }

    [Fact]
    public void A_transaction_made_while_a_pack_is_settled_survives()
    {
        app.Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, _ => { });
        var deliver = app.HoldNextAnswer();
        // The backend has already settled the pack without knowing of this gift. The answer may
        // clear the pack from the log but not the gift: 7 + 1 = 8 coins.
        app.OpenGift();
        deliver();
        app.RunUntil(() => !app.Data.SaveInProgress);

        Assert.Equal(((8, 499, 2), "Gift"), (app.Items, Assert.Single(app.Log).TransactionId));
        app.CatchUp();
        Assert.Equal((8, 499, 2), app.Items);
    }

    [Fact]
    public void A_returned_game_sets_the_clock_closes_the_popups_and_keeps_what_was_done_meanwhile()
    {
        app.Interference = Answering(200, Replacement(OtherGame));
        app.Popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(app.Popups, "Ok", "Ok"));
        app.Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, _ => { });
        var deliver = app.HoldNextAnswer();
        app.OpenGift();
        // The held answer is already fixed, so this affects later requests only: the gift can't be
        // confirmed and has to stay in the log.
        app.Interference = Answering(500, "");
        deliver();
        app.RunUntil(() => app.Game.Save.Score == 9);

        // The reply's RealTimediff of 3600 has set the clock.
        Assert.InRange(QuorvantTime.Instance.timeInSeconds, 3600, 3603);
        app.Popups.ClosePopup(SharedPopups.Info);
        // With the Info popup closed by the test nothing is left, so the game itself closed the
        // Generic one opened above.
        Assert.True(app.Popups.IsStackEmpty());

        app.Run(10);
        // The gift is applied again on top of the returned amount: 100 + 1 = 101 coins.
        Assert.Equal(((101, 499, 3), "Gift"), (app.Items, Assert.Single(app.Log).TransactionId));
    }

    /// <summary>
    /// A 200 would tempt the game to apply the answer, a 500 to repeat the request.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void An_answer_for_a_cleared_game_is_neither_applied_nor_asked_for_again(int status)
    {
        app.Interference = Answering(status, Replacement(OtherGame));
        app.OpenGift();
        var deliver = app.HoldNextAnswer();
        var oldBody = app.Requests[^1].Body;
        app.Platform.ForceNewUser(null, null);
        app.Game.RunToGame();

        deliver();
        app.Run(5);

        Assert.Equal((0, (0, 500, 3)), (app.Game.Save.Score, app.Items));
        // The body identifies the old request: one occurrence means that it was not repeated for
        // the new game.
        Assert.Single(app.Requests, request => request.Body == oldBody);
    }

    [Theory]
    [InlineData(200, "welcome")]
    [InlineData(400, null)]
    public void A_generic_sign_in_is_sent_once(int status, string? expected)
    {
        var answers = new List<(string?, bool)>();
        app.Interference = Answering(status, "\"welcome\"");
        app.Data.GenericAuth("mail", "ann", "id", "secret", (text, success) => answers.Add((text, success)));
        app.Run(2);

        Assert.Equal([(expected, expected is not null)], answers);
        // A 400 is tracked under the same event as a 409.
        Assert.Equal(expected is null, app.Tracker.Events.Contains("Error_409"));
        Assert.Single(app.Requests, request => request.Body == """{"authMethod":"mail","playerId":"ann","identity":"id","token":"secret","gameId":"QEL"}""");
    }

    /// <summary>Its save is a string that holds the envelope's JSON, where the stand-in sends an object.</summary>
    private static string Replacement(string game, string? hash = null, double realTimediff = 3600)
    {
        var packed = SerializationHelper.SyncZip(game);
        var save = new SaveTransferObject { Wrapper = packed, Meta = { Hash = hash ?? SerializationHelper.Hash(packed, Constants.Salt), RealTimediff = realTimediff } };
        // The 100 coins and the empty log make a taken reply visible in the items as well as in
        // the score.
        return Pack(new DataModel { Items = new() { ["Coins"] = new() { Amount = 100 } }, LoggedTransactions = [], Savedata = Json.Write(save) });
    }
}
