/*
 * Requests the pictures and pages served by CampaignContent, and checks their type, size and
 * refusals. The first test goes through an HttpClient, either straight into the endpoint or
 * redirected to a running server; the others call Answer directly.
 */
using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The campaign pictures and pages of the stand-ins, in this process and over the socket of the server.</summary>
public sealed class CampaignContentTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the tests must take the real one from
    /// server.Address.
    /// </summary>
    private readonly StandInServer server = new(new CampaignContent(), port: 0, new StringWriter());

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_picture_arrives_as_a_png_of_its_art_s_size_and_a_page_as_html(bool overTheSocket)
    {
        using var client = new HttpClient(overTheSocket ? new RedirectingHandler(server.Address) : new InProcessHandler(new CampaignContent()));

        using var picture = await client.GetAsync("https://promo.example/campaigns/art/button.png");
        var texture = Texture.Decode(await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal(("image/png", new Vector2(240, 110)), (picture.Content.Headers.ContentType?.MediaType, texture?.Size));

        using var page = await client.GetAsync("https://promo.example/campaigns/pages/sale.html?player=1");
        Assert.Contains("<h1>", await page.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Calling Answer directly matters here, because an HttpClient's Uri would collapse "/../"
    /// before sending. The names cover an unknown picture, climbing in plain and percent-encoded
    /// form, wrong letter case and a wrong extension.
    /// </summary>
    [Theory]
    [InlineData("/campaigns/art/background-pink.png")]
    [InlineData("/campaigns/art/../pages/sale.html")]
    [InlineData("/campaigns/art/%2e%2e%2fcontent.png")]
    [InlineData("/campaigns/pages/Sale.html")]
    [InlineData("/campaigns/art/button.svg")]
    public void An_unknown_or_climbing_name_is_not_found(string path) =>
        Assert.Equal((404, null), (new CampaignContent().Answer(new Request(HttpMethod.Get, path)) is var reply ? (reply.Status, reply.Bytes) : default));

    /// <summary>
    /// The picture exists, so the refusal is due to the method alone.
    /// </summary>
    [Fact]
    public void Only_reading_is_allowed() =>
        Assert.Equal((int)HttpStatusCode.MethodNotAllowed, new CampaignContent().Answer(new Request(HttpMethod.Post, "/campaigns/art/button.png")).Status);
}
