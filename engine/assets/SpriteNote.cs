using System.Globalization;
using System.Text;

namespace Vorl.Engine;

/// <summary>What the art cache keeps of a sprite beside its picture: which texture it is, its size and its border.</summary>
internal sealed record SpriteNote(string Hash, Vector2 Size, Edges Border)
{
    public static byte[] Write(SpriteNote note) => Encoding.UTF8.GetBytes(string.Join(' ',
        note.Hash, Text(note.Size.X), Text(note.Size.Y), Text(note.Border.Left), Text(note.Border.Right), Text(note.Border.Top), Text(note.Border.Bottom)));

    /// <summary>Null for bytes that are no note, so that a damaged one costs only its speed-up.</summary>
    public static SpriteNote? Read(ReadOnlySpan<byte> bytes)
    {
        if (Encoding.UTF8.GetString(bytes).Split(' ') is not [{ Length: 64 } hash, .. var rest] || rest.Length != 6) return null;

        var numbers = new float[6];
        for (var i = 0; i < 6; i++)
        {
            if (!float.TryParse(rest[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]) || numbers[i] < 0) return null;
        }

        var (size, border) = (new Vector2(numbers[0], numbers[1]), new Edges(numbers[2], numbers[3], numbers[4], numbers[5]));
        return size.X > 0 && size.Y > 0 && border.Horizontal < size.X && border.Vertical < size.Y ? new SpriteNote(hash, size, border) : null;
    }

    private static string Text(float number) => number.ToString("R", CultureInfo.InvariantCulture);
}
