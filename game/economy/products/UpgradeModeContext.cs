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
        SetUpgradeModeOne();
    }

    private readonly Property<bool> upgrade1Property = new();
    public bool Upgrade1 { get => upgrade1Property.Value; set => upgrade1Property.Value = value; }

    private readonly Property<bool> upgrade10Property = new();
    public bool Upgrade10 { get => upgrade10Property.Value; set => upgrade10Property.Value = value; }

    private readonly Property<bool> upgradeMaxProperty = new();
    public bool UpgradeMax { get => upgradeMaxProperty.Value; set => upgradeMaxProperty.Value = value; }

    public override void Update(float elapsed) { }

    public void SetUpgradeModeOne() => SetMode(UpgradeMode.One);

    public void SetUpgradeModeTen() => SetMode(UpgradeMode.Ten);

    public void SetUpgradeModeMax() => SetMode(UpgradeMode.Fifty);

    /// <summary>Exactly one of the three flags is true: the one of the root view model's amount.</summary>
    public void checkMode()
    {
        Upgrade1 = parent.CurrentMode == UpgradeMode.One;
        Upgrade10 = parent.CurrentMode == UpgradeMode.Ten;
        UpgradeMax = parent.CurrentMode == UpgradeMode.Fifty;
    }

    private void SetMode(UpgradeMode mode)
    {
        parent.CurrentMode = mode;
        checkMode();
    }
}
