/*
 * Copies the given objects and puts one page of them into SelectableObjects. A change of size or
 * content recounts the pages in UpdateMaxPage, sorts the list if there is a comparison, and ends
 * in SetPage, which clamps the zero-based page and has PageChanged refill the page and its label.
 * AllObjects is open to callers, but maxPage follows it only when AddObjects or SetPageSize runs.
 */
namespace Vorl;

/// <summary>A list of view models that is shown a page at a time.</summary>
public class PageSelectionContext<T> : UpdatedContext where T : UpdatedContext
{
    private readonly Property<Collection<T>> selectableObjectsProperty = new(new Collection<T>());
    private readonly Property<string> pageSelectProperty = new();
    private readonly BoolProperty pagingDisplayedProperty = new();
    private readonly Comparison<T>? comparison;
    private int page;
    private int maxPage;
    private int pageSize;

    public PageSelectionContext(IEnumerable<T> allObjects, int pageSize = 5, Comparison<T>? comparison = null)
    {
        AllObjects = [.. allObjects];
        this.comparison = comparison;
        // This leads to the virtual PageChanged, so an override runs before the constructor body
        // of its own class, and the first page finds no OnPageChanged handler.
        SetPageSize(pageSize);
    }

    /// <summary>The objects of the current page.</summary>
    public Collection<T> SelectableObjects { get => selectableObjectsProperty.Value; set => selectableObjectsProperty.Value = value; }

    public string PageSelect { get => pageSelectProperty.Value; set => pageSelectProperty.Value = value; }
    public bool PagingDisplayed { get => pagingDisplayedProperty.Value; set => pagingDisplayedProperty.Value = value; }

    public List<T> AllObjects { get; }
    public Action? OnPageChanged { get; set; }
    public Action? OnNextPage { get; set; }
    public Action? OnPreviousPage { get; set; }

    public static List<T> GetPage(IEnumerable<T> list, int page, int pageSize) => [.. list.Skip(page * pageSize).Take(pageSize)];

    public override void Update(float elapsed) { }

    public void SetPageSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        pageSize = size;
        UpdateMaxPage();
    }

    public void AddObject(T obj) => AddObjects([obj]);

    public void AddObjects(IEnumerable<T> objects)
    {
        AllObjects.AddRange(objects);
        UpdateMaxPage();
    }

    public void SetPage(int newPage)
    {
        page = Math.Clamp(newPage, 0, maxPage - 1);
        PageChanged();
    }

    public void NextPage()
    {
        SetPage((page + 1) % maxPage);
        OnNextPage?.Invoke();
    }

    public void PreviousPage()
    {
        // Adding maxPage keeps the remainder from going negative: from page 0 of 3, (0 + 3 - 1) %
        // 3 gives 2, the last page.
        SetPage((page + maxPage - 1) % maxPage);
        OnPreviousPage?.Invoke();
    }

    public void UpdateObjects()
    {
        foreach (var shown in SelectableObjects) shown.Update(0);
    }

    protected virtual void PageChanged()
    {
        SelectableObjects.Clear();
        PagingDisplayed = maxPage > 1;
        PageSelect = $"{page + 1} / {maxPage}";
        foreach (var shown in GetPage(AllObjects, page, pageSize))
        {
            SelectableObjects.Add(shown);
            shown.Update(0);
        }

        OnPageChanged?.Invoke();
    }

    private void UpdateMaxPage()
    {
        // 11 objects at 5 a page make 3 pages. An empty list still counts as one page, or Clamp
        // and the remainders in NextPage and PreviousPage would throw.
        maxPage = Math.Max(1, (int)Math.Ceiling(AllObjects.Count / (double)pageSize));
        UpdateList();
    }

    private void UpdateList()
    {
        if (comparison is not null) AllObjects.Sort(comparison);
        // The page number is kept, not the objects on it; SetPage pulls it back when fewer pages
        // are left.
        SetPage(page);
    }
}
