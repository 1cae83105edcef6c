namespace Vorl.Engine;

/// <summary>What the usual keys and shortcuts do to a line of text.</summary>
internal static class EditingKeys
{
    /// <summary>False for a key that means nothing here.</summary>
    public static bool Apply(TextEditor editor, Key key, KeyModifiers modifiers)
    {
        var (extend, shortcut) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Shortcut));
        switch (key)
        {
            case Key.Left when editor.HasSelection && !extend: editor.MoveTo(editor.SelectionStart); break;
            case Key.Right when editor.HasSelection && !extend: editor.MoveTo(editor.SelectionEnd); break;
            case Key.Left: editor.MoveTo(Step(-1), extend); break;
            case Key.Right: editor.MoveTo(Step(1), extend); break;
            case Key.Home or Key.Up: editor.MoveTo(0, extend); break;
            case Key.End or Key.Down: editor.MoveTo(editor.Text.Length, extend); break;
            case Key.Backspace: editor.DeleteTo(Step(-1)); break;
            case Key.Delete: editor.DeleteTo(Step(1)); break;
            case Key.A when shortcut: editor.SelectAll(); break;
            case Key.C when shortcut: TryCopy(editor); break;
            case Key.X when shortcut: Cut(editor); break;
            case Key.V when shortcut: editor.Insert(Device.System.Clipboard); break;
            default: return false;
        }

        return true;

        int Step(int direction) => shortcut ? editor.NextWord(direction) : editor.NextElement(direction);
    }

    private static void Cut(TextEditor editor)
    {
        if (TryCopy(editor)) editor.DeleteSelection();
    }

    private static bool TryCopy(TextEditor editor)
    {
        if (editor.IsSecret || !editor.HasSelection) return false;

        Device.System.Clipboard = editor.SelectedText;
        return true;
    }
}
