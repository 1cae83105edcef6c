/*
 * Combines the visits that have a picture into numbered PNG sheets in the tour's folder. Write
 * splits them into groups, and WriteSheet makes one file from each: DrawCaptions renders the names
 * through a headless app, and its screenshot becomes the bitmap on which the pictures are then
 * drawn. Both passes place items with the same CornerOf, which keeps each caption above its
 * picture.
 */
using SkiaSharp;

namespace Zumbra.Tools;

/// <summary>Lays the tour's pictures out six to a sheet, each under its name.</summary>
internal static class ContactSheets
{
    private const int Columns = 3;
    private const int Rows = 2;
    private const float CaptionHeight = 40;
    private const float Gap = 8;

    /// <summary>Returns the paths of the sheets.</summary>
    public static IReadOnlyList<string> Write(Tour tour, IEnumerable<Visit> visits) =>
    [
        .. visits.Where(visit => visit.Picture is not null).Chunk(Columns * Rows)
            .Select((group, index) => WriteSheet(tour, group, Path.Combine(tour.Folder, $"sheet-{index + 1:00}.png"))),
    ];

    private static string WriteSheet(Tour tour, Visit[] visits, string path)
    {
        var cell = new Vector2(tour.Width + Gap, tour.Height + CaptionHeight);
        // A last sheet shrinks to what it holds: four visits take 3 columns and (4 + 2) / 3 = 2
        // rows, two visits take 2 columns and 1 row.
        var size = cell * new Vector2(Math.Min(Columns, visits.Length), (visits.Length + Columns - 1) / Columns);
        Vector2 CornerOf(int index) => cell * new Vector2(index % Columns, index / Columns);

        using var sheet = DrawCaptions(visits, size, cell.X, CornerOf);
        using var canvas = new SKCanvas(sheet);
        foreach (var (index, visit) in visits.Index())
        {
            using var picture = SKImage.FromEncodedData(visit.Picture);
            canvas.DrawImage(picture, CornerOf(index).X + Gap / 2, CornerOf(index).Y + CaptionHeight, SKSamplingOptions.Default);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    /// <summary>An app draws them, because it brings its own typeface where the system may have none.</summary>
    private static SKBitmap DrawCaptions(Visit[] visits, Vector2 size, float width, Func<int, Vector2> cornerOf)
    {
        // The screen has the size of the sheet, because its screenshot is the sheet.
        using var app = HeadlessApp.Start(width: (int)size.X, height: (int)size.Y);
        var canvas = app.Scene.Add(new ViewObject("Sheet", new Canvas()));
        foreach (var (index, visit) in visits.Index())
        {
            // A red name marks a visit with findings.
            var label = new Label { Text = visit.Name, FontSize = 24, Color = visit.Findings.Count == 0 ? Color.White : Color.Red };
            // The corners count downwards as on the bitmap, while the layout's y axis points up,
            // hence the flipped sign.
            canvas.AddChild(new ViewObject(visit.Name, label)).RectTransform
                .Place(Anchor.TopLeft, new Vector2(width, CaptionHeight), cornerOf(index) * new Vector2(1, -1));
        }

        return app.Screenshot();
    }
}
