using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Web;

namespace Vorl.StandIns;

/// <summary>Carries web requests to an endpoint in this process, without a socket.</summary>
public sealed class InProcessHandler(IEndpoint endpoint) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var reply = endpoint.AnswerOrFail(ToRequest(request, body), error => Log.Exception(error));
        if (reply.IsWithheld) await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);

        return ToMessage(reply);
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
        var message = new HttpResponseMessage((HttpStatusCode)reply.Status) { Content = ContentOf(reply) };
        foreach (var (name, value) in reply.Headers) message.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    private static HttpContent ContentOf(Reply reply)
    {
        if (reply.Bytes is null) return new StringContent(reply.Body, Encoding.UTF8, reply.ContentType);

        var content = new ByteArrayContent(reply.Bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue(reply.ContentType);
        return content;
    }
}
