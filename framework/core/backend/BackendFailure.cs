/*
 * Names the ways in which a backend request can fail, as shared values that BackendAnswer chooses
 * from; only Unhandled builds a new one for each answer. RemoteDataProvider then tracks the event
 * id and reads IsRepeated to decide on the single repeat.
 */
namespace Vorl;

/// <summary>A kind of failed request: its error text, its analytics event, and whether the request is sent once more.</summary>
internal sealed record BackendFailure(string Text, string EventId, bool IsRepeated = false)
{
    public static readonly BackendFailure Integrity = new("Savegame integrity violation!", "Error_409");
    public static readonly BackendFailure WrongInput = new("Wrong Input!", "Error_409");
    public static readonly BackendFailure Authentication = new("Authentication failed!", "Error_403");
    public static readonly BackendFailure Server = new("Unhandled server error!", "Error_500", IsRepeated: true);
    public static readonly BackendFailure NoAnswer = new("Local error! Please check your internet connection!", "Error_0");
    public static readonly BackendFailure Timeout = new("Server timed out. Please try again in a few seconds.", "Error_timeout", IsRepeated: true);

    public static readonly BackendFailure Gateway =
        new("CloudFront connection problem. Please try again in a few seconds.", "Error_cloudfront", IsRepeated: true);

    /// <summary>
    /// The answer's text goes into the error text only. The event id stays fixed, so such answers
    /// are tracked as one event whatever they say.
    /// </summary>
    public static BackendFailure Unhandled(string text) => new("Unhandled response!\n" + text, "Error_unhandled", IsRepeated: true);
}
