namespace Vorl;

/// <summary>The client of the identity service's user pool. Each call is sent from a routine and answers there, on the main thread.</summary>
public interface IIdentityClient
{
    IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request);

    IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request);

    IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request);

    IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request);

    IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request);
}
