namespace Vorl.Engine;

/// <summary>Fades, locks or lets the pointer through everything on and under its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, controls under it do not react, though they still catch the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer goes through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
