using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Vorl.StandIns;

/// <summary>
/// Answers the links in the outbox's mails while the stand-ins run inside the game, where no server listens. It starts on
/// the first mail that needs it, listens on loopback alone and passes on nothing but GET requests to its one endpoint.
/// </summary>
/// <param name="settings">Keeps the port, so that the links of earlier runs work again while the port is free.</param>
internal sealed class MailLinks(IEndpoint endpoint, IdentitySettings settings) : IDisposable
{
    private const string PortSetting = "mail-link-port";

    private readonly Lock gate = new();
    private HttpListener? listener;
    private Uri? address;

    public Uri Address
    {
        get
        {
            lock (gate) return address ??= Start();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            listener?.Close();
            listener = null;
        }
    }

    private Uri Start()
    {
        var (started, root) = (int.TryParse(settings.Get(PortSetting), out var port) ? TryListen(port) : null) ?? TryListen(FreePort())
            ?? throw new HttpListenerException(0, "No port on loopback is free for the mail links.");
        settings.Set(PortSetting, root.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        listener = started;
        _ = Task.Run(() => Listen(started));
        return root;
    }

    private static (HttpListener, Uri)? TryListen(int port)
    {
        var root = new Uri($"http://127.0.0.1:{port}/");
        var started = new HttpListener { Prefixes = { root.AbsoluteUri } };
        try
        {
            started.Start();
            return (started, root);
        }
        catch (Exception error) when (error is HttpListenerException or SocketException)
        {
            started.Close();
            return null;
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Listen(HttpListener listening)
    {
        while (listening.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listening.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Answer(context);
        }
    }

    private void Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        var reply = context.Request.HttpMethod == "GET" ? endpoint.AnswerOrFail(ToRequest(context.Request), _ => { }) : new Reply(405, "Use GET");
        var body = Encoding.UTF8.GetBytes(reply.Body);
        (response.StatusCode, response.ContentType, response.ContentLength64) = (reply.Status, $"{reply.ContentType}; charset=utf-8", body.Length);
        try
        {
            response.OutputStream.Write(body);
        }
        catch (Exception error) when (error is HttpListenerException or IOException)
        {
            // The browser went away; nothing is lost.
        }
    }

    private static Request ToRequest(HttpListenerRequest message)
    {
        var request = new Request(HttpMethod.Get, message.Url!.AbsolutePath);
        var query = HttpUtility.ParseQueryString(message.Url.Query);
        foreach (var key in query.AllKeys.OfType<string>()) request.Query[key] = query[key] ?? "";
        return request;
    }
}
