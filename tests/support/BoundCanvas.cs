namespace Zumbra.Tests;

/// <summary>
/// A bare canvas in a headless app whose view model holds one bound value, for testing small view components one at a time.
/// </summary>
public abstract class BoundCanvas : IDisposable
{
    protected BoundCanvas()
    {
        App = HeadlessApp.Start(new AppDefinition("Test", scene => scene.AddPresentationServices()) { Content = [GetType().Assembly] });
        Canvas = App.Scene.Add(new ViewObject("Canvas", new Canvas(), new ContextHolder { Context = Model }));
    }

    protected HeadlessApp App { get; }
    protected BoundModel Model { get; } = new();
    protected ViewObject Canvas { get; }

    /// <summary>A binding to <see cref="BoundModel.Value"/>.</summary>
    protected static DataBinding Bound => DataBinding.ToPath(nameof(BoundModel.Value));

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A 100-pixel view with the components on the canvas, after one frame.</summary>
    protected ViewObject Show(params Component[] components)
    {
        var view = Canvas.AddChild(new ViewObject("View", components));
        view.RectTransform.SetSize(new Vector2(100));
        App.Step();
        return view;
    }

    protected sealed class BoundModel : Context
    {
        private readonly Property<object?> valueProperty = new();

        public object? Value { get => valueProperty.Value; set => valueProperty.Value = value; }
        public int Calls { get; private set; }

        public void Call() => Calls++;
    }
}
