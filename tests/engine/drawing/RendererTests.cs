/*
 * Checks what the renderer draws, in which order, what a pointer hits, and how little is redrawn
 * after a change. The tests build a small scene on a Stage, then compare pixels, hit lists, dirty
 * rectangles or the draw count of a Probe. The last test uses RandomScene to compare patched
 * pictures with complete ones over many frames.
 */
using SkiaSharp;

namespace Zumbra.Tests;

public class RendererTests
{
    private static readonly Rect whole = new(0, 0, 100, 100);

    [Fact]
    public void CanvasesOrderDrawingAndHitsAlikeAndOnlyAmongTheirSiblings()
    {
        using var stage = new Stage();
        Image Layer(int? order, Component? parent = null)
        {
            var image = stage.Put(new Image { RaycastTarget = true }, whole, parent);
            if (order is { } sortingOrder) image.ViewObject.Add(new Canvas { SortingOrder = sortingOrder });
            return image;
        }

        // Without a canvas the order counts as 0, so plain lies between 1 and -1. Of two equal
        // orders the later sibling is in front, which puts alsoLow over low.
        var (high, low, below, plain, alsoLow) = (Layer(5), Layer(1), Layer(-1), Layer(null), Layer(1));
        // Such extreme orders count only within low: underLow falls behind its parent, yet stays
        // in front of plain.
        var (overLow, underLow) = (Layer(999, low), Layer(-999, low));
        high.Color = Color.Red;

        Assert.Equal([high, alsoLow, overLow, low, underLow, plain, below], stage.Renderer.HitTestAll(new Vector2(50)));
        Assert.Equal(SKColors.Red, stage.At(50, 50));

        // Without its canvas, high falls back to order 0 and no longer covers the layers of order
        // 1.
        high.GetComponent<Canvas>()!.Enabled = false;
        Assert.Same(alsoLow, stage.Renderer.HitTest(new Vector2(50)));
    }

    [Fact]
    public void ClipsGroupsAndTurnsDecideWhatIsSeenAndHit()
    {
        using var stage = new Stage();
        var clip = stage.Put(new RectClip(), new Rect(0, 0, 70, 100));
        var group = clip.ViewObject.Add(new CanvasGroup { Alpha = 0.5f });
        var diamond = stage.Put(new Image { RaycastTarget = true }, new Rect(20, 20, 60, 60), clip);
        diamond.RectTransform.Rotation = 45;
        bool IsHit(float x, float y) => stage.Renderer.HitTest(new Vector2(x, y)) == diamond;

        // Turned by 45 degrees, the square reaches about 42 pixels from its centre at (50, 50). So
        // (12, 50) is inside only because of the turn, (22, 22) is outside because of it, and (75,
        // 50) is cut off by the clip at 70.
        Assert.Equal([true, false, false], [IsHit(12, 50), IsHit(22, 22), IsHit(75, 50)]);
        Assert.Equal([128, 0, 0], [stage.At(12, 50).Red, stage.At(22, 22).Red, stage.At(75, 50).Red]);
        Assert.Equal(70, Assert.Single(stage.Renderer.ListVisible()).ShownRect.Right, 0.01);

        group.Alpha = 0;
        Assert.Empty(stage.Renderer.ListVisible());
        // A fully transparent group is not drawn but still takes hits; only BlocksRaycasts turns
        // those off.
        Assert.True(IsHit(50, 50));

        group.BlocksRaycasts = false;
        Assert.False(IsHit(50, 50));

        (group.Enabled, diamond.RectTransform.LocalScale) = (false, Vector2.Zero);
        // The disabled group no longer holds back hits, so the zero scale alone must prevent this
        // one.
        Assert.False(IsHit(50, 50));
    }

    [Fact]
    public void OnlyWhatChangedAndShowsIsDrawn()
    {
        using var stage = new Stage();
        var probe = stage.Put(new Probe(), new Rect(40, 40, 20, 20));
        var offScreen = stage.Put(new Probe(), new Rect(200, 0, 20, 20));
        Image[] corners = [stage.Put(new Image(), new Rect(0, 0, 10, 10)), stage.Put(new Image(), new Rect(90, 90, 10, 10))];
        stage.App.Draw();
        Assert.True(stage.App.Draw().IsEmpty);

        foreach (var corner in corners) corner.Color = Color.Red;
        stage.App.Draw();
        // The two corners are far apart and must stay two small areas, not become one spanning the
        // window.
        Assert.Equal(2, stage.Renderer.DirtyRects.Length);

        // This image covers the whole stage, so a redraw of the probe beneath it cannot show.
        stage.Put(new Image(), whole);
        stage.App.Draw();
        probe.MarkForRedraw();
        Assert.True(stage.App.Draw().IsEmpty);
        // The one draw is from the first picture; neither the changed corners nor the hidden
        // redraw may add another.
        Assert.Equal((1, 0), (probe.Draws, offScreen.Draws));
    }

    [Fact]
    public void DrawingAndHittingAllocateNothingOnceWarm()
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(SkiaConversions.Bgra(100, 100));
        var slab = stage.Put(new Image { CornerRadius = 8 }, whole);
        stage.Put(new Image { Sprite = Sprites.Load("TestApple"), Color = Color.Green }, whole, slab).ViewObject.Add(new Canvas());
        var canvas = surface.Canvas;
        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 6; i++)
            {
                // The integer division holds each position for two rounds (50, 50, 51, 51, 52,
                // 52), so both moving and resting frames are measured.
                slab.RectTransform.AnchoredPosition = new Vector2(50 + i / 2);
                stage.Renderer.Draw(canvas, 100, 100);
                stage.Renderer.HitTest(new Vector2(50));
            }
        });
    }

    [Fact]
    public void AFailingGraphicIsLoggedOnceAndTheRestIsDrawn()
    {
        using var stage = new Stage();
        var failing = stage.Put(new Probe { Fails = true }, whole);
        stage.Put(new Image(), new Rect(0, 0, 10, 10));
        stage.App.Draw();
        failing.MarkForRedraw();

        // Reading the pixel draws again, which is the second attempt of the failing graphic. White
        // here also shows that the canvas shift it left behind does not move the image drawn after
        // it.
        Assert.Equal(SKColors.White, stage.At(5, 5));
        Assert.Equal(2, failing.Draws);
        Assert.Single(stage.App.Log.Errors);
    }

    [Fact]
    public void InAWideWindowTheGameStaysInItsColumn()
    {
        using var stage = new Stage(width: 200);
        stage.Put(new Image { RaycastTarget = true }, new Rect(-500, -500, 1000, 1000));

        // The stage allows only a square, so in a window of 200 by 100 the game takes the columns
        // 50 to 149.
        Assert.Equal([SKColors.White, SKColors.White], [stage.At(50, 50), stage.At(149, 50)]);
        // The margins are dark but not plain: the top left is lighter than the bottom right.
        Assert.InRange(stage.At(49, 99).Red, stage.At(150, 0).Red + 10, 50);
        // The image reaches far beyond this point, but outside the column nothing may be hit.
        Assert.Null(stage.Renderer.HitTest(new Vector2(-1, 50)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void DrawingOnlyTheChangesGivesTheSamePixelsAsDrawingEverything(int seed)
    {
        using var stage = new Stage(width: 340, height: 300);
        var scene = new RandomScene(stage, new Random(seed));
        for (var frame = 0; frame < 400; frame++)
        {
            stage.App.Step();
            scene.ChangeSomething();
            // The patched picture has to be taken before Invalidate, which makes the next one a
            // complete redraw of the same state.
            var patched = stage.Pixels();
            stage.Renderer.Invalidate();
            Assert.True(patched.AsSpan().SequenceEqual(stage.Pixels()), $"Frame {frame} differs.");
        }

        // A graphic that fails would be missing from both pictures alike, so the comparison alone
        // would not reveal it.
        Assert.Empty(stage.App.Log.Errors);
    }

    private sealed class Probe : Graphic
    {
        public bool Fails { get; set; }
        public int Draws { get; private set; }

        protected internal override void Draw(in DrawContext context)
        {
            Draws++;
            context.Canvas.Save();
            // The shift makes a missing Restore visible: when the probe throws, whatever is drawn
            // next with this state would land outside the window.
            context.Canvas.Translate(500, 500);
            if (Fails) throw new InvalidOperationException("Broken.");
            context.Canvas.Restore();
        }
    }
}
