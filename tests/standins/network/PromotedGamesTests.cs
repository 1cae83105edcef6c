/*
 * Tests the advertised demo game that comes with a login, and the media files its addresses point
 * to. The test takes the addresses from the login's answer and asks the same server for them, so a
 * promotion cannot name a file that is not served.
 */
namespace Zumbra.Tests;

public sealed class PromotedGamesTests : IDisposable
{
    private readonly NetworkServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryLoginPromotesTheDemoWhosePictureAndPageTheStandInsServe()
    {
        var demo = Assert.Single(rig.LogIn().crossPromotions!);

        Assert.Equal("Five Factories", demo.title!["English"]);
        Assert.StartsWith("market://", demo.storeUrl);
        foreach (var (address, type) in new[] { (demo.imageUrl!, "image/png"), (demo.playableUrl!, "text/html"), (demo.videoUrl!["android"], "image/gif") })
        {
            // The server is called directly, without a host, so only the path of the full address
            // is used.
            var reply = Get(new Uri(address).AbsolutePath);
            Assert.Equal((200, type), (reply.Status, reply.ContentType));
            Assert.True(type == "text/html" ? System.Text.Encoding.UTF8.GetString(reply.Bytes!).Contains("<h1>Five Factories</h1>", StringComparison.Ordinal) : reply.Bytes?.Length > 1000);
        }
    }

    /// <summary>
    /// Tries to leave the media folder with a plain and an encoded parent path, then a resource's
    /// inner path, another extension, a missing name and no name. Each must look like a file that
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("/media/../Calendar.json")]
    [InlineData("/media/..%2FCalendar.json")]
    [InlineData("/media/StandIns/Media/news-beach.png")]
    [InlineData("/media/news-beach.svg")]
    [InlineData("/media/missing.png")]
    [InlineData("/media/")]
    public void NothingButAServedFileIsFound(string path) => Assert.Equal(404, Get(path).Status);

    private Reply Get(string path) => rig.Services.Server.Answer(new Request(HttpMethod.Get, path));
}
