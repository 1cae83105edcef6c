using System.Collections;
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>A request of a device-side stand-in to its platform's server, over the device's web like any other, answered on the main thread.</summary>
internal static class PlatformCall
{
    /// <param name="bearer">The credential or token that the request carries, if any.</param>
    /// <param name="answer">The reply's text fields; null when there was no reply or it was a refusal.</param>
    public static void Send(HttpMethod method, string address, string? bearer, object? body, Action<PlatformReply> answer) =>
        MainThreadDispatcher.ExecuteOnMainThread(Run(method, address, bearer, body, answer));

    private static IEnumerator Run(HttpMethod method, string address, string? bearer, object? body, Action<PlatformReply> answer)
    {
        var request = body is null ? new WebRequest(method, address) : new WebRequest(method, address, Json.Write(body)) { Headers = { ["Content-Type"] = "application/json" } };
        if (bearer is not null) request.Headers["Authorization"] = $"Bearer {bearer}";
        request.Timeout = 15;
        yield return request.Send();

        answer(new PlatformReply(request.StatusCode, request.Error is null ? ReadFields(request.Text) : null, request.Error is null ? request.Text : ""));
    }

    private static Dictionary<string, object?>? ReadFields(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)?.ToDictionary(field => field.Key, field => ValueOf(field.Value));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        _ => null,
    };
}

/// <summary>What a platform's server answered.</summary>
/// <param name="Status">0 when no reply came.</param>
/// <param name="Fields">Null unless the reply was a success with a JSON object.</param>
/// <param name="Body">The text of a successful reply; empty otherwise.</param>
internal sealed record PlatformReply(int Status, Dictionary<string, object?>? Fields, string Body)
{
    /// <summary>The server turned the credential or token down, so it is no good any more.</summary>
    public bool IsRefusal => Status == 401;

    public string? Text(string field) => Fields?.GetValueOrDefault(field) as string;
}
