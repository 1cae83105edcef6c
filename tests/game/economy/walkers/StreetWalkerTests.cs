/*
 * Watches walkers on a running street and checks their road, their doors, their number and what
 * they cover. The longer tests step the game through Watch, which looks at the walkers after each
 * frame and gathers figures that the test asserts at the end. Watch compares a walker's state with
 * the one it remembered from the frame before, so it has to see frames in unbroken order. The
 * remaining tests step the app themselves and inspect the scene directly.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The walkers on the game screen, watched frame by frame in the street's own units.</summary>
public sealed class StreetWalkerTests
{
    /// <summary>
    /// The farthest that a walker's feet may be from the centre line of the road, in the road row's
    /// own units.
    /// </summary>
    private const float RoadHalfWidth = 91;

    [Fact]
    public void Walkers_keep_to_the_road_of_the_rows_they_cross_go_in_at_doors_and_leave_the_street_before_they_vanish()
    {
        using var rig = StreetRig.Start(stores: 6, customers: 5000);
        var watch = new Watch(rig);

        watch.Run(seconds: 150);

        // Without a least number of checked steps, an empty OffRoad could simply mean that nobody
        // was on the road.
        Assert.True(watch.OnRoad > 1000, $"{watch.OnRoad} steps on the road");
        Assert.Empty(watch.OffRoad);
        Assert.NotEmpty(watch.Entered);
        Assert.All(watch.Entered, distance => Assert.InRange(distance, 0, 3));
        // A walker may disappear only after going in at a door or when it is more than 36 units
        // beyond the side edge of the street.
        Assert.All(watch.Vanished, vanished => Assert.True(vanished.Entered || Math.Abs(vanished.X) > StreetView.Width / 2 + 36, $"{vanished}"));
        Assert.InRange(watch.MostOut, 5, 14);
    }

    /// <summary>
    /// 120 customers make 2.4 and allow three walkers, 40 make 0.8 and allow one, so a fraction
    /// counts as a whole walker.
    /// </summary>
    [Theory]
    [InlineData(120, 3)]
    [InlineData(40, 1)]
    public void No_more_walk_than_one_for_every_fifty_customers(double customers, int most)
    {
        using var rig = StreetRig.Start(stores: 4, customers: customers);
        var watch = new Watch(rig);

        watch.Run(seconds: 90);

        // Equality asks for more than a limit: the street must also reach that number within the
        // ninety seconds.
        Assert.Equal(most, watch.MostOut);
    }

    [Fact]
    public void A_street_of_fewer_than_two_stores_has_no_walkers()
    {
        using var rig = StreetRig.Start(stores: 0);
        var watch = new Watch(rig);

        watch.Run(seconds: 40);

        // Even when started with zero stores the street has one, so this is the case of a single
        // store.
        Assert.Single(rig.Street.Stores);
        Assert.Equal(0, watch.MostOut);
    }

    [Fact]
    public void A_street_that_comes_into_view_has_its_first_walkers_out_on_the_road_at_once()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 4, customers: 2_000, money: 1_000);
        app.Run(0.5);

        var walkers = app.Scene.FindAll<MovingCharacter>().Where(walker => walker.IsActiveAndEnabled).ToList();
        Assert.InRange(walkers.Count, 6, 14);
        Assert.DoesNotContain(walkers, walker => walker.State == MovingCharacter.WalkState.WalkInFromOutside);
        // Half a second is the whole run so far, so a walker already more than a store's height
        // down the street shows that it was placed there and did not walk in from the edge.
        Assert.Contains(walkers, walker => walker.RectTransform.AnchoredPosition.Y < -MovingCharacter.STORE_HEIGHT);
    }

    /// <summary>
    /// The text from the last " lies under " onwards names what covers, so a walker that is itself
    /// covered does not count. A finding without that phrase would throw, as the index would be -1.
    /// </summary>
    private static bool IsUnderAWalker(string finding) => finding[finding.LastIndexOf(" lies under ", StringComparison.Ordinal)..] is var cover
        && (cover.Contains("/Walker", StringComparison.Ordinal) || cover.EndsWith("/Customer", StringComparison.Ordinal));

    /// <summary>Walkers pass the stores' signs, incomes and locks, and go behind each of them.</summary>
    [Fact]
    public void No_walker_covers_what_a_store_tells_or_offers()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 420, money: 1_000);
        app.Run(0.5);
        // The front views are gathered once, before the loop. Whether one is showing is asked
        // again at each sample, since a lock or footer can be hidden while it stays in the list.
        var fronts = app.Find(StreetView.FrontsName).SelfAndDescendants().Where(view => view.Name is "Sign" or "Footer" or "Locked").ToList();

        var (passing, covered) = (0, new List<string>());
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            app.Step();
            // The cover check runs on every tenth frame, which makes 360 samples out of 3600
            // frames.
            if (frame % 10 != 0) continue;

            var walkers = app.Scene.FindAll<MovingCharacter>().Where(walker => walker.IsActiveAndEnabled).Select(walker => walker.RectTransform.WorldRect);
            // This counts overlaps per sample, so one walker that lingers before a sign adds to
            // the number several times.
            passing += walkers.Count(walker => fronts.Any(front => front.ActiveInHierarchy && front.RectTransform.WorldRect.Overlaps(walker)));
            covered.AddRange(new CoverCheck(app).Run().Select(finding => finding.Detail).Where(IsUnderAWalker));
        }

        // An empty list of covered views proves something only if walkers did pass in front of the
        // stores.
        Assert.True(passing > 20, $"Walkers passed a store's front {passing} times.");
        Assert.Empty(covered);
    }

    [Fact]
    public void After_a_prestige_no_walker_is_left_where_the_street_was_and_its_only_store_has_one_customer()
    {
        using var rig = StreetRig.Start(stores: 5, customers: 7250);
        // Twenty seconds let walkers come out first, so that the prestige has some to clear away.
        rig.App.Run(20);

        rig.Street.Prestige();
        rig.App.Run(20);

        Assert.DoesNotContain(rig.App.Scene.FindAll<MovingCharacter>(), walker => walker.IsActiveAndEnabled);
        Assert.Single(rig.App.Scene.FindAll<StreetCustomer>(), customer => customer.ViewObject.ActiveInHierarchy);
    }

    private sealed class Watch(StreetRig rig)
    {
        /// <summary>
        /// Holds the walkers that were out at the last look, with their state then and whether they
        /// have gone to a store since they appeared.
        /// </summary>
        private readonly Dictionary<MovingCharacter, (MovingCharacter.WalkState State, bool Entered)> last = [];
        private readonly RectTransform street = rig.App.Find(SceneLookup.StoresObject).RectTransform;

        public int OnRoad { get; private set; }
        public List<string> OffRoad { get; } = [];
        public List<float> Entered { get; } = [];
        public List<(float X, bool Entered)> Vanished { get; } = [];
        public int MostOut { get; private set; }

        public void Run(double seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                rig.App.Step();
                Look();
            }
        }

        private void Look()
        {
            var walkers = rig.App.Scene.FindAll<MovingCharacter>().ToList();
            MostOut = Math.Max(MostOut, walkers.Count(walker => walker.IsActiveAndEnabled));
            foreach (var walker in walkers) Look(walker);
        }

        private void Look(MovingCharacter walker)
        {
            var feet = InStreet(walker.RectTransform.WorldPosition);
            // A walker not seen before counts as walking in from outside, so one that is first
            // seen on its way into a store is still recorded as entering.
            var (state, entered) = last.GetValueOrDefault(walker, (MovingCharacter.WalkState.WalkInFromOutside, false));
            if (!walker.IsActiveAndEnabled)
            {
                // Remove succeeds only on the first look after the walker was out, so a
                // disappearance is recorded once. If the same object comes out again, it starts
                // with no memory of an earlier visit.
                if (last.Remove(walker)) Vanished.Add((feet.X, entered));
                return;
            }

            if (walker.State == MovingCharacter.WalkState.Street) CheckOnRoad(walker.RectTransform.WorldPosition);
            // Only the frame in which the state changes is measured, because that is where the
            // walker leaves the street for the door.
            if (walker.State == MovingCharacter.WalkState.WalkToStore && state != walker.State) Entered.Add(DistanceToNearestDoor(walker.RectTransform.WorldPosition));
            // Once set, the entered mark stays until the walker vanishes, whatever state it passes
            // through next.
            last[walker] = (walker.State, entered || walker.State == MovingCharacter.WalkState.WalkToStore);
        }

        /// <summary>The road of each tile runs along 360 + 126 sin(pi t / 208.1), t down from the tile's top, mirrored on every second tile.</summary>
        private void CheckOnRoad(Vector2 world)
        {
            var road = RoadRowAt(world);
            // A point outside the active road rows is not judged and does not add to OnRoad.
            if (road is null) return;

            var local = road.ToLocal(world);
            var t = road.Rect.Max.Y - local.Y;
            var x = local.X - road.Rect.Min.X;
            // At the top of a tile the sine is 0 and the centre is 360. Halfway down it is 1 and
            // the centre is 486, so x may lie between 395 and 577. The point is in the row's own
            // space, so the formula needs no separate sign for mirrored tiles.
            var centre = StreetView.Width / 2 + 126 * MathF.Sin(MathF.PI * t / MovingCharacter.STORE_HEIGHT);
            OnRoad++;
            if (MathF.Abs(x - centre) > RoadHalfWidth) OffRoad.Add($"{x} at {t} of {road.ViewObject.Name} {road.ViewObject.SiblingIndex}");
        }

        private RectTransform? RoadRowAt(Vector2 world)
        {
            var road = rig.App.Find("Road").RectTransform;
            foreach (var row in road.ViewObject.Children)
            {
                var local = row.RectTransform.ToLocal(world);
                // The upper edge belongs to the row and the lower one does not, so a point on the
                // seam of two stacked rows matches only the lower row.
                if (row.ActiveInHierarchy && local.Y <= row.RectTransform.Rect.Max.Y && local.Y > row.RectTransform.Rect.Max.Y - MovingCharacter.STORE_HEIGHT) return row.RectTransform;
            }

            return null;
        }

        private float DistanceToNearestDoor(Vector2 world)
        {
            // Rows without a Store child are dropped. The door is an offset from the lower left
            // corner of the store's rectangle, turned into a world point so that doors of
            // different rows can be compared.
            var doors = rig.App.Scene.FindAll<StoreRowLayout>().Select(row => row.ViewObject.FindChild("Store")?.RectTransform).OfType<RectTransform>()
                .Select(store => store.ToWorld(store.Rect.Min + StreetView.StoreDoor));
            // Both points are converted before measuring, so the distance is in street units
            // whatever the scale of the screen.
            return doors.Min(door => Vector2.Distance(InStreet(door), InStreet(world)));
        }

        /// <summary>A world point in units of the street, from its top centre.</summary>
        private Vector2 InStreet(Vector2 world) => street.ToLocal(world) - new Vector2(0, street.Rect.Max.Y);
    }
}
