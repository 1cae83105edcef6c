namespace Zumbra.Tests;

public sealed class TuvoCampaignTests
{
    [Theory]
    [InlineData(true, """{ "campaignType": "news", "newsData": {} }""")]
    [InlineData(false, """{ "campaignType": "News" }""")]
    [InlineData(false, """{ "newsData": {} }""")]
    public void ATypeNeedsItsNameInAnyCaseAndItsPayload(bool isNews, string json) => Assert.Equal(isNews, Json.Read<TuvoCampaign>(json)!.IsNews());
}
