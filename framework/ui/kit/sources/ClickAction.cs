namespace Vorl;

/// <summary>What a click does. A plain string is the path of a view model's method.</summary>
public sealed class ClickAction
{
    private readonly Action<ViewObject> attach;

    private ClickAction(string? name, Action<ViewObject> attach) => (Name, this.attach) = (name, attach);

    /// <summary>The method's name; a button without a phrase key is named after it.</summary>
    internal string? Name { get; }

    public static implicit operator ClickAction(string path) => Of(() => new ButtonClickCommand(), path, []);

    internal static ClickAction Of(Func<Command> create, string path, Source[] arguments) => new(Source.LastMember(path), view =>
    {
        var command = create();
        command.Path = path;
        command.AdditionalArguments = [.. arguments.Select(argument => ProviderOf(argument, view))];
        view.Add(command);
    });

    internal static ClickAction Of(Action action) => new(null, view => view.Add(new ActionOnClick { Action = action }));

    internal void AttachTo(ViewObject view) => attach(view);

    private static DataProvider ProviderOf(Source argument, ViewObject view)
    {
        var binding = argument.AttachTo(view, SourceUse.Name);
        return binding.Provider ?? view.Add(new FallbackValueFormatter { Data = binding, Fallback = DataBinding.ToReference(null) });
    }
}
