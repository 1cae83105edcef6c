/*
 * Turns each identity operation into a JSON POST and its outcome into an answer or an
 * IdentityFailure. The public methods only pair an operation name with its answer type; Call wraps
 * them in an IdentityCall that does nothing until a routine runs its Send. The static Send then
 * posts the body, waits, and ends the call through Succeed or Fail, with Read and ReadRefusal
 * interpreting the text that came back.
 */
using System.Collections;
using System.Text.Json;

namespace Vorl;

/// <summary>Speaks the identity service's JSON over the device's web. Requests are not signed: the user pool takes anonymous clients.</summary>
public sealed class IdentityWebClient(string address) : IIdentityClient
{
    private const double TimeoutSeconds = 30;

    /// <summary>The setting that holds the service's address; without one it follows from the region.</summary>
    public const string AddressSetting = "IdentityAddress";

    public static IdentityWebClient ForRegion(string region) =>
        new(Constants.GetSetting(AddressSetting, $"https://identity.{region}.vorl.example"));

    public IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request) => Call<IdentityWire.SignUpAnswer>(IdentityWire.SignUpOperation, request);

    public IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request) =>
        Call<IdentityWire.AuthAnswer>(IdentityWire.InitiateAuthOperation, request);

    public IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request) =>
        Call<IdentityWire.AuthAnswer>(IdentityWire.RespondOperation, request);

    public IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request) =>
        Call<IdentityWire.ForgotPasswordAnswer>(IdentityWire.ForgotPasswordOperation, request);

    public IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request) =>
        Call<IdentityWire.Empty>(IdentityWire.ConfirmForgotPasswordOperation, request);

    private IdentityCall<T> Call<T>(string operation, object request) where T : class =>
        new(call => Send(call, $"{address.TrimEnd('/')}{IdentityWire.Root}{operation}", Json.Write(request)));

    private static IEnumerator Send<T>(IdentityCall<T> call, string url, string body) where T : class
    {
        var request = WebRequest.Post(url, body);
        request.Timeout = TimeoutSeconds;
        yield return request.Send();

        // The body is read as T only once both error checks have passed. A success status is not
        // enough: text that Read cannot turn into a T still fails the call.
        if (request.IsNetworkError) call.Fail(new IdentityFailure(IdentityErrorKind.Unreachable, request.Error ?? "No answer."));
        else if (request.IsHttpError) call.Fail(ReadRefusal(request));
        else if (Read<T>(request.Text) is { } answer) call.Succeed(answer);
        else call.Fail(new IdentityFailure(IdentityErrorKind.Other, "The answer could not be read."));
    }

    /// <summary>
    /// The name must match a kind exactly, including case; any other name becomes Other. Testing
    /// the names first matters because Enum.Parse throws on unknown names and accepts numbers, so
    /// "3" would pass as DeliveryFailed.
    /// </summary>
    private static IdentityFailure ReadRefusal(WebRequest request) => Read<IdentityWire.Error>(request.Text) is { error: { } name, message: var message }
        ? new IdentityFailure(Enum.GetNames<IdentityErrorKind>().Contains(name) ? Enum.Parse<IdentityErrorKind>(name) : IdentityErrorKind.Other, message ?? name)
        : new IdentityFailure(IdentityErrorKind.Other, request.Error ?? $"HTTP {request.StatusCode}");

    private static T? Read<T>(string text) where T : class
    {
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException)
        {
            // Null stands for malformed JSON, so both callers handle it as an ordinary failure
            // instead of an exception that breaks the routine.
            return null;
        }
    }
}
