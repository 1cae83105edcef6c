using System.Collections;

namespace Vorl;

/// <summary>Posts a message to a chat webhook.</summary>
public static class DiscordHelper
{
    /// <summary>A routine: the form has the one field "content"; <paramref name="action"/> hears once whether the post arrived.</summary>
    public static IEnumerator SendWebhook(string link, string message, Action<bool> action)
    {
        var request = new WebRequest(HttpMethod.Post, link, "content=" + Uri.EscapeDataString(message))
        {
            Headers = { ["Content-Type"] = "application/x-www-form-urlencoded" },
        };
        yield return request.Send();

        var failed = request.IsNetworkError || request.IsHttpError;
        if (failed) Log.Error($"The webhook post failed: {request.Error ?? $"status {request.StatusCode}"}");
        action(!failed);
    }
}
