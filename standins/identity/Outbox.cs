using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;

namespace Vorl.StandIns;

/// <summary>
/// Where the identity service's mails land: one web page for each, which the player opens from the folder. It keeps the
/// latest mails alone, the oldest going first, so however much is sent the folder stays small.
/// </summary>
internal sealed class Outbox(IDataFolder folder, Database database, TimeProvider clock)
{
    public const string FolderName = "outbox";
    public const int MailsKept = 100;

    // Top-level names that no mail can be delivered to.
    private static readonly string[] UndeliverableDomains = ["invalid", "localhost"];

    private readonly ConcurrentQueue<string> sent = new();

    private readonly Database database = database.Require("CREATE TABLE IF NOT EXISTS identity_mails (name TEXT PRIMARY KEY);");

    public string Location => Path.Combine(folder.Location, FolderName);

    /// <summary>The names of the mails of this run that the folder still keeps, in the order sent.</summary>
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
        database.Execute($"INSERT INTO identity_mails VALUES ({name})");
        sent.Enqueue(name);
        DropOldest();
        return name;
    }

    /// <summary>A mail that cannot be deleted now is tried again after the next one.</summary>
    private void DropOldest()
    {
        var dropped = database.Query($"SELECT name FROM identity_mails ORDER BY rowid DESC LIMIT -1 OFFSET {MailsKept}", row => row.GetString(0));
        foreach (var name in dropped)
        {
            try
            {
                folder.Delete(name);
                database.Execute($"DELETE FROM identity_mails WHERE name = {name}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // It stays listed, so that it goes later.
            }
        }

        while (sent.Count > MailsKept) sent.TryDequeue(out _);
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
