using System.Globalization;

namespace Vorl;

/// <summary>
/// Connects one path on a view object to the context that it means: "Name" is a member of the nearest context,
/// "#2.Name" of the one two path segments further up, "##.Name" of the topmost, and an empty path is the context itself.
/// </summary>
public sealed class ContextNode
{
    public const int MaxPathDepth = 100500;

    private readonly ViewObject viewObject;
    private readonly int depth;
    private readonly string cleanPath;
    private string contextPath = "";
    private object? context;
    private ValueChangedDelegate? valueChangedCallback;
    private bool isRegistered;

    public ContextNode(ViewObject viewObject, string? path)
    {
        (this.viewObject, depth, cleanPath) = (viewObject, GetPathDepth(path ?? ""), GetCleanPath(path ?? ""));
        OnHierarchyChanged();
    }

    /// <summary>The context that the path is resolved in; setting another moves the listener there and passes it the value.</summary>
    public object? Context { get => context; set => Use(value, contextPath); }

    public bool IsInitialized => Context is not null;

    public static int GetPathDepth(string path)
    {
        if (!path.StartsWith('#')) return 0;

        var end = path.IndexOf(Vorl.Context.PathSeparator);
        var text = path.AsSpan()[1..(end < 0 ? path.Length : end)];
        if (text is "#") return MaxPathDepth;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var depth)) return depth;

        Log.Warning("Failed to get binding context depth for: " + path);
        return 0;
    }

    public static string GetCleanPath(string path)
    {
        if (!path.StartsWith('#')) return path;

        var end = path.IndexOf(Vorl.Context.PathSeparator);
        return end < 0 ? "" : path[(end + 1)..];
    }

    /// <summary>Replaces the one listener (null removes it) and returns the current value.</summary>
    public object? SetValueListener(ValueChangedDelegate? callback)
    {
        RemoveListener();
        valueChangedCallback = callback;
        return RegisterListener();
    }

    /// <summary>Looks for the context again; when it or the path within it is another, the listener is passed the value there.</summary>
    public void OnHierarchyChanged()
    {
        var search = new HolderSearch(depth, cleanPath);
        Use(search.Find(viewObject)?.Context, search.Path);
    }

    public void SetValue(object? value)
    {
        try { (Context as Context)?.SetValue(contextPath, value); }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException) { Log.Error(error.Message, viewObject); }
    }

    private void Use(object? newContext, string path)
    {
        if (ReferenceEquals(newContext, context) && path == contextPath) return;

        RemoveListener();
        (context, contextPath) = (newContext, path);
        var value = RegisterListener();
        valueChangedCallback?.Invoke(value);
    }

    private object? RegisterListener()
    {
        if (Context is null || contextPath.Length == 0) return Context;
        if (valueChangedCallback is null) return null;
        if (Context is Context viewModel) return RegisterWith(viewModel, valueChangedCallback);

        Log.Error($"Context of type '{Context.GetType()}' is not derived from '{typeof(Context)}', but path is set to '{contextPath}'. Not able to get data from a non-context type.", viewObject);
        return null;
    }

    private object? RegisterWith(Context viewModel, ValueChangedDelegate callback)
    {
        try
        {
            var value = viewModel.RegisterListener(contextPath, callback);
            isRegistered = true;
            return value;
        }
        catch (ArgumentException error)
        {
            Log.Error(error.Message, viewObject);
            return null;
        }
    }

    private void RemoveListener()
    {
        if (isRegistered) ((Context)Context!).RemoveListener(contextPath, valueChangedCallback!);
        isRegistered = false;
    }
}
