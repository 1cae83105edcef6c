/*
 * Exercises the setters that turn a collection, a number or a single value into views, and the
 * context that splits a list into pages. A test builds a list or shelf around a small text
 * template, puts it into a SetterScene and changes the model. It then compares scene.Shown, which
 * joins the visible texts in tree order, so content and order are checked together. Disposing the
 * scene also checks that nothing was logged as an error.
 */
using static Zumbra.Tests.SetterScene;

namespace Zumbra.Tests;

public class ListSetterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so changes to this model don't
    /// reach other tests.
    /// </summary>
    private readonly Entry model = new("owner") { Items = Entries("a b c") };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bound_list_follows_add_insert_remove_and_replace(bool pooled)
    {
        using var scene = new SetterScene(model, List(Text()), pooled);
        // Kept so that the test can still change this list after the model has let go of it.
        var first = model.Items;
        Assert.Equal("a b c", scene.Shown);

        first.Add(new Entry("d"));
        first.Insert(1, new Entry("x"));
        Assert.Equal("a x b c d", scene.Shown);
        scene.App.Step();
        // Five different heights show that the layout has placed the new items too, and that none
        // lies on top of another.
        var tops = scene.App.Find("List").Children.Select(item => item.RectTransform.WorldPosition.Y);
        Assert.Equal(5, tops.Distinct().Count());

        first.RemoveAt(0);
        // The same entry now stands in the list twice. Removing index 4 must take away the view at
        // that position, so items can't be looked up by their entry alone.
        first.Add(first[0]);
        Assert.Equal("x b c d x", scene.Shown);
        first.RemoveAt(4);
        Assert.Equal("x b c d", scene.Shown);

        model.Items = Entries("p q");
        // Neither an addition to the replaced list nor a new name for one of its entries may reach
        // the screen.
        first.Add(new Entry("late"));
        first[0].Name = "renamed";
        Assert.Equal("p q", scene.Shown);

        model.Items.Clear();
        Assert.Empty(scene.App.Find("List").Children);
    }

    [Fact]
    public void Reused_items_with_nested_lists_show_only_their_new_view_model()
    {
        // Each item holds its own name, a nested list and a label that resolves to the owner's
        // name from outside the item, hence "A a1 a2 owner".
        var group = Text();
        group.AddChild(List(Text()));
        group.AddChild(Text("#2.Name"));
        model.Items = new([new Entry("A") { Items = Entries("a1 a2") }]);
        using var scene = new SetterScene(model, List(group));
        var (view, old) = (scene.App.Find("List").Children[0], model.Items[0]);
        Assert.Equal("A a1 a2 owner", scene.Shown);

        // The pool hands the freed view to the new entry, which the Same assertion proves.
        // Everything in it, nested list included, must have let go of the old entry, so "a3" may
        // not appear.
        model.Items.Clear();
        model.Items.Add(new Entry("B") { Items = Entries("b1") });
        old.Items.Add(new Entry("a3"));

        Assert.Same(view, scene.App.Find("List").Children[0]);
        Assert.Equal("B b1 owner", scene.Shown);
    }

    [Fact]
    public void A_hidden_list_catches_up_when_it_is_shown()
    {
        var list = List(Text());
        using var scene = new SetterScene(model, list);
        list.SetActive(false);
        // The removal happens while the list can't react. Being shown must bring it up to date,
        // and the later Add must then be followed once, without doubled items.
        model.Items.RemoveAt(1);
        list.SetActive(true);
        model.Items.Add(new Entry("d"));

        Assert.Equal("a c d", scene.Shown);
    }

    /// <summary>
    /// Items made from a number have no entry of their own, so Name resolves to that of the list's
    /// view model, "owner". Negative numbers and texts that are no number give an empty list
    /// without an error.
    /// </summary>
    [Theory]
    [InlineData("2", "owner owner")]
    [InlineData("-1", "")]
    [InlineData("many", "")]
    public void A_number_makes_that_many_items_in_the_context_of_the_list(string count, string shown)
    {
        var list = List(Text());
        list.GetComponent<LayoutGroupItemsSetter>()!.Data = DataBinding.ToConstant(count);
        using var scene = new SetterScene(model, list);

        Assert.Equal(shown, scene.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waiting_items_come_one_by_one_and_never_after_they_have_left_the_list(bool smooth)
    {
        // Both ways of delaying share these expectations: nothing at first, then one item after a
        // frame.
        ViewItemsSetter<LayoutGroup> setter = smooth ? new SmoothLayoutGroupItemsSetter { Interval = 0.05f } : new LayoutGroupItemsSetter { Async = true };
        using var scene = new SetterScene(model, List(Text(), setter));
        Assert.Equal("", scene.Shown);
        scene.App.Step();
        Assert.Equal("a", scene.Shown);

        // Only "a" has a view here. The list goes from a b c to a b x c, then a x c, then y a x c,
        // so waiting items must be placed by their current position and "b" must never appear.
        model.Items.Insert(2, new Entry("x"));
        model.Items.RemoveAt(1);
        model.Items.Insert(0, new Entry("y"));
        scene.App.Run(1);
        Assert.Equal("y a x c", scene.Shown);

        model.Items = Entries("d e f");
        scene.App.Step();
        // At least one item of "d e f" is still waiting when the list is replaced, and it must not
        // turn up beside "g".
        model.Items = Entries("g");
        scene.App.Run(1);
        Assert.Equal("g", scene.Shown);

        model.Items.Add(new Entry("h"));
        model.Items.Clear();
        scene.App.Run(1);
        Assert.Equal("", scene.Shown);
    }

    [Theory]
    [InlineData(true, "b -")]
    [InlineData(false, "- b")]
    public void Slots_take_as_many_items_as_fit(bool shift, string afterRemoval)
    {
        // Three entries meet two slots, so "c" finds no place. After "a" goes, "b" either moves to
        // the first slot or stays in the second; in both cases the slot reported as freed is 0.
        var setter = new SlotItemsSetter { Data = At("Items"), ItemTemplate = Text(), HideEmptySlots = true, ShiftItemsOnRemove = shift };
        var shelf = new ViewObject("Shelf", setter);
        setter.Slots = [shelf.AddChild(new ViewObject("Left")).RectTransform, shelf.AddChild(new ViewObject("Right")).RectTransform];
        List<int> freed = [];
        setter.SlotItemDestroyed += slot => freed.Add(slot.SlotIndex);
        using var scene = new SetterScene(model, shelf);
        Assert.Equal("a b", scene.Shown);

        model.Items.RemoveAt(0);

        Assert.Equal([0], freed);
        var slots = setter.Slots.Select(slot => slot.ViewObject.ActiveSelf ? slot.ViewObject.GetComponentInChildren<Label>()!.Text : "-");
        Assert.Equal(afterRemoval, string.Join(' ', slots));
    }

    [Fact]
    public void A_single_item_lives_while_its_value_is_not_empty()
    {
        using var scene = new SetterScene(model, new ViewObject("Detail", new ViewItemSetter { Data = At("Selected"), ItemTemplate = Text() }));
        // The order covers an empty start, creation, replacement, removal and creation after a
        // removal.
        foreach (var name in new[] { null, "a", "b", null, "c" })
        {
            model.Selected = name is null ? null : new Entry(name);
            Assert.Equal(name ?? "", scene.Shown);
        }
    }

    [Fact]
    public void Pages_wrap_round_and_follow_the_page_size()
    {
        // Twelve entries in reverse order are sorted by name and cut into pages of 5, 5 and 2.
        // Going back from page 1 leads to page 3 and forward from 3 to 1, but SetPage(7) stops at
        // the last page. A page size of 12 leaves one page, so the position falls back to 1 and
        // paging is no longer displayed.
        var pages = new PageSelectionContext<Entry>(Entries("l k j i h g f e d c b a"), 5, (one, other) => string.CompareOrdinal(one.Name, other.Name));
        string Page() => $"{pages.PageSelect}: {string.Concat(pages.SelectableObjects.Select(entry => entry.Name))}";

        Assert.Equal("1 / 3: abcde", Page());
        pages.PreviousPage();
        Assert.Equal("3 / 3: kl", Page());
        pages.NextPage();
        Assert.Equal("1 / 3: abcde", Page());
        pages.SetPage(7);
        Assert.Equal("3 / 3: kl", Page());
        pages.SetPageSize(12);
        Assert.Equal("1 / 1: abcdefghijkl", Page());
        Assert.False(pages.PagingDisplayed);
    }

    private static ViewObject List(ViewObject template, ViewItemsSetter<LayoutGroup>? setter = null)
    {
        // Data and template are assigned to a passed setter as well, so callers only set what is
        // special to it.
        setter ??= new LayoutGroupItemsSetter();
        (setter.Data, setter.ItemTemplate) = (At(nameof(Entry.Items)), template);
        return new ViewObject("List", new ColumnLayout { Spacing = 4 }, setter);
    }
}
