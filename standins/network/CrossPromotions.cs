namespace Vorl.StandIns;

/// <summary>The maker's other games that the network promotes to every account: the framework's demo, with its texts in every language.</summary>
internal sealed class CrossPromotions
{
    public const string DemoId = "fivefactories";

    /// <summary>The demo's application id, under which a store would list it.</summary>
    private const string StoreId = "com.vorl.demo";

    private readonly StandInPhrases phrases = new();

    /// <summary>A new list for each answer, since records are written out and changed.</summary>
    public List<TuvoCrossPromoGameDefinition> All() =>
    [
        new()
        {
            id = DemoId,
            imageUrl = MediaEndpoint.AddressOf("five-factories.png"),
            title = phrases.InEveryLanguage("PromotedFiveFactoriesTitle"),
            description = phrases.InEveryLanguage("PromotedFiveFactoriesText"),
            videoUrl = new() { ["android"] = MediaEndpoint.AddressOf("five-factories.gif"), ["ios"] = MediaEndpoint.AddressOf("five-factories.gif") },
            playableUrl = MediaEndpoint.AddressOf("five-factories.html"),
            storeUrl = $"market://details?id={StoreId}",
        },
    ];
}
