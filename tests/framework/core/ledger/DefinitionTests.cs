/*
 * Checks the validation of transaction definitions and the order in which campaign, user bucket
 * and default override one another. Both tests build a TestLedger, whose constructor validates the
 * definitions before any lookup is possible.
 */
namespace Zumbra.Tests;

public class DefinitionTests
{
    [Theory]
    [InlineData("null", "is null")]
    [InlineData("""{ "ChangeOverTime": { "Amount": 1 } }""", "Timer")]
    [InlineData("""{ "ChangeOverTime": { "Timer": 1, "Min": 3, "Max": 2 } }""", "Min")]
    [InlineData("""{ "Cost": { "StartAmount": -1 } }""", "StartAmount")]
    [InlineData("""{ "RandomResults": [{ "Chances": [] }] }""", "neither Chances nor Tags")]
    [InlineData("""{ "RandomResults": [{ "Chances": [{ "Type": "Good" }] }] }""", "weights")]
    [InlineData("""{ "RandomResults": [{ "Tags": { "Rare": 1 } }] }""", "\"Rare\"")]
    [InlineData("""{ "RandomResults": [{ "Chances": [{ "Type": "Typo", "Chance": 1 }] }] }""", "\"Typo\"")]
    [InlineData("""{ "Cost": { "Type": "Typo" } }""", "\"Typo\"")]
    [InlineData("""{ "Results": [{ "Type": "Typo" }] }""", "\"Typo\"")]
    [InlineData("""{ "Properties": { "AdditionalPercent": "Typo" } }""", "\"Typo\"")]
    [InlineData("""{ "Properties": { "ResultTag": "A", "ResultValue": "many" } }""", "\"many\"")]
    [InlineData("""{ "Result": { "Type": "Good" }, "Properties": { "AutoApply": "" } }""", "AutoApply")]
    public void AnInvalidDefinitionIsReportedWithFileIdAndFault(string definition, string fault)
    {
        // These definitions are valid by themselves; bucket B then replaces Bad with the faulty
        // one. Good applies itself into Bad, so the last case, where Bad applies itself into Good,
        // closes a circle.
        const string shipped = """{ "Good": { "Result": { "Type": "Bad" }, "Properties": { "AutoApply": "" } }, "Bad": {} }""";

        var error = Assert.Throws<InvalidDataException>(() => new TestLedger(shipped, bucketB: $$"""{ "Bad": {{definition}} }"""));

        // TestLedger names a bucket's file by adding "File" to the bucket, hence BFile for bucket
        // B.
        Assert.Contains("\"BFile\": \"Bad\"", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void TheCampaignLiesOverTheBucketWhichLiesOverTheDefault()
    {
        var data = new TestLedger(
            """{ "A": { "Tags": ["T"] }, "B": { "Tags": ["T"] }, "C": { "Tags": ["U"] } }""",
            bucketB: """{ "OnlyHere": { "Tags": ["T"] }, "B": { "Tags": ["T"] }, "A": { "Tags": ["T"] } }""").Data;
        string Tagged(params string[] tags) => string.Join(' ', data.GetTransactionDefinitionsWithTags(tags).Select(one => $"{one.TransactionId}/{one.UserBucket}"));
        // No user bucket is set yet, so everything comes from Default.
        Assert.Equal("A/Default B/Default", Tagged("T"));

        var campaign = CampaignTransactionDefinitionManager.CreateTransactionDefinitions(TestLedger.Parse("""{ "D": { "Tags": ["T"] }, "A": { "Tags": ["T"] } }"""), "X");
        data.Base = new IdentData { UserBucket = "B" };
        data.CampaignDefinitions = () => campaign;

        // A is in all three layers and comes from campaign X, B from the bucket. The order stays
        // that of Default, although bucket B lists B first, and the campaign's new D is appended.
        Assert.Equal("A/X B/B D/X", Tagged("T"));
        Assert.Equal("A/X B/B C/Default D/X", Tagged("T", "U"));
        Assert.Equal("", Tagged());
        // A bucket can replace definitions of Default but adds none, unlike the campaign with its
        // D.
        Assert.False(data.ContainsTransactionDefinition("OnlyHere"));
        Assert.Throws<KeyNotFoundException>(() => data.GetTransactionDefinition("E"));
    }
}
