/*
 * Drives gallery pages in a headless app with scrolls, clicks and typing, then compares the lines
 * that the page logged about them.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class GalleryTests
{
    [Fact]
    public void Each_turn_of_the_wheel_is_logged_once_where_the_page_comes_to_rest()
    {
        using var app = Open(Gallery.Displays);

        app.Scroll("Page/Scroll", -3);
        app.Run(1);
        app.Scroll("Page/Scroll", 3);
        app.Run(1);

        Assert.Equal(["Scrolled to 0.00", "Scrolled to 1.00"], Reports(app, "Scrolled"));
    }

    [Fact]
    public void What_is_typed_is_logged_but_a_password_is_not()
    {
        using var app = Open(Gallery.Controls);

        app.Click(nameof(GalleryContext.Mail));
        app.Type("Зу");
        app.Press(Key.Backspace);
        app.Click(nameof(GalleryContext.Password));
        app.Type("secret");

        // Backspace logs the shortened text as a second line, while the six letters of the
        // password must add none.
        Assert.Equal(["Typed: Зу", "Typed: З"], Reports(app, "Typed"));
    }

    private static HeadlessApp Open(Func<ViewObject> page)
    {
        var app = HeadlessApp.Start(GalleryCommand.Define(page));
        app.Step(2);
        return app;
    }

    /// <summary>
    /// Cuts the line at its last " (", which drops a bracketed ending. A matching line without one
    /// would throw, as the index would be -1.
    /// </summary>
    private static string[] Reports(HeadlessApp app, string verb) =>
        [.. app.Log.Lines.Where(line => line.StartsWith(verb, StringComparison.Ordinal)).Select(line => line[..line.LastIndexOf(" (", StringComparison.Ordinal)])];
}
