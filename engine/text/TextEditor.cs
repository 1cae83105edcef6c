using System.Globalization;
using System.Text;

namespace Vorl.Engine;

/// <summary>One line of text with a caret and a selection. Positions are indexes into the text and never split a text element.</summary>
internal sealed class TextEditor
{
    private int[] starts = [];

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int SelectionAnchor { get; private set; }

    /// <summary>The most text elements that typing and pasting may lead to; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>A secret counts as one word, so that moving through it gives nothing away.</summary>
    public bool IsSecret { get; set; }

    public int SelectionStart => Math.Min(Caret, SelectionAnchor);
    public int SelectionEnd => Math.Max(Caret, SelectionAnchor);
    public bool HasSelection => Caret != SelectionAnchor;
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void SetText(string text) => Store(text, text.Length);

    /// <summary>Replaces the selection with as much as the limit allows, leaving out line ends and other control characters.</summary>
    public void Insert(string typed)
    {
        var addition = WithoutControls(typed);
        if (addition.Length == 0) return;

        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var head = before + addition;
        if (Limit > 0) head = head[..Math.Max(before.Length, LengthOfElements(head, Limit - new StringInfo(after).LengthInTextElements))];
        Store(head + after, head.Length);
    }

    public void DeleteSelection() => Store(Text[..SelectionStart] + Text[SelectionEnd..], SelectionStart);

    /// <summary>Deletes the selection or, without one, what lies between the caret and the position.</summary>
    public void DeleteTo(int position)
    {
        if (!HasSelection) MoveTo(position, extend: true);
        DeleteSelection();
    }

    public void MoveTo(int position, bool extend = false)
    {
        Caret = PositionOf(ElementsBefore(position));
        if (!extend) SelectionAnchor = Caret;
    }

    public void SelectAll() => (SelectionAnchor, Caret) = (0, Text.Length);

    public void SelectWordAt(int position)
    {
        if (Text.Length == 0) return;

        var element = Math.Min(ElementsBefore(position), starts.Length - 1);
        var isWord = IsWordElement(element);
        (SelectionAnchor, Caret) = (PositionOf(Skip(element, -1, isWord)), PositionOf(Skip(element, 1, isWord)));
    }

    /// <summary>The position one element from the caret; the direction is -1 or 1.</summary>
    public int NextElement(int direction) => PositionOf(ElementsBefore(Caret) + direction);

    /// <summary>The far end of the next word in the direction.</summary>
    public int NextWord(int direction) => PositionOf(Skip(Skip(ElementsBefore(Caret), direction, overWord: false), direction, overWord: true));

    public int ElementsBefore(int position)
    {
        var found = Array.BinarySearch(starts, position);
        return found >= 0 ? found : ~found;
    }

    public int PositionOf(int element) => element >= starts.Length ? Text.Length : element <= 0 ? 0 : starts[element];

    private int Skip(int boundary, int direction, bool overWord)
    {
        for (var next = direction < 0 ? boundary - 1 : boundary; next >= 0 && next < starts.Length && IsWordElement(next) == overWord; next += direction)
        {
            boundary += direction;
        }

        return boundary;
    }

    private bool IsWordElement(int element) => IsSecret || char.IsLetterOrDigit(Text, starts[element]);

    private void Store(string text, int caret)
    {
        Text = text;
        starts = StringInfo.ParseCombiningCharacters(text);
        MoveTo(caret);
    }

    private static string WithoutControls(string text) => string.Concat(text.EnumerateRunes().Where(character => !Rune.IsControl(character)));

    private static int LengthOfElements(ReadOnlySpan<char> text, int count)
    {
        var length = 0;
        for (; count > 0 && length < text.Length; count--) length += StringInfo.GetNextTextElementLength(text[length..]);
        return length;
    }
}
