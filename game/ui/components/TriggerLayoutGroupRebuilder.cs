using System.Collections;

namespace Zumbra;

/// <summary>
/// Lays its view out again, a frame after the bound flag first turns true and after every later change to true: for a
/// layout whose content arrives a frame late.
/// </summary>
public sealed class TriggerLayoutGroupRebuilder : SingleSetter<bool>
{
    private int doneCount;
    private bool oldValue;

    /// <summary>Kept for the scene's settings; the view itself is laid out.</summary>
    public RectTransform? LayoutRoot { get; set; }

    public void ForceRebuild()
    {
        doneCount = 0;
        oldValue = false;
        OnValueChanged(true);
    }

    protected override void OnValueChanged(bool newValue)
    {
        if (newValue && (doneCount <= 0 || !oldValue))
        {
            StartRoutine(Rebuild());
            doneCount++;
        }

        oldValue = newValue;
    }

    private IEnumerator Rebuild()
    {
        yield return null;
        Layout.RebuildNow(RectTransform);
        if (!ViewObject.ActiveInHierarchy) yield break;

        ViewObject.SetActive(false);
        Layout.RebuildNow(RectTransform);
        ViewObject.SetActive(true);
    }

    /// <summary>How many rebuilds have started since the last forced one.</summary>
    public int Rebuilds => doneCount;
}
