/*
 * Opens a dropdown of 30 options in a pointer scene, checks where its list appears and which
 * option a click picks, and goes through the ways to close it. The constructor builds the dropdown
 * and collects its ValueChanged events in changes, so each test can tell a choice from a mere
 * closing.
 */
namespace Zumbra.Tests;

public sealed class DropdownTests : IDisposable
{
    private readonly HeadlessApp app;
    private readonly ViewObject screen;
    private readonly Dropdown dropdown;
    private readonly List<int> changes = [];

    // The dropdown under test is a copy, and is clipped to its own box.
    public DropdownTests()
    {
        app = PointerScene.Start(out screen);
        var template = new ViewObject("Templates").AddBox("Dropdown", new Rect(100, 800, 200, 50), new RectClip());
        template.Add(new Dropdown
        {
            Options = [.. Enumerable.Range(0, 30).Select(number => $"Option {number}")],
            Value = 20,
            Caption = template.Add(new Label()),
            ListTemplate = template.AddScrollView(new Rect(0, 0, 200, 100), new Vector2(200, 0)).ViewObject,
            ItemTemplate = template.AddBox("Item", new Rect(0, 0, 200, 40), new Toggle(), new Label()),
        });
        dropdown = screen.AddChild(template.Copy()).GetComponent<Dropdown>()!;
        dropdown.ValueChanged += changes.Add;
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The list is 260 high and opens below if there is room: 800 - 260 = 540. At y = 20 there is
    /// none, so it opens above, at 20 + 50 = 70. There x moves from 450 to 340, so that the 200
    /// wide list ends at 540.
    /// </summary>
    [Theory]
    [InlineData(100, 800, 100, 540)]
    [InlineData(450, 20, 340, 70)]
    public void The_list_opens_on_screen_at_the_chosen_option_and_a_click_chooses(float x, float y, float listX, float listY)
    {
        dropdown.RectTransform.AnchoredPosition = new Vector2(x, y);
        // The cover lies over the spot where the list is clicked, so the choice succeeds only if
        // the list is above a canvas of order 1000.
        screen.AddBox("Cover", new Rect(0, 100, 540, 600), new Canvas { SortingOrder = 1000 });

        app.Click(new Vector2(x + 10, y + 10));
        Assert.Equal(new Rect(listX, listY, 200, 260), app.Find("Dropdown List/View").RectTransform.WorldRect);
        // Rows are 40 high, and option 20 spans 800 to 840. Scrolled by 580, the list shows it at
        // its lower edge, and a click 200 below the list's top hits 780, which is option 19.
        app.Click(new Vector2(listX + 100, listY + 60));

        Assert.Equal([19], changes);
        Assert.Equal("Option 19", dropdown.Caption!.Text);
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void The_list_closes_without_side_effects_on_a_click_outside_the_back_key_and_deactivation()
    {
        var behind = screen.AddBox("Behind", new Rect(0, 0, 50, 50)).Record(PointerEventKind.Click);
        // The first way clicks on the box behind, which must not receive that click. Deactivating
        // the screen comes last, because the dropdown could not be opened again afterwards.
        Action[] ways = [() => app.Click(new Vector2(10, 10)), () => app.Press(Key.Escape), () => screen.SetActive(false)];

        foreach (var close in ways)
        {
            app.Click("Dropdown");
            Assert.True(dropdown.IsOpen);
            close();
            Assert.Null(app.Scene.Find("Dropdown List"));
        }

        Assert.Empty(behind);
        Assert.Empty(changes);
        Assert.Empty(app.Log.Errors);
    }
}
