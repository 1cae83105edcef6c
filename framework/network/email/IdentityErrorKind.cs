namespace Vorl;

/// <summary>Why the identity service refused a request; the names are those of its wire format.</summary>
public enum IdentityErrorKind
{
    /// <summary>A failure that the service did not name, or an answer that could not be read.</summary>
    Other,
    UsernameExists,
    InvalidPassword,
    CodeDeliveryFailure,
    UserNotConfirmed,
    UserNotFound,
    NotAuthorized,
    CodeMismatch,
    PasswordResetRequired,
    ExpiredCode,
    TooManyAttempts,
    InvalidParameter,

    /// <summary>No answer came.</summary>
    Unreachable,
}
