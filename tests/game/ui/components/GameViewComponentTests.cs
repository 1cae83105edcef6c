/*
 * Tests layout, list, animation and dropdown components one at a time, without starting a whole
 * game. BoundCanvas supplies the app, the model and the binding to its value; each test shows a
 * component on a view, changes the model or the view's position, lets frames pass and reads the
 * result. Time moves only through App.Step and App.Run, so the expected values can be worked out
 * by hand.
 */
namespace Zumbra.Tests;

/// <summary>The game's small view components on a bare canvas, each bound to one value of a model.</summary>
public sealed class GameViewComponentTests : BoundCanvas
{

    [Fact]
    public void A_radial_layout_puts_its_children_on_an_arc_from_its_start_angle()
    {
        var layout = new RadialLayout { MinAngle = 0, MaxAngle = 180, StartAngle = 90, fDistance = 100 };
        var view = Show(layout);
        var children = Enumerable.Range(0, 3).Select(i => view.AddChild(new ViewObject($"Child{i}")).RectTransform).ToList();
        App.Step();

        // The 180 degrees are divided by the number of children, not by the gaps between them:
        // steps of 60 give 90, 150 and 210 degrees. At distance 100 the second is (100 cos 150,
        // 100 sin 150) = (-86.6, 50).
        Assert.Equal([(0, 100), (-86.6f, 50), (-86.6f, -50)], children.Select(child => (MathF.Round(child.LocalPosition.X, 1), MathF.Round(child.LocalPosition.Y, 1))));
    }

    [Fact]
    public void The_layout_rebuilder_runs_on_the_first_true_and_on_every_change_to_true()
    {
        var rebuilder = new TriggerLayoutGroupRebuilder { Data = Bound };
        Show(rebuilder);
        // Two of these three values are true with a change before each, so two rebuilds are
        // expected and the false adds none.
        foreach (var value in new[] { true, false, true }) Model.Value = value;
        Assert.Equal(2, rebuilder.Rebuilds);
        rebuilder.ForceRebuild();
        // Reads 1 and not 3, so a forced rebuild starts the count over.
        Assert.Equal(1, rebuilder.Rebuilds);
    }

    [Fact]
    public void A_staggered_list_shows_its_items_a_batch_at_a_time()
    {
        var items = new Collection<BoundModel>();
        var list = Show(new ColumnLayout(), new VexaSmoothLayoutGroupItemSetter
        {
            Data = DataBinding.ToReference(items),
            Interval = 0.1f,
            AmountPerInterval = 2,
            ItemTemplate = new ViewObject("Item"),
        });
        // Five items in batches of two leave a last batch of one.
        for (var i = 0; i < 5; i++) items.Add(new BoundModel());

        var shown = new List<int>();
        for (var frame = 0; frame < 14; frame++)
        {
            // At 60 frames a second an interval of 0.1 seconds lasts six frames: two items for
            // frames 1 to 6, four for 7 to 12, and all five from frame 13.
            App.Step(1, 1.0 / 60);
            shown.Add(list.Children.Count(child => child.ActiveSelf));
        }

        Assert.Equal([2, 2, 2, 2, 2, 2, 4, 4, 4, 4, 4, 4, 5, 5], shown);
    }

    [Fact]
    public void A_need_pulses_only_when_its_amount_changes()
    {
        var view = Show(new OnNeedChangedAnimation { Data = Bound });
        Model.Value = 5.0;
        App.Run(0.05);
        Assert.True(view.RectTransform.LocalScale.X > 1);

        // Long enough for the first pulse to end, so any later growth would come from the second
        // assignment.
        App.Run(0.3);
        // An equal amount is no change, so the scale must stay at exactly 1.
        Model.Value = 5.0;
        App.Run(0.05);
        Assert.Equal(1, view.RectTransform.LocalScale.X);
    }

    [Fact]
    public void A_fade_beyond_the_right_edge_of_the_world_starts_again_until_its_view_comes_back()
    {
        var group = new CanvasGroup();
        var view = Show(group, new CanvasGroupAlphaActivationAnimation { canvasGroup = group, animDuration = 0.5f });
        view.RectTransform.WorldPosition = new Vector2(2500, 0);
        // Twice the fade's duration; a fade that ran on out of sight would have reached full alpha
        // by now.
        App.Run(1);
        Assert.InRange(group.Alpha, 0, 0.1f);

        view.RectTransform.WorldPosition = new Vector2(100, 0);
        App.Run(0.25);
        // Half of the 0.5 seconds has passed since the view returned; the wide range leaves room
        // for easing and for where the restarted fade stood.
        Assert.InRange(group.Alpha, 0.3f, 0.95f);
    }

    [Theory]
    [InlineData("2", false, 2)]
    [InlineData("two", false, 0)]
    [InlineData(null, false, 0)]
    public void A_dropdown_of_phrase_keys_starts_at_its_start_value(string? start, bool isLanguage, int chosen)
    {
        var dropdown = new Dropdown();
        // Given before the dropdown is shown, so that the key Ok appears as its text OK.
        LumoLocalization.GetInstance().AddTranslation(LumoLocalization.FALLBACK_LANGUAGE, "Ok").Text = "OK";
        Model.Value = new Collection<string> { "Ok", "Yes", "No" };
        Show(dropdown, new DropdownItemsSetter { Data = Bound, StartValue = DataBinding.ToReference(start), IsLanguage = isLanguage });

        Assert.Equal(["OK", "Yes", "No"], dropdown.Options);
        // A start value that parses as a number is the index of the option; text that is no
        // number, or null, falls back to index 0.
        Assert.Equal(chosen, dropdown.Value);
    }
}
