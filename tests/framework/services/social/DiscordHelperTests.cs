/*
 * Runs DiscordHelper.SendWebhook as a routine against a scripted web handler and checks the form
 * body, the reported result and the error log for a delivered, a refused and an unreachable post.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class DiscordHelperTests
{
    [Theory]
    [InlineData(204, true)]
    [InlineData(500, false)]
    [InlineData(0, false)]
    public void A_webhook_post_sends_its_message_as_a_form_and_reports_whether_it_arrived(int status, bool arrived)
    {
        string? body = null;
        var device = new HeadlessDevice
        {
            WebHandler = new ScriptedWebHandler(request =>
            {
                // Requests to other hosts are turned away first, so only the webhook post can set
                // body.
                if (request.RequestUri!.Host != "chat.example") return new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable);
                // Zero is no HTTP status; here it means that the connection fails. The throw comes
                // before body is set, which is why the body check below leaves this case out.
                if (status == 0) throw new HttpRequestException("There is no network.");

                body = $"{request.Content!.Headers.ContentType!.MediaType} {request.Content.ReadAsStringAsync().Result}";
                return new HttpResponseMessage((System.Net.HttpStatusCode)status);
            }),
        };
        using var app = TinyGame.Start(new GameSetup { Device = device, HasServices = false });
        var answers = new List<bool>();
        app.Main.StartRoutine(DiscordHelper.SendWebhook("https://chat.example/hook", "Sales & more", answers.Add));
        app.Run(1);

        Assert.Equal([arrived], answers);
        // The ampersand has to arrive as %26, or the form would end the message there and begin a
        // new field.
        if (status != 0) Assert.Equal("application/x-www-form-urlencoded content=Sales%20%26%20more", body);
        Assert.Equal(!arrived, app.Log.Errors.Any(line => line.Contains("The webhook post failed", StringComparison.Ordinal)));
    }
}
