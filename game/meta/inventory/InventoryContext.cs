namespace Zumbra;

/// <summary>The game's inventory layer. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class InventoryContext : UpdatedContext
{
    private readonly IntProperty totalItemCountProperty = new();
    public int TotalItemCount { get => totalItemCountProperty.Value; set => totalItemCountProperty.Value = value; }

    /// <summary>Set by the root view model when the layer opens.</summary>
    public bool newOpened;

    public InventoryContext(GameContext gameContext) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void UpdateBadgeInformation() => throw new NotImplementedException();
}
