namespace Vorl.StandIns;

/// <summary>The maker's other games that the network promotes to every account: the framework's demo.</summary>
internal static class CrossPromotions
{
    public const string DemoId = "fivefactories";

    /// <summary>The demo's application id, under which a store would list it.</summary>
    private const string StoreId = "com.vorl.demo";

    /// <summary>A new list for each answer, since records are written out and changed.</summary>
    public static List<TuvoCrossPromoGameDefinition> All() =>
    [
        new()
        {
            id = DemoId,
            imageUrl = MediaEndpoint.AddressOf("five-factories.png"),
            title = new() { ["English"] = "Five Factories" },
            description = new()
            {
                ["English"] = "Grow one small workshop into five humming factories. Every upgrade earns more each second, even while you are away.",
                ["German"] = "Mach aus einer kleinen Werkstatt fünf brummende Fabriken. Jeder Ausbau bringt mehr pro Sekunde, auch während du weg bist.",
                ["Italian"] = "Trasforma una piccola officina in cinque fabbriche operose. Ogni miglioramento rende di più ogni secondo, anche mentre sei via.",
            },
            videoUrl = new() { ["android"] = MediaEndpoint.AddressOf("five-factories.gif"), ["ios"] = MediaEndpoint.AddressOf("five-factories.gif") },
            playableUrl = MediaEndpoint.AddressOf("five-factories.html"),
            storeUrl = $"market://details?id={StoreId}",
        },
    ];
}
