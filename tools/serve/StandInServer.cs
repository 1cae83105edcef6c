/*
 * Puts an IEndpoint behind Kestrel on the loopback address. The constructor builds the host,
 * registers Serve as its handler and starts it, so an instance that exists is already listening.
 * For each request, Read copies the HTTP message into a Request, the endpoint turns that into a
 * Reply, and Serve logs and writes it or holds it back. Requests may run at the same time and
 * share the endpoint and the log.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Zumbra.Tools;

/// <summary>An endpoint behind a real socket that only this machine can reach.</summary>
internal sealed class StandInServer : IDisposable
{
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes, or 8 MiB. Kestrel enforces it while the body is read, and
    /// Answer turns the resulting exception into a reply with its status.
    /// </summary>
    public const int MaxBodyBytes = 8 << 20;

    /// <summary>
    /// Throws on invalid bytes instead of replacing them, which is what lets Answer reply with 400.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IEndpoint endpoint;
    /// <summary>
    /// Wrapped by TextWriter.Synchronized in the constructor, so that lines from concurrent
    /// requests don't mix.
    /// </summary>
    private readonly TextWriter log;
    private readonly WebApplication host;

    /// <summary>Listens at once, or throws.</summary>
    /// <param name="port">0 for any free one.</param>
    /// <param name="log">Gets a line for each request, without its query, headers and body: those hold tokens.</param>
    public StandInServer(IEndpoint endpoint, int port, TextWriter log)
    {
        (this.endpoint, this.log) = (endpoint, TextWriter.Synchronized(log));
        host = BuildHost(port);
        // This overload only registers the handler and returns; it must come before Start.
        host.Run(Serve);
        try
        {
            host.Start();
        }
        catch
        {
            ((IDisposable)host).Dispose();
            // The caller gets no instance to dispose when a constructor throws, so the host is
            // released here first.
            throw;
        }
    }

    /// <summary>
    /// Kestrel fills in the bound address on start, with the real port when 0 was asked for. Single
    /// holds because BuildHost listens on one endpoint.
    /// </summary>
    public Uri Address => new(host.Urls.Single());

    /// <summary>Returns after Ctrl+C or SIGTERM, once the requests under way are answered.</summary>
    public void WaitForShutdown() => host.WaitForShutdown();

    public void Dispose() => ((IDisposable)host).Dispose();

    // The empty builder reads no settings, so nothing in the environment can add an address to listen on.
    private static WebApplication BuildHost(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        return builder.Build();
    }

    private async Task Serve(HttpContext context)
    {
        var reply = await Answer(context.Request);
        if (reply.IsWithheld)
        {
            log.WriteLine($"{context.Request.Method} {context.Request.Path.ToUriComponent()} withheld");
            await Withhold(context);
            return;
        }

        log.WriteLine($"{context.Request.Method} {context.Request.Path.ToUriComponent()} {reply.Status}");

        // Status and headers are set before the body, since the first write sends them.
        var response = context.Response;
        (response.StatusCode, response.ContentType) = (reply.Status, reply.Bytes is null ? $"{reply.ContentType}; charset=utf-8" : reply.ContentType);
        foreach (var (name, value) in reply.Headers) response.Headers[name] = value;
        if (reply.Bytes is { Length: > 0 } bytes) await response.Body.WriteAsync(bytes);
        else if (reply.Body.Length > 0) await response.WriteAsync(reply.Body);
    }

    /// <summary>Until the client gives up or the server stops.</summary>
    private async Task Withhold(HttpContext context)
    {
        // Linked to the server's stopping as well, or a withheld request would hold up the
        // shutdown. Abort then drops the connection; a plain return would send an empty 200.
        using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, host.Lifetime.ApplicationStopping);
        try
        {
            await Task.Delay(Timeout.Infinite, either.Token);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    private async Task<Reply> Answer(HttpRequest message)
    {
        try
        {
            return Answer(await Read(message));
        }
        catch (BadHttpRequestException refusal)
        {
            return new Reply(refusal.StatusCode, refusal.Message);
        }
        catch (DecoderFallbackException)
        {
            return new Reply(400, "The body is not UTF-8.");
        }
    }

    private Reply Answer(Request request) => endpoint.AnswerOrFail(request, error => log.WriteLine(error));

    private static async Task<Request> Read(HttpRequest message)
    {
        using var body = new MemoryStream();
        await message.Body.CopyToAsync(body);

        var request = new Request(new HttpMethod(message.Method), message.Path.ToUriComponent(), StrictUtf8.GetString(body.ToArray()))
        {
            Peer = message.HttpContext.Connection.RemoteIpAddress,
        };
        // A repeated name becomes one value joined by commas: ?a=1&a=2 gives "1,2".
        foreach (var (name, values) in message.Query) request.Query[name] = values.ToString();
        foreach (var (name, values) in message.Headers) request.Headers[name] = values.ToString();
        return request;
    }
}
