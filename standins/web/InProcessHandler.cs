using System.Net;
using System.Text;
using System.Web;

namespace Vorl.StandIns;

/// <summary>Carries web requests to an endpoint in this process, without a socket.</summary>
public sealed class InProcessHandler(IEndpoint endpoint) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        return ToMessage(endpoint.AnswerOrFail(ToRequest(request, body), error => Log.Exception(error)));
    }

    private static Request ToRequest(HttpRequestMessage message, string body)
    {
        var request = new Request(message.Method, message.RequestUri!.AbsolutePath, body);
        var query = HttpUtility.ParseQueryString(message.RequestUri.Query);
        foreach (var key in query.AllKeys.OfType<string>()) request.Query[key] = query[key] ?? "";
        foreach (var (name, values) in message.Headers.NonValidated.Concat(message.Content?.Headers.NonValidated ?? default))
        {
            request.Headers[name] = values.ToString();
        }

        return request;
    }

    private static HttpResponseMessage ToMessage(Reply reply)
    {
        HttpContent content = reply.Bytes is { } bytes ? new ByteArrayContent(bytes) { Headers = { ContentType = new(reply.ContentType) } } : new StringContent(reply.Body, Encoding.UTF8, reply.ContentType);
        var message = new HttpResponseMessage((HttpStatusCode)reply.Status) { Content = content };
        foreach (var (name, value) in reply.Headers) message.Headers.TryAddWithoutValidation(name, value);
        return message;
    }
}
