/*
 * Checks two store components, a position setter and an unlock animation, in a headless scene that
 * holds little more than a canvas. Each test adds a child under the canvas whose Data path names a
 * property of Shown, then sets that property and reads the transform or the image back, so a value
 * reaches the component through the binding alone. xUnit makes a new instance of the class for
 * each test, so the app, the context and the canvas are not shared between tests.
 */
namespace Zumbra.Tests;

public sealed class StorePictureTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start(new AppDefinition("Test", scene => scene.AddPresentationServices()) { Content = [typeof(GameLoader).Assembly] });
    private readonly Shown shown = new();
    private readonly ViewObject canvas;

    public StorePictureTests() => canvas = app.Scene.Add(new ViewObject("Canvas", new Canvas(), new ContextHolder { Context = shown }));

    [Fact]
    public void A_decoration_stands_where_the_game_data_puts_it_and_a_missing_one_leaves_it_in_place()
    {
        var decoration = canvas.AddChild(new ViewObject("Decoration", new StoreDecorationPositionSetter { Data = DataBinding.ToPath(nameof(Shown.Decoration)) }));
        shown.Decoration = new DecorationDefinition { X = -12.5f, Y = 40 };
        Assert.Equal(new Vector2(-12.5f, 40), decoration.RectTransform.AnchoredPosition);

        // Clearing the definition must not send the view to the origin: it keeps the last position
        // that it was given.
        shown.Decoration = null;
        Assert.Equal(new Vector2(-12.5f, 40), decoration.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void The_unlock_animation_shrinks_the_site_away_under_a_flash_and_springs_back_even_without_a_store_behind_it()
    {
        var flash = new Image { Alpha = 0 };
        canvas.AddChild(new ViewObject("Flash", flash));
        var building = canvas.AddChild(new ViewObject("Building", new StoreUnlockAnimation { Data = DataBinding.ToPath(nameof(Shown.Unlocked)), MaskedAdd = flash }));

        shown.Unlocked = true;
        // At 0.29 seconds the site is nearly gone while the flash is still more than half opaque;
        // the checks are bounds because the values are caught in motion.
        app.Run(0.29);
        Assert.True(building.RectTransform.LocalScale.X < 0.05f);
        Assert.True(flash.Alpha > 0.5f);

        app.Run(0.5);
        // By 0.79 seconds both must be exactly at rest, so the animation has to end on the final
        // values and not merely near them.
        Assert.Equal((Vector2.One, 0f), (building.RectTransform.LocalScale, flash.Alpha));
        Assert.Empty(app.Log.Errors);
    }

    public void Dispose() => app.Dispose();

    private sealed class Shown : Context
    {
        private readonly Property<DecorationDefinition?> decorationProperty = new();
        public DecorationDefinition? Decoration { get => decorationProperty.Value; set => decorationProperty.Value = value; }

        private readonly BoolProperty unlockedProperty = new();
        public bool Unlocked { get => unlockedProperty.Value; set => unlockedProperty.Value = value; }
    }
}
