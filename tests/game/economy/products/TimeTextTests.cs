/*
 * Checks that TimeText drops its earlier wording when the language changes, using two translations
 * of the hour sign.
 */
namespace Zumbra.Tests;

public sealed class TimeTextTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_duration_is_worded_again_when_the_language_changes_without_its_second_changing()
    {
        var store = LumoLocalization.GetInstance();
        store.AddTranslation("English", "AbbreviationHours").Text = "h";
        store.AddTranslation("Russian", "AbbreviationHours").Text = "ч";
        store.SetLanguage("Russian");
        store.SetLanguage("English");
        var text = new TimeText();

        Assert.Equal("4h", text.Of(4 * 3600));
        store.SetLanguage("Russian");
        // The same instance gets the same 14,400 seconds, so remembering the text by its second
        // alone would still give "4h".
        Assert.Equal("4ч", text.Of(4 * 3600));
    }
}
