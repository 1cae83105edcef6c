using System.Globalization;

namespace Zumbra.Tools;

/// <summary>Logs where the scroll views under it come to rest and what is typed into their fields, so that a script can follow the gallery.</summary>
internal sealed class GalleryReport : Component
{
    private readonly Dictionary<ScrollView, float> lastFrame = [];
    private readonly Dictionary<ScrollView, string> reported = [];
    private List<ScrollView> scrollViews = [];

    protected override void OnBeforeFirstFrame()
    {
        scrollViews = ViewObject.GetComponentsInChildren<ScrollView>();
        foreach (var view in scrollViews) (lastFrame[view], reported[view]) = (view.NormalizedPosition, Describe(view.NormalizedPosition));

        // A password stays out of the log, even a sample one.
        foreach (var field in ViewObject.GetComponentsInChildren<InputField>().Where(field => !field.IsPassword))
        {
            field.TextChanged += text => Log.Info($"Typed: {text}", field);
        }
    }

    protected override void OnFrame()
    {
        foreach (var view in scrollViews) Follow(view);
    }

    /// <summary>Waits for a glide to end, so that a turn of the wheel makes one line.</summary>
    private void Follow(ScrollView view)
    {
        var position = view.NormalizedPosition;
        var isResting = position == lastFrame[view];
        lastFrame[view] = position;
        if (!isResting || Describe(position) == reported[view]) return;

        reported[view] = Describe(position);
        Log.Info($"Scrolled to {reported[view]}", view);
    }

    private static string Describe(float position) => position.ToString("0.00", CultureInfo.InvariantCulture);
}
