using System.Collections;
using System.Text;

namespace Vorl.Engine;

/// <summary>One web request, sent from a routine with <c>yield return request.Send()</c>. Whatever goes wrong ends up in <see cref="Error"/>.</summary>
public sealed class WebRequest(HttpMethod method, string address, byte[]? body = null)
{
    private readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);

    public WebRequest(HttpMethod method, string address, string text) : this(method, address, Encoding.UTF8.GetBytes(text)) { }

    public HttpMethod Method => method;
    public string Address => address;

    /// <summary>"Content-Type" is set here too; it is sent only with a body.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds of frame time after which the request is given up.</summary>
    public double Timeout { get; set; } = 60;

    public bool IsDone { get; private set; }

    /// <summary>What went wrong; null after a reply with a status below 400.</summary>
    public string? Error { get; private set; }

    /// <summary>It ended without a reply, a time-out included.</summary>
    public bool IsNetworkError => IsDone && StatusCode == 0;

    public bool IsHttpError => StatusCode >= 400;

    /// <summary>The service was out of reach or failed on its side: a passing state of the world, not a fault of the app's.</summary>
    public bool IsOutage => IsNetworkError || StatusCode >= 500;
    public bool TimedOut { get; private set; }

    /// <summary>0 without a reply.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The reply's body, whatever its status; empty without one.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary><see cref="Bytes"/> read as UTF-8.</summary>
    public string Text => IsDone ? field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF') : "";

    public static WebRequest Get(string address) => new(HttpMethod.Get, address);

    public static WebRequest Post(string address, string json) => WithJson(HttpMethod.Post, address, json);

    public static WebRequest Put(string address, string json) => WithJson(HttpMethod.Put, address, json);

    /// <summary>The header as it was received, or null.</summary>
    public string? GetResponseHeader(string name) => responseHeaders.GetValueOrDefault(name);

    /// <summary>Ends in the next frame at the earliest; stopping the routine cancels the request. To try again, make a new one.</summary>
    public IEnumerator Send()
    {
        if (IsDone) yield break;

        var deadline = Time.SinceStart + Timeout;
        var cancellation = new CancellationTokenSource();
        var reply = Begin(cancellation.Token);
        try
        {
            do yield return null;
            while (!reply.IsCompleted && Time.SinceStart < deadline);

            if (reply.IsCompleted) Receive(reply);
            else (TimedOut, Error) = (true, "The request timed out.");
        }
        finally
        {
            if (StatusCode == 0) Error ??= "The request was cancelled.";
            IsDone = true;

            // Closing a connection must not hold up the frame.
            if (!reply.IsCompleted) Device.Workers.Run(cancellation.Cancel);
        }
    }

    private static WebRequest WithJson(HttpMethod method, string address, string json) =>
        new(method, address, json) { Headers = { ["Content-Type"] = "application/json" } };

    private Task<HttpResponseMessage> Begin(CancellationToken cancellation)
    {
        try { return Device.Web.SendAsync(BuildMessage(), cancellation); }
        catch (FormatException error) { return Task.FromException<HttpResponseMessage>(error); }
    }

    private HttpRequestMessage BuildMessage()
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) throw new FormatException("The address is malformed.");

        var message = new HttpRequestMessage(method, uri) { Content = body is null ? null : new ByteArrayContent(body) };
        foreach (var (name, value) in Headers)
        {
            // A line break would let the value add headers of its own.
            if (value.ContainsAny('\r', '\n', '\0')) throw new FormatException($"The header \"{name}\" is malformed.");
            if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private void Receive(Task<HttpResponseMessage> reply)
    {
        try
        {
            using var response = reply.GetAwaiter().GetResult();
            Read(response);
        }
        catch (Exception error) { Error = error.Message; }
    }

    private void Read(HttpResponseMessage response)
    {
        // The body is in memory by now, so this does not wait.
        Bytes = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
        {
            responseHeaders[name] = values.ToString();
        }

        StatusCode = (int)response.StatusCode;
        if (IsHttpError) Error = $"HTTP {StatusCode} {response.ReasonPhrase}".TrimEnd();
    }
}
