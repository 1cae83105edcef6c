/*
 * Steps a simulated street frame by frame and checks how many customers its store rows hold and
 * from which side they walk up. Rows finds the active store rows of the scene, and its order gives
 * the row numbers that RowIndex and CustomersOf take. The rows are looked up afresh on each call,
 * so the helpers read the scene as it stands after the latest step.
 */
namespace Zumbra.Tests;

public sealed class StoreCustomerTests
{
    /// <summary>
    /// With 600 customers the quotient is 2.4 and three are expected, so a fraction counts as a
    /// whole customer. 90000 would give 360 and stops at fifteen.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(600, 3)]
    [InlineData(3750, 15)]
    [InlineData(90000, 15)]
    public void Each_store_gets_one_customer_for_every_250_of_the_street_one_at_least_and_fifteen_at_most_one_more_a_frame(double customers, int each)
    {
        using var rig = StreetRig.Start(stores: 3, customers: customers);
        var counts = new List<int>();

        // Twenty frames leave room for fifteen customers that come one a frame.
        for (var frame = 0; frame < 20; frame++)
        {
            rig.App.Step();
            counts.Add(CustomersOf(rig, 0));
        }

        Assert.Equal(each, counts[^1]);
        // Pairing the counts with their successors shows that the number never falls and never
        // jumps by two.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.All(Rows(rig), row => Assert.Equal(each, row.GetComponentsInChildren<StreetCustomer>().Count));
    }

    [Fact]
    public void The_customers_of_a_store_on_the_left_come_from_the_left_mirrored_and_those_on_the_right_from_the_right()
    {
        using var rig = StreetRig.Start(stores: 2, customers: 50);
        var first = new Dictionary<ViewObject, Vector2>();

        bool BothSeen() => Rows(rig).Take(2).All(row => first.Keys.Any(customer => customer.IsWithin(row)));
        for (var frame = 0; frame < 60 * 12 && !BothSeen(); frame++)
        {
            rig.App.Step();
            // A customer is noted once, in the first frame it moves inside START. The Y of the
            // noted vector is replaced by the horizontal scale, so one value carries both the
            // place and the mirroring.
            foreach (var customer in rig.App.Scene.FindAll<StreetCustomer>().Where(c => c.isMoving && Math.Abs(c.RectTransform.AnchoredPosition.X) < StreetCustomer.START && !first.ContainsKey(c.ViewObject)))
                first[customer.ViewObject] = customer.RectTransform.AnchoredPosition with { Y = customer.RectTransform.LocalScale.X };
        }

        // Single holds because fifty customers give a store just one customer.
        var sides = Rows(rig).Take(2).Select(row => first.Single(pair => pair.Key.IsWithin(row)).Value).ToList();
        Assert.True(sides[0].X < -StreetCustomer.END && sides[0].Y < 0, $"{sides[0]}");
        Assert.True(sides[1].X > StreetCustomer.END && sides[1].Y > 0, $"{sides[1]}");
        Assert.True(StoreRowLayout.DoorX(RowIndex(rig, 0)) < 0 && StoreRowLayout.DoorX(RowIndex(rig, 1)) > 0);
    }

    private static List<ViewObject> Rows(StreetRig rig) =>
        [.. rig.App.Scene.FindAll<StoreRowLayout>().Select(row => row.ViewObject).Where(row => row.ActiveInHierarchy && row.Name == "StoreRow")];

    private static int RowIndex(StreetRig rig, int row) => Rows(rig)[row].GetComponent<StoreRowLayout>()!.RowIndex;

    private static int CustomersOf(StreetRig rig, int row) => Rows(rig)[row].GetComponentsInChildren<StreetCustomer>().Count;
}
