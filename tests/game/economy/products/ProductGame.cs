using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The shipped game, with product resource to buy product cards with from the start.</summary>
internal static class ProductGame
{
    public const int ProductResource = 250;

    public static GameSetup Setup(int productResource = ProductResource) =>
        ShippedGame.WithItems($$"""{ "ProductResource": { "Cost": { "StartAmount": {{productResource}} } } }""");

    public static TestApp Start(int productResource = ProductResource) => TestApp.Start(Setup(productResource));
}
