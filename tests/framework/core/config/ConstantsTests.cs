/*
 * Reads Constants.Instance from two sources: an inline Consts.json for the typed getters, and the
 * app's own embedded content for the values it ships with. HeadlessApp.Start or TextResources has
 * to run first, since the constants come from the resources of the started app.
 */
namespace Zumbra.Tests;

public class ConstantsTests
{
    [Fact]
    public void ValuesOfAnyJsonKindAreReadThroughTheirText()
    {
        using var app = new TextResources(("Consts.json", """{ "Version": 1.5, "UseCloudSave": true, "TransactionsVersion": "7" }""")).Start();
        var constants = Constants.Instance;

        Assert.Equal("1.5", constants.Get(Constants.Type.Version));
        Assert.Equal(1.5, constants.GetDouble(Constants.Type.Version));
        Assert.True(constants.GetBool(Constants.Type.UseCloudSave));
        Assert.Equal(7, constants.GetInt(Constants.Type.TransactionsVersion));
        Assert.Null(constants.GetString(Constants.Type.LiveUrl));
        // A missing key is null to GetString but an error to GetInt, whose message must name the
        // key.
        Assert.Contains("LiveUrl", Assert.Throws<InvalidDataException>(() => constants.GetInt(Constants.Type.LiveUrl)).Message);
    }

    [Fact]
    public void TheShippedValuesThatExistingSavesDependOnStayAsTheyAre()
    {
        using var app = HeadlessApp.Start(device: new HeadlessDevice { Resources = new EmbeddedResources(ZumbraApp.Define().Content) });

        Assert.Equal("q7Lz2mWk9RbT4xe", Constants.Salt);
        Assert.Matches(@"^[1-9]\d*(\.\d+){3}$", Constants.Instance.GetFullVersion());
    }
}
