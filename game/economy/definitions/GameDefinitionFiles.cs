/*
 * Holds the keys by which GameDefinitionReader asks IResources for the definition texts. The
 * reader and the validator also put them into their messages, so a changed value must match the
 * resource and alters what a fault names.
 */
namespace Zumbra;

/// <summary>The names of the game's definition resources.</summary>
public static class GameDefinitionFiles
{
    public const string Stores = "Definitions/Stores";
    public const string Products = "Definitions/Products";
    public const string Streets = "Definitions/Streets";
    public const string ProductIcons = "Definitions/ProductIcons";
    public const string Resources = "Definitions/Resources";
    public const string ProductLevels = "Definitions/ProductLevels";
    public const string ProductUnlocks = "Definitions/ProductUnlocks";
    public const string StoreDecoration = "Definitions/StoreDecoration";
    public const string Achievements = "Definitions/Achievements";
    public const string Events = "Definitions/Events";
}
