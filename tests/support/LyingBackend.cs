using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zumbra.Tests;

/// <summary>
/// Rewrites the stand-in backend's answer to each cloud save. The hash of a game sent back is right, whatever the game
/// holds, so only the device's own checks stand in its way. Counts every request, of every service.
/// </summary>
/// <param name="services">The stand-ins' web.</param>
internal sealed class LyingBackend(HttpMessageHandler services) : DelegatingHandler(services)
{
    /// <summary>Gets the device's upload and the real reply, and gives the reply that the device gets; null passes the real one.</summary>
    public Func<JsonObject, string, string>? SaveReply { get; set; }

    /// <summary>The path of every request so far, oldest first.</summary>
    public List<string> Paths { get; } = [];

    public int Count(string pathEnd) => Paths.Count(path => path.EndsWith(pathEnd, StringComparison.Ordinal));

    /// <summary>Sends the device's own game back, changed.</summary>
    public static Func<JsonObject, string, string> GameChanged(Action<JsonObject> change) => (upload, real) =>
    {
        var wrapper = UploadedRoot(upload)["Wrapper"]!.AsObject();
        change(wrapper);
        var packed = SerializationHelper.SyncZip(wrapper.ToJsonString());
        var reply = Unpack(real);
        reply["Savedata"] = new JsonObject { ["Meta"] = new JsonObject { ["Hash"] = SerializationHelper.Hash(packed, Constants.Salt) }, ["Wrapper"] = packed };
        return SerializationHelper.SyncZip(reply.ToJsonString());
    };

    /// <summary>Sends the device's own inventory back, changed.</summary>
    public static Func<JsonObject, string, string> ItemsChanged(Action<JsonObject> change) => (upload, real) =>
    {
        var items = JsonNode.Parse(UploadedParts(upload)[2])!.AsObject();
        change(items);
        var reply = Unpack(real);
        reply["Items"] = items;
        return SerializationHelper.SyncZip(reply.ToJsonString());
    };

    public static Func<JsonObject, string, string> Answering(string text) => (_, _) => text;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        Paths.Add(path);
        var body = request.Content?.ReadAsStringAsync(cancellationToken).Result ?? "";
        var answer = base.SendAsync(request, cancellationToken).Result;
        if (SaveReply is not { } lie || request.Method != HttpMethod.Put || !path.EndsWith("/save", StringComparison.Ordinal) || answer.StatusCode != HttpStatusCode.OK)
        {
            return Task.FromResult(answer);
        }

        var real = answer.Content.ReadAsStringAsync(cancellationToken).Result;
        var upload = JsonNode.Parse(body)!["SaveJson"]!.AsObject();
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(lie(upload, real)) });
    }

    private static string[] UploadedParts(JsonObject upload) => SerializationHelper.Unzip(upload["Wrapper"]!.GetValue<string>()).Split("-=|=-");

    private static JsonObject UploadedRoot(JsonObject upload) => JsonNode.Parse(UploadedParts(upload)[0])!.AsObject();

    private static JsonObject Unpack(string reply) => JsonNode.Parse(SerializationHelper.Unzip(reply), documentOptions: new JsonDocumentOptions())!.AsObject();
}
