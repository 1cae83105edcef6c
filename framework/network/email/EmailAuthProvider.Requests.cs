/*
 * Runs sign-up, sign-in, password reset and token renewal against the identity service as
 * routines. The public methods build a request and start its routine inside Guarded, which keeps
 * syncInProgress set meanwhile. Each routine yields the call's Send, then reads its Answer or its
 * Failure; a refusal becomes a phrase key for handleError before onFailure runs. Sign-in takes two
 * round trips, with Respond building the second request from the first answer. Renew is started by
 * ReAddLogin without Guarded, and gives its result through Report instead of callbacks.
 */
using System.Collections;

namespace Vorl;

// The requests to the identity service. Each is a routine that resumes on the main thread after every answer.
public partial class EmailAuthProvider
{
    /// <summary>
    /// Takes the typed password and hashes it here, unlike TrySignInRequest, which expects the
    /// digest. The current language is stored with the account as an attribute.
    /// </summary>
    public void TrySignupRequest(string email, string password, Action onFailure, Action onSuccess)
    {
        var request = new IdentityWire.SignUpRequest(ClientId, email, GetHashString(password),
            [new("email", email), new("custom:language", LumoLocalization.GetInstance().CurrentLanguage)]);
        Log.Info("posting signup request...");
        StartRoutine(Guarded(SignUp(request, onFailure, onSuccess)));
    }

    /// <param name="password">The digest of the password, not the password.</param>
    public void TrySignInRequest(string username, string password, Action onFailure, Action<string, string> onSuccess) =>
        StartRoutine(Guarded(SignInWithProof(username, password, onFailure, onSuccess)));

    public void ForgotPassword(string email, Action onFailure, Action onSuccess)
    {
        Log.Info("posting forgot password request...");
        StartRoutine(Guarded(RequestReset(new IdentityWire.ForgotPasswordRequest(ClientId, email), onFailure, onSuccess)));
    }

    public void ConfirmForgotPassword(string email, string confirmationCode, string newPassword, Action onFailure, Action onSuccess)
    {
        // The new password is hashed the same way as at sign-up; a later sign-in proves this
        // digest, so a different form here would make that proof fail.
        var request = new IdentityWire.ConfirmForgotPasswordRequest(ClientId, email, confirmationCode, GetHashString(newPassword));
        Log.Info("posting forgot password request...");
        StartRoutine(Guarded(ConfirmReset(request, onFailure, onSuccess)));
    }

    // Every request can meet the service's limits; the answer is the same for each: wait, then try again.
    private const string TooManyRequests = "EmailErrorTooManyRequests";

    /// <summary>
    /// Kinds without an arm end in the default: Unreachable, for example, gives
    /// "EmailErrorUnhandled".
    /// </summary>
    private static string SignUpError(IdentityErrorKind kind) => kind switch
    {
        IdentityErrorKind.PasswordRefused => "EmailErrorBadPassword",
        IdentityErrorKind.UsernameExists => "EmailErrorEmailUsed",
        IdentityErrorKind.DeliveryFailed => "EmailErrorEmailInvalid",
        IdentityErrorKind.TooManyRequests => TooManyRequests,
        _ => "EmailErrorUnhandled",
    };

    /// <summary>
    /// PasswordRefused and NotAuthorized share one phrase, so a failed password proof reads the
    /// same whichever kind the service names.
    /// </summary>
    private static string SignInError(IdentityErrorKind kind) => kind switch
    {
        IdentityErrorKind.PasswordResetRequired => "EmailErrorPasswordResetRequired",
        IdentityErrorKind.UserNotConfirmed => "EmailErrorUserNotConfirmed",
        IdentityErrorKind.UserNotFound => "EmailErrorUserNotFound",
        IdentityErrorKind.PasswordRefused or IdentityErrorKind.NotAuthorized => "EmailErrorBadPassword",
        IdentityErrorKind.CodeMismatch => "EmailErrorWrongPassword",
        IdentityErrorKind.TooManyRequests => TooManyRequests,
        _ => "EmailErrorUnhandled",
    };

    /// <summary>
    /// This request carries neither a password nor a code, so refusals about those have no arm
    /// here.
    /// </summary>
    private static string ResetRequestError(IdentityErrorKind kind) => kind switch
    {
        IdentityErrorKind.UserNotConfirmed => "EmailErrorUserNotConfirmed",
        IdentityErrorKind.UserNotFound => "EmailErrorUserNotFound",
        IdentityErrorKind.TooManyRequests => TooManyRequests,
        _ => "EmailErrorUnhandled",
    };

    /// <summary>
    /// Covers more than ResetRequestError because this request also carries the code and the new
    /// password.
    /// </summary>
    private static string ResetError(IdentityErrorKind kind) => kind switch
    {
        IdentityErrorKind.UserNotConfirmed => "EmailErrorUserNotConfirmed",
        IdentityErrorKind.UserNotFound => "EmailErrorUserNotFound",
        IdentityErrorKind.PasswordRefused or IdentityErrorKind.NotAuthorized => "EmailErrorBadPassword",
        IdentityErrorKind.CodeMismatch => "EmailErrorWrongPassword",
        IdentityErrorKind.TooManyRequests => TooManyRequests,
        _ => "EmailErrorUnhandled",
    };

    /// <summary>Counts the request as running until it ends, however it ends.</summary>
    private IEnumerator Guarded(IEnumerator request)
    {
        // As an iterator, this raises the flag when the routine is first advanced, not when
        // Guarded is called. The request's callbacks run inside the loop, so SyncInProgress is
        // still true while they execute, and an exception from one of them still reaches the
        // finally block.
        syncInProgress = true;
        try
        {
            while (request.MoveNext()) yield return request.Current;
        }
        finally
        {
            // One flag for all: the first request to end clears it.
            syncInProgress = false;
        }
    }

    private IEnumerator SignUp(IdentityWire.SignUpRequest request, Action onFailure, Action onSuccess)
    {
        var call = IdentityClient.SignUp(request);
        yield return call.Send();

        // The null-forgiving Failure further down relies on the client having ended the call with
        // Succeed or Fail by the time Send finishes.
        if (call.Answer is { } answer)
        {
            DeliveryDestination = answer.delivery?.mailbox ?? answer.delivery?.destination ?? Mask(request.username);
            handleError("EmailAuthTokenSent", isInfo: true);
            Log.Info("[TrySignupRequest] signup request completed");
            onSuccess();
            yield break;
        }

        handleError(SignUpError(call.Failure!.Kind), isInfo: false);
        Log.Error($"[TrySignupRequest] signup request exception : {call.Failure}");
        onFailure();
    }

    private IEnumerator SignInWithProof(string email, string digest, Action onFailure, Action<string, string> onSuccess)
    {
        // One SrpClient serves the whole attempt: the public value sent in the first request and
        // the signature in the second must come from the same object.
        var proof = new SrpClient();
        var first = IdentityClient.InitiateAuth(new(ClientId, IdentityWire.SrpFlow, new() { ["USERNAME"] = email, ["SRP_A"] = Srp.ToHex(proof.PublicA) }));
        yield return first.Send();
        Log.Info("[TrySignInRequest] first callback");

        // Leaves either a second call or a refusal: the first request's own failure, or Respond's
        // reason for not answering the challenge.
        var (second, refusal) = first.Answer is { } challenge ? Respond(proof, challenge, email, digest) : (null, first.Failure);
        // Respond has already made the signature, so the second round trip does not need the
        // proof.
        proof.Forget();
        if (second is not null)
        {
            yield return second.Send();
            Log.Info("[TrySignInRequest] second callback");
            // Null when the second request was answered, even if that answer holds no tokens.
            refusal = second.Failure;
        }

        // All three tokens must be present; an answer that lacks one, or that brings another
        // challenge, falls through to the failure path.
        if (second?.Answer?.tokens is { idToken: { } idToken, accessToken: { } accessToken, refreshToken: { } refreshToken })
        {
            // Stored before onSuccess, so the refresh token is already in place when the caller
            // records the login.
            Preferences.SetString(RefreshTokenKey, refreshToken);
            Preferences.Save();
            Log.Info("[TrySignInRequest] success!");
            onSuccess(idToken, accessToken);
            yield break;
        }

        // Reached with a null refusal only when the second request was answered without a full set
        // of tokens; the kind Other then shows "EmailErrorUnhandled".
        refusal ??= new IdentityFailure(IdentityErrorKind.Other, "The service answered without tokens.");
        handleError(SignInError(refusal.Kind), isInfo: false);
        Log.Error($"[TrySignInRequest] exception : {refusal}");
        onFailure();
    }

    /// <summary>The second request, or why the challenge cannot be answered.</summary>
    private (IdentityCall<IdentityWire.AuthAnswer>? Call, IdentityFailure? Refusal) Respond(
        SrpClient proof, IdentityWire.AuthAnswer challenge, string email, string digest)
    {
        try
        {
            // Missing parameters become an empty dictionary, so the first lookup throws
            // KeyNotFoundException and ends in the same refusal as a single missing key.
            var parameters = challenge.parameters ?? [];
            // The signature uses the user id that the service returned, while the response below
            // names the user by e-mail.
            var (userId, secretBlock) = (parameters["USERNAME"], parameters["SECRET_BLOCK"]);
            // Taken once, because the text that is signed must be the same text that is sent as
            // TIMESTAMP.
            var timestamp = Srp.Timestamp(Device.Clock.GetUtcNow());
            var signature = proof.Sign(PoolName, userId, digest, Srp.FromHex(parameters["SALT"]), Srp.FromHex(parameters["SRP_B"]),
                Convert.FromBase64String(secretBlock), timestamp);
            return (IdentityClient.RespondToAuthChallenge(new(ClientId, challenge.challenge ?? "", new()
            {
                ["PASSWORD_CLAIM_SECRET_BLOCK"] = secretBlock,
                ["PASSWORD_CLAIM_SIGNATURE"] = signature,
                ["USERNAME"] = email,
                ["TIMESTAMP"] = timestamp,
            })), null);
        }
        catch (IdentityFailure refusal)
        {
            // A failure that already has a kind keeps it, so SignInError can still choose a
            // specific phrase.
            return (null, refusal);
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            return (null, new IdentityFailure(IdentityErrorKind.Other, "The challenge is incomplete or malformed."));
        }
    }

    private IEnumerator Renew(string refreshToken)
    {
        var call = IdentityClient.InitiateAuth(new(ClientId, IdentityWire.RefreshTokenFlow, new() { ["REFRESH_TOKEN"] = refreshToken }));
        yield return call.Send();

        // A sign-in or sign-out while the renewal ran has the last word: its answer neither undoes the one nor wipes the other.
        if (!Preferences.HasKey(RefreshTokenKey) || Preferences.GetString(RefreshTokenKey) != refreshToken)
        {
            Log.Info("EmailAuthProvider::ReAddLogin The sign-in changed while renewing, keeping it");
            // True after a newer sign-in, which has set an access token; false after a sign-out,
            // which cleared it.
            Report(getAuthenticationLogin() is not null);
            yield break;
        }

        // Only two tokens are required, since a renewal keeps using the stored refresh token.
        if (call.Answer?.tokens is { idToken: { } idToken, accessToken: { } accessToken })
        {
            Log.Info("EmailAuthProvider::ReAddLogin The renewal answered");
            AddLogin(idToken, accessToken);
            yield break;
        }

        Log.Error($"ReAddLogin::Start Auth response exception = {call.Failure?.ToString() ?? "no tokens"}, signing out");
        // Deletes the stored refresh token, so the next ReAddLogin reports false without asking
        // the service. It precedes Report so that the state is already signed out when the result
        // goes out.
        SignOut();
        Report(false);
    }

    private IEnumerator RequestReset(IdentityWire.ForgotPasswordRequest request, Action onFailure, Action onSuccess)
    {
        var call = IdentityClient.ForgotPassword(request);
        yield return call.Send();

        if (call.Answer is { } answer)
        {
            // Same order of preference as at sign-up, but no info phrase is raised here.
            DeliveryDestination = answer.delivery?.mailbox ?? answer.delivery?.destination ?? Mask(request.username);
            Log.Info("[ForgotPasswordRequest] request completed");
            onSuccess();
            yield break;
        }

        handleError(ResetRequestError(call.Failure!.Kind), isInfo: false);
        Log.Error($"[ForgotPasswordRequest] request exception : {call.Failure}");
        onFailure();
    }

    private IEnumerator ConfirmReset(IdentityWire.ConfirmForgotPasswordRequest request, Action onFailure, Action onSuccess)
    {
        var call = IdentityClient.ConfirmForgotPassword(request);
        yield return call.Send();

        // The answer is an empty record, so only its presence counts. It brings no tokens: the
        // player still has to sign in with the new password.
        if (call.Answer is not null)
        {
            Log.Info("[ConfirmForgotPassword] request completed");
            onSuccess();
            yield break;
        }

        handleError(ResetError(call.Failure!.Kind), isInfo: false);
        Log.Error($"[ConfirmForgotPassword] request exception : {call.Failure}");
        onFailure();
    }
}
