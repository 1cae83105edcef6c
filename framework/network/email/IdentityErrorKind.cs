namespace Vorl;

/// <summary>Why the identity service refused a request; the names are those of its wire format.</summary>
public enum IdentityErrorKind
{
    /// <summary>A failure that the service did not name, or an answer that could not be read.</summary>
    Other,
    UsernameExists,

    /// <summary>The pool's rules refuse the password.</summary>
    PasswordRefused,

    /// <summary>The service could not deliver its mail to the address.</summary>
    DeliveryFailed,
    UserNotConfirmed,
    UserNotFound,

    /// <summary>A wrong password, or a token or challenge that is not valid.</summary>
    NotAuthorized,
    CodeMismatch,
    PasswordResetRequired,

    /// <summary>The code ran out, used up its tries, or was never sent.</summary>
    CodeExpired,

    /// <summary>A request that lacks something, or holds something malformed.</summary>
    BadRequest,

    /// <summary>No answer came.</summary>
    Unreachable,

    /// <summary>Too many attempts in a short time: the service takes the next one after a wait that its message names.</summary>
    TooManyRequests,
}
