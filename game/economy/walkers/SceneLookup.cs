namespace Zumbra;

/// <summary>What the walkers find in the scene by name: the root view model and the street's store column.</summary>
public static class SceneLookup
{
    public const string GameContextObject = "GameContext";
    public const string StoresObject = "Stores";

    /// <summary>Null until the root view model is there; callers ask again on their next use.</summary>
    public static GameContext? FindGame() =>
        Scene.Current.Find(GameContextObject)?.GetComponent<ContextHolder>()?.Context as GameContext;

    public static RectTransform? FindStreet() => Scene.Current.Find(StoresObject)?.RectTransform;
}
