/*
 * Exercises providers that keep working after their first value: they follow a language, a
 * collection or a late sprite, or move towards a target over several frames. Each test opens a
 * ProviderStage, changes the model or a list, and lets frames pass where the provider needs them.
 * The expected results are mostly read from stage.Changes, which begins after the first frame, so
 * both missing and superfluous notifications make a test fail.
 */
using static Zumbra.Tests.ProviderStage;

namespace Zumbra.Tests;

public class FollowingProviderTests
{
    [Fact]
    public void AKeyedFormatFollowsTheLanguageAndFallsBackOnItsKey()
    {
        // No translation for "Apples" exists yet, so the key itself serves as the format. It has
        // no placeholder, and the argument 1.5 doesn't show until the German text brings one.
        using var stage = new ProviderStage(new StringFormatter { Format = A, Arguments = [B], IsLocaKey = true }, "Apples", 1.5);
        Assert.Equal("Apples", stage.Value);

        var store = LumoLocalization.GetInstance();
        store.AddTranslation("German", "Apples").Text = "{0} Äpfel";
        store.SetLanguage("German");
        stage.App.Step(3);
        Assert.Equal(["1.5 Äpfel"], stage.Changes);
    }

    [Fact]
    public void AFormatThatDoesNotFitIsShownAndReported()
    {
        using var stage = new ProviderStage(new StringFormatter { Format = A, Arguments = [B] }, "{0}", 1);
        // The new format asks for a second argument that isn't there. The raw format is shown, and
        // the failure is logged once.
        stage.Model.A = "{0} of {1}";
        Assert.Equal("{0} of {1}", stage.Value);
        Assert.StartsWith("Exception formatting value: ", Assert.Single(stage.App.Log.Errors));
    }

    /// <summary>
    /// All cases go from 0 to 10 in at most five frames. A negative time means steps of 1 without a
    /// time limit, zero jumps at once, and 0.05 seconds needs steps of 4, the last one cut to 2.
    /// After arrival nothing more is published.
    /// </summary>
    [Theory]
    [InlineData(-1, new long[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, new long[] { 10 })]
    [InlineData(0.05f, new long[] { 4, 8, 10 })]
    public void ASmoothenerStepsWithinItsTime(float maxTime, long[] expected)
    {
        using var stage = new ProviderStage(new LongSmoothener { Data = A, MaxUpdateTime = maxTime });
        stage.Model.A = 10L;
        stage.App.Step(5);
        Assert.Equal(expected, stage.Changes.Cast<long>());
    }

    [Fact]
    public void AFloatSmoothenerArrivesWhereItsStepIsTooFineToCount()
    {
        // Neighbouring floats near ten million are 1 apart, so adding a small fraction per frame
        // would leave the value where it was. The smoothener has to arrive all the same.
        using var stage = new ProviderStage(new FloatSmoothener { Data = A }, 1e7f);
        stage.Model.A = 1e7f + 2;
        stage.App.Step(200);
        Assert.Equal(1e7f + 2, stage.Value);
    }

    [Fact]
    public void ATweenMovesOnlyWithTheFrames()
    {
        using var stage = new ProviderStage(new TweenOperation { TargetValue = A, ChangePerSecond = 4 });
        stage.Model.A = -2.5f;
        Assert.Empty(stage.Changes);
        // Four per second over 0.25 seconds is 1 per frame, and the third step is cut to end at
        // -2.5. The last two frames publish nothing.
        stage.App.Step(5, 0.25);
        Assert.Equal([-1f, -2f, -2.5f], stage.Changes);
    }

    [Fact]
    public void ALookupFollowsItsListAndLetsGoOfAReplacedOne()
    {
        var list = new Collection<string>(["a"]);
        // Index 1 is outside the one-element list at first, giving "none". Then [a, b] gives "b",
        // [c, a, b] gives "a", the cleared list "none" again and the new list "y". The final Add
        // goes to the replaced list and must not be heard.
        using var stage = new ProviderStage(new CollectionLookup { Collection = A, Index = B, DefaultValue = "none" }, list, 1);
        list.Add("b");
        list.Insert(0, "c");
        list.Clear();
        stage.Model.A = new Collection<string>(["x", "y"]);
        list.Add("d");
        Assert.Equal(["b", "a", "none", "y"], stage.Changes);
    }

    [Fact]
    public void ARangeIsPublishedOnlyWhenItsElementsChange()
    {
        var list = new Collection<int>([0, 1, 2]);
        // Both ends are inclusive, so the range starts as [1, 2]. Appending 3 leaves it untouched;
        // removing the first element shifts it to [2, 3], the only change published.
        using var stage = new ProviderStage(new CollectionRangeLookup { Collection = A, FirstIndex = Text("1"), LastIndex = B }, list, 2);
        list.Add(3);
        list.RemoveAt(0);
        Assert.Equal([2, 3], ((Collection)Assert.Single(stage.Changes)!).Cast<int>());
    }

    [Fact]
    public void ASmoothListFillsSlowlyAndForgetsWhatWasCleared()
    {
        var list = new Collection<string>(["a", "b", "c"]);
        using var stage = new ProviderStage(new SmoothCollectionChangesFormatter { Collection = A, Interval = 1 }, list);
        // Cast is lazy, so each assertion reads the provider's collection anew. This relies on the
        // provider keeping one collection while its source stays the same.
        var shown = ((Collection)stage.Value!).Cast<string>();
        stage.App.Run(1.5);
        Assert.Equal(["a", "b"], shown);

        // "c" is still waiting here and must be dropped by the clear, or it would turn up before
        // "d".
        list.Clear();
        list.Add("d");
        stage.App.Run(3);
        Assert.Equal(["d"], shown);

        stage.Model.A = new[] { "x" };
        // The second array replaces the first before any frame runs, so "x" must not linger. The
        // old list is no longer followed either, which the added "e" shows.
        stage.Model.A = new[] { "y", "z" };
        list.Add("e");
        stage.App.Run(3);
        Assert.Equal(["y", "z"], ((Collection)stage.Value!).Cast<string>());
    }

    [Fact]
    public void ABuiltInSpriteCostsNothingOnceItIsShown()
    {
        using var stage = new ProviderStage(new SpriteLoader { Data = A }, "TestFlag");
        Assert.Equal("TestFlag", Assert.IsType<Sprite>(stage.Value).Name);
        // Lets the loading settle first, so that only the steady state is measured for
        // allocations.
        stage.App.Run(1);

        Allocations.AssertNone(() => stage.App.Run(3));
    }

    [Fact]
    public void ALateSpriteArrivesEvenAfterItsLoaderWasHidden()
    {
        var loader = new SpriteLoader { Data = A };
        using var stage = new ProviderStage(loader, "Goods-TestFlag");
        Assert.Null(stage.Value);
        // Hiding the loader while it still waits must not end its search. The sprite can be found
        // only once the atlas below joins the scene, and it is then published once.
        loader.ViewObject.SetActive(false);
        loader.ViewObject.SetActive(true);

        var flag = Sprites.Load("TestFlag")!;
        stage.App.Scene.AddPresentationServices(new SpriteAtlas("GoodsAtlas", [flag]));
        stage.App.Run(0.6);
        Assert.Equal([flag], stage.Changes);
    }
}
