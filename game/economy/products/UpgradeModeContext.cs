namespace Zumbra;

/// <summary>The x1 / x10 / x50 toggle; the amount itself is the root view model's <see cref="GameContext.CurrentMode"/>.</summary>
public sealed class UpgradeModeContext : UpdatedContext
{
    private readonly GameContext parent;
    private readonly KobalGame game;

    public UpgradeModeContext(GameContext parent, KobalGame game)
    {
        this.parent = parent;
        this.game = game;
        throw new NotImplementedException();
    }

    private readonly Property<bool> upgrade1Property = new();
    public bool Upgrade1 { get => upgrade1Property.Value; set => upgrade1Property.Value = value; }

    private readonly Property<bool> upgrade10Property = new();
    public bool Upgrade10 { get => upgrade10Property.Value; set => upgrade10Property.Value = value; }

    private readonly Property<bool> upgradeMaxProperty = new();
    public bool UpgradeMax { get => upgradeMaxProperty.Value; set => upgradeMaxProperty.Value = value; }

    public override void Update(float elapsed) { }

    public void SetUpgradeModeOne() => throw new NotImplementedException();

    public void SetUpgradeModeTen() => throw new NotImplementedException();

    public void SetUpgradeModeMax() => throw new NotImplementedException();

    public void checkMode() => throw new NotImplementedException();
}
