namespace Vorl;

/// <summary>What both pools do to a view that has come back.</summary>
internal static class PooledViews
{
    /// <summary>Makes an inactive view let go of the view models it was given: it neither hears them nor keeps them alive.</summary>
    public static void Release(ViewObject view)
    {
        if (view.GetComponent<ContextHolder>() is { Context: not null, CreateContext: false } holder) holder.Context = null;
        else ResolveAgain(view);

        foreach (var component in view.GetComponentsInChildren<IRecyclable>()) component.Recycle();
    }

    /// <summary>Bindings do not notice by themselves that their view has another parent.</summary>
    public static void ResolveAgain(ViewObject view)
    {
        foreach (var contextOperator in view.GetComponentsInChildren<IContextOperator>()) contextOperator.OnContextChanged();
    }
}
