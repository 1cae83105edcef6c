namespace Vorl.StandIns;

/// <summary>
/// The user pool's password rules. Clients send a digest in place of the password, so besides a length the pool can refuse only
/// passwords that it knows: those that every guesser tries first.
/// </summary>
internal static class PoolPolicy
{
    private const int MinimumLength = 8;

    private static readonly string[] WellKnown =
    [
        "", "Password1!", "Password1.", "Passw0rd!", "P@ssw0rd", "P@ssw0rd1", "P@ssword1", "Qwerty123!", "Qwerty1!",
        "Welcome1!", "Abcd1234!", "Admin123!", "Letmein1!", "Iloveyou1!", "Monkey123!", "Dragon123!", "Summer2024!", "Winter2024!",
    ];

    private static readonly HashSet<string> Refused = [.. WellKnown, .. WellKnown.Select(EmailAuthProvider.GetHashString)];

    public static bool Accepts(string? password) => password is { Length: >= MinimumLength } && !Refused.Contains(password);
}
