namespace Vorl;

/// <summary>Takes the views of list items from the instance pool and back, so that none carries anything over from its last use.</summary>
internal static class ItemViews
{
    /// <summary>The view comes inactive: it must show nothing before it has its place and its context.</summary>
    public static ViewObject Take(ViewObject template)
    {
        var view = InstancePoolManager.PopInstance(template) ?? template.Copy();
        view.SetActive(false);
        return view;
    }

    public static void Bind(ViewObject template, ViewObject view, object? context, string path)
    {
        if (context is not null)
        {
            view.GetOrAdd<ContextHolder>().SetContext(context, path);
            return;
        }

        // A holder left from an earlier use would hide the list's own context.
        if (template.GetComponent<ContextHolder>() is null) view.GetComponent<ContextHolder>()?.Destroy();
        PooledViews.ResolveAgain(view);
    }

    public static void GiveBack(ViewObject template, ViewObject view)
    {
        if (InstancePoolManager.Instance is null) view.Destroy();
        else InstancePoolManager.PushInstance(template, view);
    }
}
