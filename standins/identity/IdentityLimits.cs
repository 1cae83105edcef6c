using System.Net;

namespace Vorl.StandIns;

/// <summary>
/// How much the identity service lets anyone try: mails to an address, wrong reset codes and wrong passwords of an account,
/// each also counted for the source of the requests when a socket names one. In the game there is one player, and no source.
/// </summary>
internal sealed class IdentityLimits(Throttle throttle)
{
    /// <summary>Mails of one kind, confirmation links or reset codes, that one address gets: one a minute, five an hour, ten a day.</summary>
    public static readonly Quota[] MailsToAddress = [new(1, TimeSpan.FromMinutes(1)), new(5, TimeSpan.FromHours(1)), new(10, TimeSpan.FromDays(1))];

    public static readonly Quota[] MailsFromSource = [new(20, TimeSpan.FromHours(1)), new(50, TimeSpan.FromDays(1))];

    /// <summary>Wrong reset codes of an account, whichever codes they were tried on.</summary>
    public static readonly Quota[] WrongCodesOfAccount = [new(5, TimeSpan.FromHours(1)), new(10, TimeSpan.FromDays(1))];

    public static readonly Quota[] WrongCodesFromSource = [new(10, TimeSpan.FromHours(1)), new(30, TimeSpan.FromDays(1))];

    /// <summary>Five wrong passwords are free, then each waits twice as long as the last, up to a quarter of an hour.</summary>
    public static readonly Backoff WrongPasswordsOfAccount = new(5, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(15));

    public static readonly Backoff WrongPasswordsFromSource = new(20, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(15));

    /// <param name="kind">What the mail brings, as the outbox names it.</param>
    public TimeSpan MailWait(string kind, string email, IPAddress? source) =>
        Max(throttle.WaitFor(MailTo(kind, email), MailsToAddress), From(source) is { } from ? throttle.WaitFor($"mail-from:{from}", MailsFromSource) : default);

    public void MailSent(string kind, string email, IPAddress? source) => Record(MailTo(kind, email), source, "mail-from");

    public TimeSpan CodeWait(string userId, IPAddress? source) =>
        Max(throttle.WaitFor($"code:{userId}", WrongCodesOfAccount), From(source) is { } from ? throttle.WaitFor($"code-from:{from}", WrongCodesFromSource) : default);

    public void WrongCode(string userId, IPAddress? source) => Record($"code:{userId}", source, "code-from");

    public TimeSpan PasswordWait(string userId, IPAddress? source) =>
        Max(throttle.WaitFor($"proof:{userId}", WrongPasswordsOfAccount), From(source) is { } from ? throttle.WaitFor($"proof-from:{from}", WrongPasswordsFromSource) : default);

    public void WrongPassword(string userId, IPAddress? source) => Record($"proof:{userId}", source, "proof-from");

    /// <summary>Only the owner proves the password: the account's wrong passwords are forgiven, the source's are not.</summary>
    public void PasswordProven(string userId) => throttle.Forget($"proof:{userId}");

    /// <summary>A mailed code that fits sets a new password, against which nobody has guessed yet.</summary>
    public void CodeFitted(string userId)
    {
        throttle.Forget($"code:{userId}");
        PasswordProven(userId);
    }

    private void Record(string subject, IPAddress? source, string sourceKind)
    {
        throttle.Record(subject);
        if (From(source) is { } from) throttle.Record($"{sourceKind}:{from}");
    }

    private static string MailTo(string kind, string email) => $"{kind}-to:{IdentityUsers.Normalize(email)}";

    private static TimeSpan Max(TimeSpan left, TimeSpan right) => left > right ? left : right;

    /// <summary>An IPv6 host commonly holds a whole /64, so that counts as one source.</summary>
    private static string? From(IPAddress? source)
    {
        if (source is null) return null;
        if (source.IsIPv4MappedToIPv6) return source.MapToIPv4().ToString();
        if (source.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6) return source.ToString();

        var prefix = source.GetAddressBytes();
        Array.Clear(prefix, 8, 8);
        return $"{new IPAddress(prefix)}/64";
    }
}
