namespace Vorl.StandIns;

/// <summary>An account of the user pool. Of the password it holds the salt and the verifier alone.</summary>
/// <param name="Id">The pool's own lasting id of the account, which the password proof names.</param>
/// <param name="ResetRequired">The account must choose a new password with a mailed code before it signs in again.</param>
internal sealed record IdentityUser(string Id, string Email, string Salt, string Verifier, bool Confirmed, bool ResetRequired);
