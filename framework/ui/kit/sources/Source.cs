namespace Vorl;

/// <summary>
/// Where a widget gets a value from: a constant, a path, or steps over those. It is only a recipe, so one source may
/// serve many widgets; each gets its own providers. See <see cref="SourceUse"/> for what a plain string means.
/// </summary>
public sealed partial class Source
{
    private readonly Func<ViewObject, SourceUse, DataBinding> attach;

    private Source(Func<ViewObject, SourceUse, DataBinding> attach) => this.attach = attach;

    /// <summary>The plain string or the last member of the path; widgets are named after it.</summary>
    internal string? Name { get; private init; }

    internal string? PlainString { get; private init; }

    /// <summary>Its value when that never changes and needs no translation.</summary>
    internal object? Constant { get; private init; }

    public static implicit operator Source(string text) => new((view, use) => AttachPlain(text, view, use)) { Name = text, PlainString = text };

    public static implicit operator Source(Color color) => Of(color);

    public static implicit operator Source(int number) => Of(number);

    public static implicit operator Source(double number) => Of(number);

    public static implicit operator Source(bool flag) => Of(flag);

    /// <summary>This very value: a text that is not translated, a sprite, a member of an enumeration.</summary>
    public static Source Of(object value) =>
        new((_, _) => value is string text ? DataBinding.ToConstant(text) : DataBinding.ToReference(value)) { Constant = value };

    public static Source AtPath(string path) => new((view, use) => LoadIfPicture(DataBinding.ToPath(path), view, use)) { Name = LastMember(path) };

    /// <summary>The value of any provider, made from the bindings of the inputs in their order.</summary>
    public static Source From(Func<DataBinding[], DataProvider> provider, params Source[] inputs) =>
        new((view, use) => LoadIfPicture(Provide(view, provider(AttachAll(inputs, view, SourceUse.Value))), view, use));

    /// <summary>Adds the providers it needs to the object, and gives the binding for a component that is added after them.</summary>
    public DataBinding AttachTo(ViewObject view, SourceUse use = SourceUse.Value) => attach(view, use);

    internal static string LastMember(string path) => path[(path.LastIndexOf('.') + 1)..];

    private static DataBinding AttachPlain(string text, ViewObject view, SourceUse use) => use switch
    {
        SourceUse.Value => DataBinding.ToPath(text),
        SourceUse.Text => Provide(view, new StringFormatter { Format = DataBinding.ToConstant(text), IsLocaKey = true }),
        SourceUse.Picture => DataBinding.ToReference(Sprites.Load(text)),
        _ => DataBinding.ToConstant(text),
    };

    private static DataBinding LoadIfPicture(DataBinding name, ViewObject view, SourceUse use) =>
        use == SourceUse.Picture ? Provide(view, new SpriteLoader { Data = name }) : name;

    private static DataBinding[] AttachAll(Source[] sources, ViewObject view, SourceUse use) => [.. sources.Select(source => source.AttachTo(view, use))];

    private static DataBinding Provide(ViewObject view, DataProvider provider) => DataBinding.ToProvider(view.Add(provider));
}
