using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The shipped game, with product resource to buy product cards with from the start.</summary>
internal static class ProductGame
{
    public const int ProductResource = 250;

    public static GameSetup Setup() => ShippedGame.WithItems($$"""{ "ProductResource": { "Cost": { "StartAmount": {{ProductResource}} } } }""");

    public static TestApp Start() => TestApp.Start(Setup());
}
