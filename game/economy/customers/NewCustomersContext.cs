namespace Zumbra;

/// <summary>The "NewCustomers" popup: what the next customers ask of each need, and the product they unlock.</summary>
public sealed class NewCustomersContext : UpdatedContext
{
    private readonly Property<string?> energyProperty = new();
    public string? Energy { get => energyProperty.Value; set => energyProperty.Value = value; }

    private readonly Property<string?> funProperty = new();
    public string? Fun { get => funProperty.Value; set => funProperty.Value = value; }

    private readonly Property<string?> comfortProperty = new();
    public string? Comfort { get => comfortProperty.Value; set => comfortProperty.Value = value; }

    private readonly FloatProperty energyProgressProperty = new();
    public float EnergyProgress { get => energyProgressProperty.Value; set => energyProgressProperty.Value = value; }

    private readonly FloatProperty funProgressProperty = new();
    public float FunProgress { get => funProgressProperty.Value; set => funProgressProperty.Value = value; }

    private readonly FloatProperty comfortProgressProperty = new();
    public float ComfortProgress { get => comfortProgressProperty.Value; set => comfortProgressProperty.Value = value; }

    private readonly BoolProperty funUnlockedProperty = new();
    public bool FunUnlocked { get => funUnlockedProperty.Value; set => funUnlockedProperty.Value = value; }

    private readonly BoolProperty comfortUnlockedProperty = new();
    public bool ComfortUnlocked { get => comfortUnlockedProperty.Value; set => comfortUnlockedProperty.Value = value; }

    private readonly BoolProperty hasNewProductProperty = new();
    public bool HasNewProduct { get => hasNewProductProperty.Value; set => hasNewProductProperty.Value = value; }

    private readonly Property<string?> newProductIconProperty = new();
    public string? NewProductIcon { get => newProductIconProperty.Value; set => newProductIconProperty.Value = value; }

    private readonly Property<string?> newProductTextProperty = new();
    public string? NewProductText { get => newProductTextProperty.Value; set => newProductTextProperty.Value = value; }

    private readonly GameContext parentContext;

    public NewCustomersContext(GameContext parentContext) => this.parentContext = parentContext;

    public void Init() => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void ClosePopup() => throw new NotImplementedException();

    internal string GetNeedText(string needKey, int needIdx) => throw new NotImplementedException();

    internal float GetNeedProgress(string needKey, int needIdx) => throw new NotImplementedException();

    internal bool IsNeedUnlocked(string needKey) => throw new NotImplementedException();
}
