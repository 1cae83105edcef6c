/*
 * Fetches the offers with a GET, fills the board with one OfferRow for each house offer, and POSTs
 * each completion before telling the listener how it went. Load runs when the offerwall opens and
 * again from the board's retry; each row calls back into Complete, which starts a routine of its
 * own. Results reach the view only through properties of the board and its rows.
 */
using System.Collections;

namespace Vorl.StandIns;

/// <summary>Runs the offerwall's sheet: it asks the offer provider for the offers, and tells it of each one that the player completes.</summary>
internal sealed class OfferwallDesk : Component
{
    private const string OffersAddress = "https://offers.vorl.example" + OfferwallEndpoint.OffersPath;
    private const double RequestTimeout = 15;

    private readonly string userId;
    private readonly IOfferwallListener listener;

    public OfferwallDesk(string userId, IOfferwallListener listener, Action close)
    {
        (this.userId, this.listener) = (userId, listener);
        Board = new OfferwallBoard(Load, close);
    }

    public OfferwallBoard Board { get; }

    /// <summary>
    /// Credits are stored and looked up by this text, so the requests about one player have to
    /// spell it alike. A missing prefix gives an empty app, which OfferwallEndpoint refuses.
    /// </summary>
    private static string App => (Constants.Instance.GetString(Constants.Type.GamePrefix) ?? "").ToUpperInvariant();

    public void Load() => StartRoutine(FetchOffers());

    private IEnumerator FetchOffers()
    {
        (Board.IsLoading, Board.HasFailed) = (true, false);
        // Escaping keeps each id a single query value: a user id "a&b" is sent as "a%26b" instead
        // of starting a new parameter.
        var request = WebRequest.Get($"{OffersAddress}?userid={Uri.EscapeDataString(userId)}&app={Uri.EscapeDataString(App)}");
        request.Timeout = RequestTimeout;
        yield return request.Send();

        // A failed request and an answer that is not valid JSON both end as null, so one check
        // covers them.
        var states = request.Error is null ? TryRead<List<OfferState>>(request.Text) : null;
        // The rows and their order come from HouseOffer.All, and the answer only decides which are
        // done: an offer that it leaves out is shown as still open.
        if (states is null) Log.Warning($"The offerwall's offers did not come: {request.Error ?? "the answer is not a list of offers"}");
        else Board.Offers = [.. HouseOffer.All.Select(offer => new OfferRow(offer, states.Exists(state => state.Id == offer.Id && state.Completed), Complete))];
        (Board.IsLoading, Board.HasFailed) = (false, states is null);
    }

    private void Complete(OfferRow row) => StartRoutine(ReportCompletion(row));

    /// <summary>An offer that was completed before counts as done, and pays nothing more.</summary>
    private IEnumerator ReportCompletion(OfferRow row)
    {
        row.IsBusy = true;
        var request = WebRequest.Post(OffersAddress, Json.Write(new OfferCompletion(App, userId, row.Offer.Id)));
        request.Timeout = RequestTimeout;
        yield return request.Send();

        row.IsBusy = false;
        // The endpoint answers 409 when the offer was credited earlier, so the row closes although
        // Error is set. After another error the row is open again and can be pressed once more.
        row.IsDone = request.Error is null || request.StatusCode == 409;
        if (request.Error is null) listener.OnOfferwallCredited();
        else listener.OnOfferwallCreditsFailed(request.Error);
    }

    private static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
