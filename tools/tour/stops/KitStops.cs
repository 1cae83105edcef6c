/*
 * Turns each page of Gallery.Pages into a stop that lays the page on top with a new
 * GalleryContext, and adds one that clicks the Choice control on the controls page.
 */
namespace Zumbra.Tools;

/// <summary>The gallery of the widget kit.</summary>
internal sealed class KitStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        .. Gallery.Pages.Select(page => Showing(page.Key, page.Value)),
        Showing("Dropdown", Gallery.Controls, click: nameof(GalleryContext.Choice)),
    ];

    private static Stop Showing(string name, Func<ViewObject> page, string? click = null) => new($"Kit-{name}", app =>
    {
        Kit.ShowOnTop(page().Showing(new GalleryContext()));
        app.Step();
        if (click is not null) app.Click(click);
    });
}
