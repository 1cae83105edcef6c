/*
 * Runs requests as coroutines and turns each answer into a call of the result callback. A game
 * request whose reply is packed is read and applied to the data; any other answer is classified,
 * reported and perhaps sent once more. Sign-in requests change no game data and hand back the
 * plain text. The callbacks differ in meaning: null is success for a game request, but failure for
 * a sign-in.
 */
using System.Collections;
using System.Text.Json;

namespace Vorl;

// Sending a request, and what becomes of its answer.
public partial class RemoteDataProvider
{
    private const string SaveMethod = "save";

    private IEnumerator sendWebRequestAndHandleError(string method, string dataString, HttpMethod type, Action<string?> resultCallback, bool isRetry = false)
    {
        // Taken before the send, since the game and the token may change during the frames that
        // the request takes. The old token is also the one to hide in what is logged about this
        // answer.
        var (askedFor, token) = (Data.CurrentData, authToken);
        var request = CreateRequest(type, stageUrl + method, dataString);
        yield return request.Send();

        // Neither applied nor repeated: a repeat would carry the old game under the new user's name.
        if (askedFor is null || askedFor != Data.CurrentData)
        {
            resultCallback("The game was cleared while the request was under way.");
            yield break;
        }

        var answer = new BackendAnswer(request, token);
        // A web page with code 200 is no failure by its code, but it is not packed either. Unless
        // its text matches a known kind, it ends as Unhandled and is sent once more.
        if (!answer.IsFailure && BackendReply.IsPacked(answer.Text))
        {
            resultCallback(updateDataModelFromServerresult(answer, carriedSave: method == SaveMethod));
            yield break;
        }

        var failure = answer.Classify();
        var error = Report(method, answer, failure);
        // Two answers with code 500 thus mean two sends and two reports, but one callback, made by
        // the inner run with its own error.
        if (failure.IsRepeated && !isRetry) yield return sendWebRequestAndHandleError(method, dataString, type, resultCallback, isRetry: true);
        else resultCallback(error);
    }

    private IEnumerator sendAuthRequestAndHandleError(string method, string dataString, Action<string?> resultCallback)
    {
        var request = CreateRequest(HttpMethod.Post, authStageUrl + method, dataString);
        yield return request.Send();

        var answer = new BackendAnswer(request, authToken);
        if (answer.IsFailure)
        {
            // Null for codes other than 400 and 500: those are logged without a tracking event.
            var failure = answer.ClassifySignIn();
            if (failure is not null) Tracking.TrackEvent(failure.EventId);
            Log.Warning($"RemoteDataProvider::{method} {answer.Describe(failure)}");
        }

        resultCallback(answer.IsFailure ? null : answer.Text);
    }

    private WebRequest CreateRequest(HttpMethod type, string address, string body)
    {
        var request = new WebRequest(type, address, body) { Timeout = TIMEOUT };
        setHeader(request);
        return request;
    }

    private void setHeader(WebRequest request)
    {
        request.Headers["gameid"] = gameId;
        foreach (var (name, value) in new[] { ("userid", userId), ("gameauthtoken", authToken), ("vexahubid", Account?.id) })
        {
            // A missing id or token leaves its header out instead of sending it empty.
            if (!string.IsNullOrEmpty(value)) request.Headers[name] = value;
        }

        request.Headers["Content-Type"] = "application/json";
    }

    /// <summary>Returns the error text for the caller.</summary>
    private static string Report(string method, BackendAnswer answer, BackendFailure failure)
    {
        var error = answer.Describe(failure);
        if (failure == BackendFailure.Authentication) Log.Error(answer.LoggableText);
        Tracking.TrackEvent(failure.EventId);
        if (answer.Code == 0)
        {
            // Without an answer the network time is asked for as well, and the error is returned
            // with neither a warning nor a tracked exception.
            QuorvantTime.Instance.GetTime();
            return error;
        }

        Log.Warning("Received error response: " + error);
        Tracking.TrackException($"{method}: {error}", null);
        return $"{error}\n{answer.RequestError}";
    }

    /// <summary>The whole reply is read and checked before anything is changed. Returns the error text, or null.</summary>
    private string? updateDataModelFromServerresult(BackendAnswer answer, bool carriedSave)
    {
        BackendReply reply;
        try
        {
            reply = BackendReply.Read(answer.Text);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or JsonException)
        {
            return Refuse(answer.Hide(error.Message));
        }

        // Taking the same save a second time would throw away what was played since the first.
        if (reply.Backup is { } repeated && Data.WasReplacedWith(repeated)) return Refuse("The backend sent back the save that replaced the game before.");

        // After a readable reply, a refusal for the same reason is logged again.
        lastRefusal = null;
        Data.ApplyReply(reply, carriedSave);
        // A reply that replaced the game gives an error text although it was applied, so the
        // caller does not take it for a plain success. The backend's own reason comes first, and
        // SyncError stands in when that is empty.
        return reply.Backup is { } backup ? (backup.Meta.Error is { Length: > 0 } reason ? reason : "SyncError") : null;
    }

    /// <summary>A backend that sends the same again is told of once. Returns the error text for the caller.</summary>
    private string Refuse(string reason)
    {
        if (reason != lastRefusal) Log.Error("Received data can't be taken as DataModel: " + reason);
        lastRefusal = reason;
        return "Unreadable response! " + reason;
    }
}
