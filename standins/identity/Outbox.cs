using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;

namespace Vorl.StandIns;

/// <summary>Where the identity service's mails land: one web page for each, which the player opens from the folder.</summary>
internal sealed class Outbox(IDataFolder folder, TimeProvider clock)
{
    public const string FolderName = "outbox";

    // Top-level names that no mail can be delivered to.
    private static readonly string[] UndeliverableDomains = ["invalid", "localhost"];

    private readonly ConcurrentQueue<string> sent = new();

    public string Location => Path.Combine(folder.Location, FolderName);

    /// <summary>The names of the mails of this run, in the order sent.</summary>
    public IReadOnlyCollection<string> Sent => sent;

    public static bool CanDeliver(string address)
    {
        var domain = address[(address.LastIndexOf('@') + 1)..].TrimEnd('.');
        return domain.Contains('.') && !UndeliverableDomains.Contains(domain[(domain.LastIndexOf('.') + 1)..], StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Returns the mail's name in the folder.</summary>
    /// <param name="labels">The mail's language, and its names for its own parts in it.</param>
    /// <param name="paragraphs">Texts, or (text, address) pairs for links.</param>
    /// <exception cref="IOException">The mail could not be written.</exception>
    public string Send(string kind, string to, MailLabels labels, string subject, params (string Text, string? Link)[] paragraphs)
    {
        var now = clock.GetUtcNow();
        var name = $"{FolderName}/{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{kind}-{RandomNumberGenerator.GetHexString(6, lowercase: true)}.html";
        folder.WriteText(name, Page(now, to, labels, subject, paragraphs));
        sent.Enqueue(name);
        return name;
    }

    /// <summary>The date is written as in every language, so that no reader meets another language's month names.</summary>
    private static string Page(DateTimeOffset sentAt, string to, MailLabels labels, string subject, (string Text, string? Link)[] paragraphs)
    {
        var body = string.Concat(paragraphs.Select(paragraph => paragraph.Link is null
            ? $"<p>{Encode(paragraph.Text)}</p>\n"
            : $"<p><a href=\"{Encode(paragraph.Link)}\">{Encode(paragraph.Text)}</a></p>\n"));
        var date = sentAt.UtcDateTime.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
        return $"""
            <!DOCTYPE html>
            <html lang="{Encode(labels.LanguageTag)}"><head><meta charset="utf-8"><title>{Encode(subject)}</title></head>
            <body>
            <p>{Encode(labels.To)} {Encode(to)}<br>{Encode(labels.Date)} {date}<br>{Encode(labels.Subject)} {Encode(subject)}</p>
            <hr>
            {body}</body></html>

            """;
    }

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}

/// <summary>The language of a mail, and how the mail names its own parts in it.</summary>
internal sealed record MailLabels(string LanguageTag, string To, string Date, string Subject);
