namespace Vorl.Engine;

/// <summary>Shows the chosen one of its options, and on a click a list of them all.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private DropdownList? list;

    /// <summary>Raised when the player or code chooses another option.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Assign a new list to change them.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            ChangeLook(ref field, [.. value]);
        }
    } = [];

    /// <summary>The index of the chosen option. Held to the options when it is read, so the two can be set in any order.</summary>
    public int Value
    {
        get => Math.Max(0, Math.Min(field, Options.Count - 1));
        set
        {
            var before = Value;
            ChangeLook(ref field, value);
            if (Value != before) ValueChanged?.Invoke(Value);
        }
    }

    public Label? Caption { get; set => ChangeLook(ref field, value); }

    /// <summary>The list's panel, with a vertical <see cref="ScrollView"/> whose viewport stretches with it. The dropdown sizes and places it.</summary>
    public ViewObject? ListTemplate { get; set => ChangeLook(ref field, value); }

    /// <summary>One row, of a fixed height, with a <see cref="Toggle"/> and a <see cref="Label"/> on or under it.</summary>
    public ViewObject? ItemTemplate { get; set => ChangeLook(ref field, value); }

    /// <summary>A longer list scrolls; the half row shows that it does.</summary>
    public float MaxVisibleItems { get; set; } = 6.5f;

    public bool IsOpen => list is { IsDestroyed: false };

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperatedBy(pointer)) Open();
    }

    public void Open()
    {
        if (IsActiveAndEnabled && !IsOpen && Options.Count > 0) list = DropdownList.Open(this);
    }

    public void Close() => list?.Close();

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Close();
    }

    protected override void Show()
    {
        base.Show();
        ListTemplate?.SetActive(false);
        ItemTemplate?.SetActive(false);
        Caption?.Text = Options.Count > 0 ? Options[Value] : "";
    }
}
