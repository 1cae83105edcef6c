/*
 * Checks the observable Property types and Collection on their own, without a view: which changes
 * are announced, what the handlers are given, and that frequent updates cost no memory. Value
 * handlers receive the old value, not the new one. The allocation tests run their work once before
 * measuring, so that one-time costs such as compiling are not counted.
 */
using Vorl;

namespace Zumbra.Tests;

public class PropertyTests
{
    [Fact]
    public void Only_a_real_change_is_announced_with_the_old_value()
    {
        var (any, number) = (new Property(1), new DoubleProperty());
        var heard = new List<object?>();
        any.ValueChanged += heard.Add;
        number.ValueChanged += heard.Add;

        any.Value = 1;
        any.Value = 1L;
        foreach (var value in new[] { 0, double.NaN, double.NaN, 2 }) number.Value = value;

        // Setting 1 again is silent, but 1L is another type and announces the old 1. The number's
        // first real change, from its unset 0 to NaN, announces null; NaN counts as equal to
        // itself, so only the step to 2 follows, with NaN as its old value.
        Assert.Equal([1, null, double.NaN], heard);
    }

    [Fact]
    public void Unchanged_values_flags_and_loops_over_a_list_allocate_nothing()
    {
        var (place, price, flag) = (new Property<Vector2>(Vector2.One), new DoubleProperty(2.5), new BoolProperty());
        Collection<string> names = ["a", "b"];
        Work();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Work();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Work()
        {
            (place.Value, price.Value) = (Vector2.One, 2.5);
            // The flag really changes twice in a pass, to true at "a" and to false at "b", whereas
            // place and price are set to what they already hold.
            foreach (var name in names) flag.Value = name == "a";
        }
    }

    [Fact]
    public void Numbers_that_change_unheard_allocate_nothing_and_a_later_listener_hears_the_right_old_value()
    {
        var (progress, price, name) = (new Property<double>(1), new DoubleProperty(), new Property<string?>());
        Work(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The values change in every pass and end at 99.5; with nobody listening, that must not
        // allocate either.
        for (var i = 1; i < 100; i++) Work(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var heard = new List<object?>();
        progress.ValueChanged += heard.Add;
        price.ValueChanged += heard.Add;
        name.ValueChanged += heard.Add;
        Assert.Equal((99.5, 99.5), (progress.Value, price.Value));
        // Reading through the base class gives an object, which must show the latest number and
        // not one from before the unheard changes.
        Assert.Equal([99.5, 99.5], new[] { ((Property)progress).Value, ((Property)price).Value });

        (progress.Value, price.Value, name.Value, name.Value) = (2, 99.5, null, "a");
        ((Property)progress).Value = 3.0;
        // Progress announces its old 99.5, price is silent because 99.5 is no change, and name
        // announces null as it becomes "a". The write through the base class then announces 2.
        Assert.Equal([99.5, null, 2.0], heard);
        Assert.Equal(3, progress.Value);

        void Work(int i) => (progress.Value, price.Value) = (i + 0.5, i + 0.5);
    }

    [Fact]
    public void A_list_raises_item_events_before_its_count_and_nothing_without_a_change()
    {
        var list = new Collection<string>(["a", "b"]);
        var heard = new List<string>();
        list.ItemAdded += item => heard.Add($"+{item} {list.Count} {string.Concat(list.ToList())}");
        list.ItemRemoved += item => heard.Add($"-{item} {list.Count}");
        list.Cleared += () => heard.Add("cleared");

        list.Insert(0, "c");
        // Removing at an index outside the list is silently ignored, while inserting beyond the
        // end throws.
        list.RemoveAt(-1);
        list.RemoveAt(3);
        Assert.False(list.Remove("x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(4, "x"));
        Assert.True(list.Remove("a"));
        list.Clear();
        list.Clear();

        // During ItemAdded the list already contains c, but Count still says 2; likewise Count is
        // still 3 while the removal of a is announced. The second Clear finds an empty list and
        // raises nothing.
        Assert.Equal(["+c 2 cab", "-a 3", "cleared"], heard);
    }

    [Fact]
    public void A_removed_element_is_announced_as_the_very_object_that_was_added()
    {
        var list = new Collection<double>();
        object? added = null, removed = null;
        list.ItemAdded += item => added = item;
        list.ItemRemoved += item => removed = item;

        list.Add(1.5);
        list.Remove(1.5);

        // The list holds doubles, and boxing 1.5 twice would give two different objects, so
        // Assert.Same passes only if one box serves both events.
        Assert.NotNull(added);
        Assert.Same(added, removed);
    }
}
