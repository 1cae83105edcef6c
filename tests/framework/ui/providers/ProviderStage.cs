/*
 * Builds the smallest scene in which a provider runs: an app, a view with a context holder beside
 * the provider, and a binding that listens to the provider's output. The constructor runs one
 * frame before it begins to record, so Value gives the initial result and Changes only what
 * follows. Tests alter Model or Holder.Context, step App where time matters, and dispose the stage
 * to end the app.
 */
namespace Zumbra.Tests;

/// <summary>Runs one provider over a view model, and notes the values that reach a binding to it.</summary>
internal sealed class ProviderStage : IDisposable
{
    private readonly DataBinding output;

    public ProviderStage(DataProvider provider, object? a = null, object? b = null)
    {
        Model = new Inputs { A = a, B = b };
        App = HeadlessApp.Start(device: new HeadlessDevice { Resources = new EmbeddedResources([typeof(ProviderStage).Assembly]) });
        var view = new ViewObject("Provider", Holder, provider);
        // The view model is in place before the view enters the scene, so the provider starts with
        // its inputs.
        Holder.Context = Model;
        App.Scene.Add(view);
        output = DataBinding.ToProvider(provider);
        output.Init(provider.ViewObject);
        App.Step();
        output.ValueChanged += Changes.Add;
    }

    public static DataBinding A => DataBinding.ToPath(nameof(Inputs.A));
    public static DataBinding B => DataBinding.ToPath(nameof(Inputs.B));

    public HeadlessApp App { get; }
    public ContextHolder Holder { get; } = new();
    public Inputs Model { get; }
    public List<object?> Changes { get; } = [];
    public object? Value => output.Value;

    public static DataBinding Text(string text) => DataBinding.ToConstant(text);

    public void Dispose() => App.Dispose();

    /// <summary>
    /// Both properties are plain objects, so a test can pass numbers, texts, lists or null through
    /// the same two bindings.
    /// </summary>
    internal sealed class Inputs : Context
    {
        private readonly Property aProperty = new();
        private readonly Property bProperty = new();

        public object? A { get => aProperty.Value; set => aProperty.Value = value; }
        public object? B { get => bProperty.Value; set => bProperty.Value = value; }
    }
}
