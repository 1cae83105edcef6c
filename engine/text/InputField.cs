using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vorl.Engine;

/// <summary>One line of text that the player edits; <see cref="Create"/> assembles one. What is typed is never read as tags.</summary>
public sealed class InputField : Selectable, IKeyboardTarget, IDragHandler
{
    private const char PasswordDot = '\u2022';

    private readonly TextEditor editor = new();
    private string composition = "";

    /// <summary>The text changed, by the player's hand or from code.</summary>
    public event Action<string>? TextChanged;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            if ((value ?? "") == before) return;

            editor.SetText(value ?? "");
            FinishEdit(before);
        }
    }

    /// <summary>Shows dots and keeps the text off the clipboard.</summary>
    public bool IsPassword
    {
        get => editor.IsSecret;
        set
        {
            editor.IsSecret = value;
            Refresh();
        }
    }

    /// <summary>The most characters, as a reader counts them, that the player may enter; 0 for no limit.</summary>
    public int CharacterLimit { get => editor.Limit; set => editor.Limit = value; }

    public InputFieldView View { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; set; } = null!;

    /// <summary>The place to set the text's size and colour.</summary>
    public Label TextLabel => View.TextLabel;

    public bool HasFocus { get; private set; }

    bool IKeyboardTarget.CanTakeFocus => IsInteractable;
    bool IDragHandler.UsesDragThreshold => false;

    /// <summary>A field on a new object, whose <see cref="Image"/> is its background.</summary>
    public static InputField Create(string name, Edges padding = default)
    {
        var root = new ViewObject(name, new Image { RaycastTarget = true });
        var view = AddPart(root, "View", new InputFieldView());
        view.ViewObject.Add(new RectClip());
        view.RectTransform.Stretch(padding);
        view.TextLabel = AddPart(view.ViewObject, "Text", new Label { Color = Color.Black, Alignment = Anchor.Left, RichText = false, Wrap = false, ShrinkToFit = false });
        var placeholder = AddPart(view.ViewObject, "Placeholder", new Label { Color = Color.Black.WithAlpha(0.45f), Alignment = Anchor.Left });
        return root.Add(new InputField { View = view, Placeholder = placeholder });
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsOperatedBy(pointer) || composition != "") return;

        var position = PositionAt(pointer.Position);
        if (pointer.ClickCount > 2) editor.SelectAll();
        else if (pointer.ClickCount == 2) editor.SelectWordAt(position);
        else editor.MoveTo(position, extend: Input.IsHeld(Key.Shift));
        Refresh();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // A hand that trembles in a double click must not undo its selection.
        if (!HasFocus || composition != "" || pointer.ClickCount > 1) return;

        editor.MoveTo(PositionAt(pointer.Position), extend: true);
        Refresh();
    }

    void IKeyboardTarget.OnFocusGained()
    {
        HasFocus = true;
        Refresh();
    }

    void IKeyboardTarget.OnFocusLost()
    {
        (HasFocus, composition) = (false, "");
        Device.Display.TextInputArea = null;
        Refresh();
    }

    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method composes, the keys are its own.
        if (composition != "") return key != Key.Shift;

        switch (key)
        {
            case Key.Escape: Input.SetFocus(null); return true;
            case Key.Enter: Submit(); return true;
            case Key.Tab: FocusNeighbour(modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1); return true;
        }

        var before = Text;
        var isUsed = EditingKeys.Apply(editor, key, modifiers);
        FinishEdit(before);
        return isUsed;
    }

    void IKeyboardTarget.OnText(string text)
    {
        var before = Text;
        composition = "";
        editor.Insert(text);
        FinishEdit(before);
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        composition = text;
        Refresh();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Refresh();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ReportCaret();
    }

    private static T AddPart<T>(ViewObject parent, string name, T part) where T : Component
    {
        parent.AddChild(new ViewObject(name, part)).RectTransform.Stretch();
        return part;
    }

    private void Submit()
    {
        Input.SetFocus(null);
        Submitted?.Invoke(Text);
    }

    /// <summary>Tab stays on its canvas, so that it never leads to a field behind a dialog.</summary>
    private void FocusNeighbour(int direction)
    {
        var canvas = ViewObject.GetComponentInParent<Canvas>();
        var fields = ViewObject.Scene!.FindAll<InputField>()
            .Where(other => other.IsActiveAndEnabled && other.IsInteractable && other.ViewObject.GetComponentInParent<Canvas>() == canvas)
            .ToList();
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.editor.SelectAll();
        Input.SetFocus(next);
        next.Refresh();
    }

    private void FinishEdit(string before)
    {
        Refresh();
        if (Text != before) TextChanged?.Invoke(Text);
    }

    private void Refresh()
    {
        if (!IsActiveAndEnabled) return;

        var line = composition == "" ? EditedLine() : ComposedLine();
        View.Show(line);
        Placeholder.Enabled = line.Text == "";
        ReportCaret();
    }

    private InputLine EditedLine() => new(Mask(Text), HasFocus, ShownIndex(editor.Caret), ShownIndex(editor.SelectionAnchor));

    private InputLine ComposedLine()
    {
        var head = Mask(Text[..editor.SelectionStart]) + Mask(composition);
        return new InputLine(head + Mask(Text[editor.SelectionEnd..]), HasFocus, head.Length, ShownIndex(editor.SelectionStart), IsComposing: true);
    }

    private string Mask(string text) => IsPassword ? new string(PasswordDot, new StringInfo(text).LengthInTextElements) : text;

    private int ShownIndex(int position) => IsPassword ? editor.ElementsBefore(position) : position;

    private int PositionAt(Vector2 point) => IsPassword ? editor.PositionOf(View.IndexAt(point)) : View.IndexAt(point);

    private void ReportCaret()
    {
        if (!HasFocus) return;

        var caret = View.CaretRect.Transform(View.RectTransform.LocalToWorld);
        if (Device.Display.TextInputArea != caret) Device.Display.TextInputArea = caret;
    }
}
