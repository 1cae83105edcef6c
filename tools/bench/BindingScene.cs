using Vorl;

namespace Zumbra.Tools;

/// <summary>A label bound to a view model. A frame sets the member a thousand times, so its milliseconds read as microseconds a set.</summary>
internal sealed class BindingScene
{
    private const int SetsPerFrame = 1000;

    private static readonly string[] texts = ["Open", "Closed"];

    private readonly StringContext model = new(texts[0]);
    private readonly Label label = new();

    public static BenchCase Case(string name, bool changing)
    {
        var scene = new BindingScene();
        return new BenchCase(name, scene.Start, (_, _) => scene.SetValues(changing));
    }

    private HeadlessApp Start() => HeadlessApp.Start(scene => scene.Add(new ViewObject("Label",
        new Canvas(),
        new ContextHolder { Context = model },
        label,
        new RichTextSetter { Data = DataBinding.ToPath(nameof(StringContext.Value)) })));

    private void SetValues(bool changing)
    {
        for (var i = 0; i < SetsPerFrame; i++)
        {
            var text = texts[changing ? i % texts.Length : 0];
            model.Value = text;
            if (label.Text != text) throw new InvalidOperationException("The bound text did not reach its label.");
        }
    }
}
