namespace Zumbra;

/// <summary>How many levels one tap on a product's upgrade button buys.</summary>
public enum UpgradeMode
{
    One = 1,
    Ten = 10,
    Fifty = 50,
}
