/*
 * Checks how a Context resolves dotted paths, converts and stores written values, and tells its
 * listeners about changes. The tests register heard.Add on a ShopModel, change the model, and
 * compare the list with the exact sequence expected, so both a missing and a surplus notification
 * fail. xUnit creates the class anew for each test, so shop and heard start fresh. The last tests
 * cover the lifetime of bound models, the choice between two holders of similar name, and the
 * conversion of basic values.
 */
using System.Runtime.CompilerServices;
using Vorl;

namespace Zumbra.Tests;

public class ContextTests
{
    private readonly ShopModel shop = new("Shop");
    private readonly List<object?> heard = [];

    [Fact]
    public void A_path_follows_a_replaced_object_and_lets_go_of_the_old_one()
    {
        var first = new ShopModel("First");
        // Registering returns the current value, null while there is no branch, and does not call
        // the listener; that is why heard begins with "First".
        Assert.Null(shop.RegisterListener("Branch.Name", heard.Add));

        shop.Branch = first;
        first.Name = "Renamed";
        shop.Branch = new ShopModel("Second");
        // The first branch has been replaced, so its change must go unheard; clearing the branch
        // afterwards is heard as null.
        first.Name = "Gone";
        shop.Branch = null;

        Assert.Equal(["First", "Renamed", "Second", null], heard);
    }

    [Fact]
    public void An_index_and_the_count_follow_the_list()
    {
        shop.RegisterListener("Items.1.Name", heard.Add);
        shop.RegisterListener("Items.Count", heard.Add);

        shop.Items.Add(new ShopModel("A"));
        shop.Items.Insert(0, new ShopModel("B"));
        shop.Items.Clear();

        // Adding A changes only the count, as index 1 is still empty. Inserting B in front moves A
        // to index 1, so "A" is heard and then the count 2. Clearing empties the index first and
        // the count last.
        Assert.Equal([1, "A", 2, null, 0], heard);
    }

    [Fact]
    public void Writing_converts_the_value_and_announces_what_was_really_stored()
    {
        shop.RegisterListener("Level", heard.Add);

        // 99f becomes the int 99 and the setter caps it at 10, so the listener must hear 10 and
        // not the value written.
        shop.SetValue("Level", 99f);
        // Visits is a plain field: the text "2" is stored as 2, and calling Visit through its
        // delegate adds 3, which makes 5.
        shop.SetValue("Visits", "2");
        ((Delegate)shop.GetValue("Visit")!).DynamicInvoke(3);

        Assert.Equal([10], heard);
        Assert.Equal(5, shop.GetValue("Visits"));
    }

    [Fact]
    public void Bad_paths_and_writes_fail_clearly_and_a_failing_getter_reads_as_empty()
    {
        // Member names are case-sensitive, and the path is refused although Branch is null, so
        // there is not even an object to look into.
        Assert.StartsWith("Invalid path 'Branch.name' for type Zumbra.Tests.ShopModel", Assert.Throws<ArgumentException>(() => shop.GetValue("Branch.name")).Message);
        // Answer returns a value and cannot be read through a path, unlike the void method Visit,
        // which reads as a delegate.
        Assert.Throws<ArgumentException>(() => shop.GetValue("Answer"));
        Assert.Equal("Property 'Items' is read-only.", Assert.Throws<InvalidOperationException>(() => shop.SetValue("Items", null)).Message);
        Assert.Equal("Data node of type 'EnumerableNode' is read-only.", Assert.Throws<InvalidOperationException>(() => shop.SetValue("Items.0", null)).Message);
        Assert.Null(shop.GetValue("Broken"));
    }

    [Fact]
    public void A_listener_removed_during_a_notification_is_not_told()
    {
        // Two delegates made from heard.Add are equal because they share target and method, so
        // this removes the listener registered on the next line. The order matters: the remover
        // has to run first.
        shop.RegisterListener("Level", _ => shop.RemoveListener("Level", heard.Add));
        shop.RegisterListener("Level", heard.Add);

        shop.Level = 1;

        Assert.Empty(heard);
    }

    [Fact]
    public void A_value_changed_again_by_a_listener_never_arrives_after_the_newer_one()
    {
        // Setting 1 makes this listener set 2, which notifies again from within. The second
        // listener hears 2 from the inner round, and the outer one must not follow with the
        // outdated 1. Setting 2 a second time changes nothing, so the recursion ends.
        shop.RegisterListener("Level", _ => shop.Level = 2);
        shop.RegisterListener("Level", heard.Add);

        shop.Level = 1;

        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_lasting_object_does_not_keep_alive_a_view_model_that_was_bound_through_it()
    {
        // The popup is created in a method of its own, so that no local variable here keeps it
        // alive during the collection.
        var popup = BindAndUnbind(shop);
        GC.Collect();

        Assert.False(popup.IsAlive);
        GC.KeepAlive(shop);
    }

    [Fact]
    public void A_holder_field_of_a_base_class_comes_before_a_holder_property_of_the_class()
    {
        // The base class holds the title in the private field titleProperty, while Retitled adds a
        // TitleProperty that stays unset. If the path took the latter, nothing would be heard.
        var model = new Retitled();
        model.RegisterListener("Title", heard.Add);

        model.Title = "Seen";

        Assert.Equal(["Seen"], heard);
    }

    /// <summary>
    /// A null as the expected value means that the conversion must fail. Halves round to the even
    /// number (2.5 to 2, 3.5 to 4), 1e10 overflows an int, and a decimal comma is refused. The
    /// computed double is a shade above 10 and must still read "10". Enums accept an exact name or
    /// a number as text, but not an int.
    /// </summary>
    [Theory]
    [InlineData("3", typeof(int), 3)]
    [InlineData(2.5, typeof(int), 2)]
    [InlineData(3.5f, typeof(long), 4L)]
    [InlineData(1e10, typeof(int), null)]
    [InlineData("1.5", typeof(float), 1.5f)]
    [InlineData("1.5", typeof(int), null)]
    [InlineData("1,5", typeof(double), null)]
    [InlineData(" tRUE ", typeof(bool), true)]
    [InlineData("yes", typeof(bool), null)]
    [InlineData(-3, typeof(bool), true)]
    [InlineData(true, typeof(string), "True")]
    [InlineData((1.1 - 1) * 100, typeof(string), "10")]
    [InlineData("Friday", typeof(DayOfWeek), DayOfWeek.Friday)]
    [InlineData("5", typeof(DayOfWeek), DayOfWeek.Friday)]
    [InlineData("friday", typeof(DayOfWeek), null)]
    [InlineData(5, typeof(DayOfWeek), null)]
    public void Basic_values_convert(object raw, Type type, object? expected)
    {
        Assert.Equal(expected is not null, ReflectionUtils.TryConvertValue(raw, type, out var converted));
        Assert.Equal(expected, converted);
    }

    private class Titled : Context
    {
        private readonly Property<string> titleProperty = new("");

        public string Title { get => titleProperty.Value; set => titleProperty.Value = value; }
    }

    /// <summary>Offers a holder property that nothing sets.</summary>
    private sealed class Retitled : Titled
    {
        public Property TitleProperty { get; } = new();
    }

    /// <summary>
    /// Binds a short-lived model through the lasting one and removes both listeners before it
    /// returns; only a weak reference gets out. Inlining would put the local popup into the caller
    /// and could keep it alive there.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference BindAndUnbind(ShopModel lasting)
    {
        var popup = new ShopModel { Branch = lasting };
        popup.RegisterListener("Branch.Name", heard.Add);
        popup.RegisterListener("Branch.Items.Count", heard.Add);
        popup.RemoveListener("Branch.Name", heard.Add);
        popup.RemoveListener("Branch.Items.Count", heard.Add);
        return new WeakReference(popup);
    }
}
