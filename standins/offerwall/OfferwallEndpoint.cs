/*
 * Routes a request by path and method, checks its ids, and turns the outcome into a reply. Both
 * GETs go through AsPlayer, which takes the ids from the query, while the POST takes them from its
 * JSON body; RefusalOf judges them in both cases. The lasting state is in OfferwallCredits: a POST
 * inserts an unclaimed reward, and the next GET of the rewards for the same app and user marks it
 * claimed and returns it. That GET therefore changes data, and repeating it does not bring the
 * same reward again.
 */
namespace Vorl.StandIns;

/// <summary>
/// The offer provider's server: the game asks it for the rewards that are due ("/dev/rewards"), and the offerwall's
/// sheet lists the offers and reports those completed ("/dev/offers").
/// </summary>
public sealed class OfferwallEndpoint(Database database, TimeProvider clock) : IEndpoint
{
    public const string RewardsPath = "/dev/rewards";
    public const string OffersPath = "/dev/offers";

    /// <summary>
    /// Both limits count characters and include the limit itself: an id of 128 passes, one of 129
    /// is refused.
    /// </summary>
    private const int MaxIdLength = 128;
    private const int MaxBodyLength = 4096;

    private readonly OfferwallCredits credits = new(database, clock);

    /// <summary>
    /// The arms are tried from the top, so the 405 arm sees only methods not matched above it:
    /// DELETE on "/dev/offers" gives 405, GET on "/dev/other" gives 404.
    /// </summary>
    public Reply Answer(Request request) => (request.Path, request.Method.Method) switch
    {
        (RewardsPath, "GET") => AsPlayer(request, (app, userId) => Replies.Json(credits.HandOut(app, userId))),
        (OffersPath, "GET") => AsPlayer(request, ListOffers),
        (OffersPath, "POST") => Complete(request),
        (RewardsPath or OffersPath, _) => new Reply(405, "Method not allowed"),
        _ => new Reply(404, "Not found"),
    };

    private Reply ListOffers(string app, string userId)
    {
        var completed = credits.CompletedOffers(app, userId);
        return Replies.Json(HouseOffer.All.Select(offer => new OfferState(offer.Id, offer.Rewards, completed.Contains(offer.Id))).ToList());
    }

    private Reply Complete(Request request)
    {
        // Checked before the parsing, so that an oversized body is never deserialized.
        if (request.Body.Length > MaxBodyLength) return new Reply(413, "The request is too large");
        // The refusal serves only as a yes or no here: a missing or overlong id gets the same
        // reply as unreadable JSON.
        if (ReadCompletion(request.Body) is not { } completion || RefusalOf(completion.App, completion.UserId) is not null) return Replies.BadRequest("The body is not an offer's completion");
        if (HouseOffer.Find(completion.Offer) is not { } offer) return new Reply(404, "There is no such offer");

        // RefusalOf has ruled out null ids by now. The reward comes from HouseOffer and not from
        // the body: a player's first "Quiz" credits 30, a second inserts nothing and gets 409.
        return credits.Credit(completion.App!, completion.UserId!, offer) ? Replies.Json(new OfferState(offer.Id, offer.Rewards, true)) : new Reply(409, "The offer is completed already");
    }

    private static Reply AsPlayer(Request request, Func<string, string, Reply> answer)
    {
        if (request.Body.Length > 0) return Replies.BadRequest("The request takes no body");

        var (app, userId) = (request.Query.GetValueOrDefault("app"), request.Query.GetValueOrDefault("userid"));
        if (request.Query.GetValueOrDefault("advertisingid")?.Length > MaxIdLength) return new Reply(414, "The advertising id is too long");

        // The answer runs only when there is no refusal, which is why it can take both ids as not
        // null.
        return RefusalOf(app, userId) ?? answer(app!, userId!);
    }

    private static Reply? RefusalOf(string? app, string? userId)
    {
        if (string.IsNullOrWhiteSpace(app) || string.IsNullOrWhiteSpace(userId)) return Replies.BadRequest("Both \"app\" and \"userid\" are needed");

        return app.Length > MaxIdLength || userId.Length > MaxIdLength ? new Reply(414, "An id is too long") : null;
    }

    private static OfferCompletion? ReadCompletion(string body)
    {
        try
        {
            return Json.Read<OfferCompletion>(body);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

/// <summary>What the offerwall's sheet reports when the player has completed an offer.</summary>
public sealed record OfferCompletion(string? App, string? UserId, string? Offer);

/// <summary>An offer as the sheet lists it.</summary>
public sealed record OfferState(string Id, int Rewards, bool Completed);
