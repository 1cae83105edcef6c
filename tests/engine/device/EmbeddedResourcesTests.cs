/*
 * Checks the resources built into the engine when no further source is passed in: which names are
 * listed, which can be read, and which yield null.
 */
namespace Zumbra.Tests;

public sealed class EmbeddedResourcesTests
{
    [Fact]
    public void TheEnginesContentIsAlwaysThereAndNamesStayInside()
    {
        var resources = new EmbeddedResources([]);

        Assert.Contains("Fonts/Nunito-ExtraBold.ttf", resources.List("Fonts"));
        Assert.NotEmpty(resources.ReadBytes("Fonts/Nunito-ExtraBold.ttf")!);
        // A folder name has to match whole, so a mere prefix of "Fonts" lists nothing.
        Assert.Empty(resources.List("Font"));
        Assert.Null(resources.ReadBytes("../content/Fonts/Nunito-ExtraBold.ttf"));
        Assert.Null(resources.ReadText("missing"));
    }
}
