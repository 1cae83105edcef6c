/*
 * Holds what one card of the pod popup shows and hands a tap on it to the selection that owns it.
 * The constructor looks up picture and title once, by transaction id. IsSelected is set from
 * outside: the parent's SelectBox compares the TransactionId of each entry with the tapped one, so
 * tapping one pod also clears the others.
 */
namespace Zumbra;

/// <summary>One pod of the VIP selection: an event's card pack.</summary>
public sealed class VipBoxEntryContext : UpdatedContext
{
    private readonly Property<string?> podIconProperty = new();
    public string? PodIcon { get => podIconProperty.Value; set => podIconProperty.Value = value; }

    private readonly Property<string?> podNameProperty = new();
    public string? PodName { get => podNameProperty.Value; set => podNameProperty.Value = value; }

    private readonly IntProperty characterSetMaxProperty = new();
    public int CharacterSetMax { get => characterSetMaxProperty.Value; set => characterSetMaxProperty.Value = value; }

    private readonly Property<string?> characterSetProperty = new();
    public string? CharacterSet { get => characterSetProperty.Value; set => characterSetProperty.Value = value; }

    private readonly IntProperty characterSetCurrentProperty = new();
    public int CharacterSetCurrent { get => characterSetCurrentProperty.Value; set => characterSetCurrentProperty.Value = value; }

    private readonly BoolProperty isSelectedProperty = new();
    public bool IsSelected { get => isSelectedProperty.Value; set => isSelectedProperty.Value = value; }

    private readonly VipBoxSelectionContext parent;

    public VipBoxEntryContext(VipBoxSelectionContext parent, string transactionId)
    {
        (this.parent, TransactionId) = (parent, transactionId);
        // An id without resource values leaves icon and name null instead of throwing; the maximum
        // is 6 either way.
        var resource = Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId);
        (PodIcon, PodName, CharacterSetMax) = (resource?.Icon, resource?.Title, 6);
    }

    public string TransactionId { get; }

    public override void Update(float elapsed) { }

    /// <summary>
    /// Only marks the choice; nothing is spent or saved until the parent's ExecuteSelection runs.
    /// </summary>
    public void SelectPod() => parent.SelectBox(TransactionId);
}
