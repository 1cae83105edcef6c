namespace Vorl;

/// <summary>
/// The walk from a binding up to the holder that its path asks for. Every segment in the path of a holder or a master path
/// on the way is one level of depth, and those beyond the wanted depth go in front of the binding's own path.
/// </summary>
internal struct HolderSearch(int wantedDepth, string cleanPath)
{
    private int depth;

    /// <summary>The binding's path as seen from the holder that was found.</summary>
    public string Path { get; private set; } = cleanPath;

    public ContextHolder? Find(ViewObject start)
    {
        ContextHolder? topmost = null;
        var topmostDepth = -1;
        for (var view = start; view is not null; view = view.Parent)
        {
            if (view.GetComponent<ContextHolder>() is { } holder)
            {
                if (depth >= wantedDepth) return holder;
                if (depth > topmostDepth) (topmost, topmostDepth) = (holder, depth);
                Climb(holder.Path);
            }

            Climb(view.GetComponent<MasterPath>()?.Path);
        }

        return wantedDepth == ContextNode.MaxPathDepth ? topmost : null;
    }

    private void Climb(ReadOnlySpan<char> segments)
    {
        if (segments.IsEmpty) return;

        for (var end = segments.Length; end >= 0; depth++)
        {
            var separator = segments[..end].LastIndexOf(Context.PathSeparator);
            if (depth >= wantedDepth) Prepend(segments[(separator + 1)..end]);
            end = separator;
        }
    }

    private void Prepend(ReadOnlySpan<char> segment)
    {
        if (!segment.IsEmpty) Path = Path.Length == 0 ? segment.ToString() : $"{segment}{Context.PathSeparator}{Path}";
    }
}
