/*
 * Makes labels in the kit's styles. The named variants only choose a LabelStyle, some adding
 * OneLine, and end in the Label overload that takes a style; that one builds the view and leaves
 * it to ShowText to decide how the text gets there.
 */
namespace Vorl;

// Texts. With arguments, the text is a phrase key and they fill the phrase's placeholders.
public abstract partial class Kit
{
    public static ViewObject Label(Source text, params Source[] arguments) => Label(LabelStyle.Body, text, arguments);

    public static ViewObject Title(Source text, params Source[] arguments) => Label(LabelStyle.Title, text, arguments);

    public static ViewObject Heading(Source text, params Source[] arguments) => Label(LabelStyle.Heading, text, arguments);

    public static ViewObject Quiet(Source text, params Source[] arguments) => Label(LabelStyle.Quiet, text, arguments);

    public static ViewObject Caption(Source text, params Source[] arguments) => Label(LabelStyle.Caption, text, arguments).OneLine();

    public static ViewObject Number(Source text, params Source[] arguments) => Label(LabelStyle.Number, text, arguments).OneLine();

    public static ViewObject BigNumber(Source text, params Source[] arguments) => Label(LabelStyle.BigNumber, text, arguments).OneLine();

    /// <summary>A number that runs to each new value, in its short form.</summary>
    public static ViewObject CountUp(Source number) => Number(number.Smooth().Amount());

    public static ViewObject SectionHeading(Source text, params Source[] arguments) => Heading(text, arguments).FontSize(34).AlignLeft();

    public static ViewObject Label(LabelStyle style, Source text, params Source[] arguments)
    {
        var view = new ViewObject(text.Name ?? "Label", style.ApplyTo(new Label()));
        // Only a text with arguments is turned into a phrase here; without them the source goes on
        // unchanged.
        return ShowText(view, arguments.Length > 0 ? text.Phrase(arguments) : text);
    }

    /// <summary>
    /// The order of the cases decides: a constant string is written straight into the label, a
    /// plain string is looked up as a phrase key, and anything else is bound and follows its data.
    /// Label("HardResetText") takes the second case.
    /// </summary>
    private static ViewObject ShowText(ViewObject view, Source text) => text switch
    {
        { Constant: string literal } => view.Configure<Label>(label => label.Text = literal),
        { PlainString: { } key } => view.With(new RichTextSetter { Data = DataBinding.ToConstant(key), IsLocaKey = true }),
        _ => view.With(text, data => new RichTextSetter { Data = data }, SourceUse.Text),
    };
}
