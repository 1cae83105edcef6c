using System.Collections;
using System.Text;

namespace Vorl;

/// <summary>Fetches a page or a picture from the web or the game's resources; redirects are followed and change the address.</summary>
public sealed class PageFetch(string address)
{
    public const int MaxRedirects = 5;
    public const int MaxPageBytes = 2 << 20;

    /// <summary>Where the reply came from at last, after any redirect.</summary>
    public string Address { get; private set; } = address;

    public byte[] Bytes { get; private set; } = [];

    /// <summary>Null once something has arrived.</summary>
    public string? Error { get; private set; }

    public IEnumerator Send()
    {
        if (PageAddress.IsLocal(Address))
        {
            ReadResource();
            yield break;
        }

        for (var redirects = 0; ; redirects++)
        {
            if (!PageAddress.IsWeb(Address))
            {
                Error = $"The address {Address} cannot be fetched.";
                yield break;
            }

            var request = WebRequest.Get(Address);
            request.Timeout = 30;

            // As a browser does, the view asks for pages in the language that the player reads.
            request.Headers["Accept-Language"] = LocaHelper.LanguageTag(Loca.Language);
            yield return request.Send();
            if (request.StatusCode is >= 300 and < 400 && request.GetResponseHeader("Location") is { } location)
            {
                if (redirects == MaxRedirects || PageAddress.Resolve(Address, location) is not { } next || PageAddress.IsLocal(next))
                {
                    Error = "Too many or bad redirects.";
                    yield break;
                }

                Address = WithPlace(next, Address);
                continue;
            }

            Finish(request.Error ?? (request.StatusCode is >= 300 and < 400 ? $"HTTP {request.StatusCode}" : null), request.Bytes);
            yield break;
        }
    }

    /// <summary>The page read into blocks, off the main thread.</summary>
    public IEnumerator Parse(Action<PageDocument?> done)
    {
        var bytes = Bytes;
        var parsing = Device.Workers.Run(() => PageParser.Parse(Encoding.UTF8.GetString(bytes)));
        while (!parsing.IsCompleted) yield return null;

        if (!parsing.IsCompletedSuccessfully) Log.Warning($"The page {Address} could not be read: {parsing.Exception?.InnerException?.Message}");
        done(parsing.IsCompletedSuccessfully ? parsing.Result : null);
    }

    /// <summary>A redirect that names no place of its own keeps the place that the address named.</summary>
    private static string WithPlace(string next, string previous) =>
        PageAddress.PlaceOf(next) is null && PageAddress.PlaceOf(previous) is not null ? PageAddress.PageOf(next) + previous[previous.IndexOf('#')..] : next;

    private void ReadResource()
    {
        if (PageAddress.ResourceName(Address) is not { } name)
        {
            Error = $"The address {Address} lies outside the game's resources.";
            return;
        }

        var bytes = Device.Resources.ReadBytes(name);
        Finish(bytes is null ? $"There is no resource {name}." : null, bytes ?? []);
    }

    private void Finish(string? error, byte[] bytes)
    {
        if (error is null && bytes.Length > MaxPageBytes) error = "The reply is too large.";
        (Error, Bytes) = (error, error is null ? bytes : []);
    }
}
