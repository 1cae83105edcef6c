/*
 * Builds tabs, switches, sliders, dropdowns and input fields as view trees. Controls given a path
 * pass through TwoWay, which binds a setter that carries the data into the control and then adds a
 * WriteBack for the same path. Tabs, and the switch that takes a command, only reflect their
 * source: the click runs the command, and the look follows once the source changes.
 */
namespace Vorl;

// Controls that show a value and let the player change it. Those given a path read and write it, and are named after it.
public abstract partial class Kit
{
    /// <summary>
    /// Height of the input box alone; an error line is stacked below it and adds to the total.
    /// </summary>
    private const float FieldHeight = 80;

    /// <summary>A segmented control; the tabs share its width.</summary>
    public static ViewObject Tabs(params ViewObject[] tabs) => Row(tabs).Named("Tabs").Spacing(0).EqualShares().Background(Palette.Dusk, Round).Padding(5);

    /// <summary>
    /// The tab keeps no state of its own: isChosen picks both colours, ink on white or white on
    /// clear, so the click has to change whatever isChosen reads.
    /// </summary>
    public static ViewObject Tab(Source text, Source isChosen, ClickAction click)
    {
        var label = Heading(text).Named("Text").FontSize(25).OneLine().Tint(isChosen.Choose(Palette.Ink, Palette.White));
        return Row(label).Background(isChosen.Choose(Palette.White, Palette.Clear), Round).Padding(14, 0).MinSize(84, 54).Clickable(click).Named(NameOfButton(text, click));
    }

    /// <summary>Shows a flag and leaves changing it to the command.</summary>
    public static ViewObject Switch(Source isOn, ClickAction click) => SwitchTrack(isOn).Clickable(click);

    /// <summary>
    /// The path is bound twice: SwitchTrack uses it for the look, and TwoWay for the state of the
    /// Toggle.
    /// </summary>
    public static ViewObject Switch(string path) => TwoWay(
        SwitchTrack(path).BlocksPointer().With(new Toggle(), new CanvasGroup(), new ScaleFeedback()), path, data => new ToggleIsOnSetter { Data = data });

    /// <summary>A line of a list of settings: what it is about on the left, and its control on the right.</summary>
    public static ViewObject Setting(Source text, ViewObject control, Source? icon = null)
    {
        var label = Label(text).AlignLeft().Flexible();
        return Row(icon is null ? [label, control] : [Icon(icon), label, control]).Named("Setting").MinSize(0, 64);
    }

    public static ViewObject Slider(string path, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var fill = Box(Palette.Blue, Round).Fill();
        var handle = Box(Palette.Blue, Round).Named("Handle").Holding(Box(Palette.White, Round).Fill(new Edges(7)));
        handle.RectTransform.SizeDelta = new Vector2(48);
        // The side inset of 24 is half the 48 wide handle, so a handle centred on either end of
        // the track stays within the view. The 19 above and below leave 56 - 38 = 18 for the
        // track's height.
        var track = Box(Palette.Track, Round).Named("Track").Holding(fill, handle).Fill(new Edges(24, 19));
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers, Fill = fill.RectTransform, Handle = handle.RectTransform };
        var view = new ViewObject("Slider", slider, new LayoutElement { MinWidth = 200, FlexibleWidth = 1 }).Height(56).BlocksPointer().Holding(track);
        return TwoWay(view, path, data => new SliderValueSetter { Data = data });
    }

    /// <param name="indexPath">Holds the index of the chosen option.</param>
    /// <param name="options">Texts, or a bound list of texts.</param>
    public static ViewObject Dropdown(string indexPath, params Source[] options)
    {
        var caption = Heading(Literal("")).FontSize(26).OneLine().AlignLeft().Flexible();
        var dropdown = new Dropdown { Caption = caption.GetComponent<Label>(), ListTemplate = DropdownPanel(), ItemTemplate = DropdownRow() };
        var view = Row(FieldFace(), caption, Icon("Kit-Down", 28).Tint(Palette.QuietInk)).Background(Palette.Lip, 22).Padding(22, 0).MinSize(280, 68).BlocksPointer()
            .Configure<LayoutElement>(size => size.FlexibleWidth = 1).With(dropdown, new CanvasGroup(), new ScaleFeedback());
        // Each option attaches to the view, which therefore has to be built first; SourceUse.Text
        // makes a plain string a phrase key.
        DataBinding[] texts = [.. options.Select(option => option.AttachTo(view, SourceUse.Text))];
        return TwoWay(view, indexPath, index => new DropdownSetter { Index = index, Options = texts });
    }

    /// <param name="path">None for a field that code reads by itself.</param>
    /// <param name="error">Shown in red under the field while it is not empty.</param>
    public static ViewObject TextField(string? path, Source placeholder, Source? error = null) => Field(path, placeholder, error, isPassword: false);

    public static ViewObject PasswordField(string? path, Source placeholder, Source? error = null) => Field(path, placeholder, error, isPassword: true);

    public static ViewObject ErrorLine(Source text) => Quiet(text).Named("Error").FontSize(23).Tint(Palette.Red).AlignLeft();

    /// <summary>
    /// With a null path there is no setter and no WriteBack, and the field keeps the name taken
    /// from its placeholder. With an error the result is the column around the field, so what a
    /// caller chains on applies to that column.
    /// </summary>
    private static ViewObject Field(string? path, Source placeholder, Source? error, bool isPassword)
    {
        var field = InputField.Create(placeholder.Name ?? "Field", new Edges(22, 6));
        field.IsPassword = isPassword;
        LabelStyle.Body.ApplyTo(field.TextLabel);
        (field.Placeholder.Color, field.Placeholder.Wrap) = (Palette.Grey.Darker(0.12f), false);
        ShowText(field.Placeholder.ViewObject, placeholder);

        var view = field.ViewObject.Tint(Palette.Lip).Rounded(22).With(new FieldFeedback(), new LayoutElement { FlexibleWidth = 1 }).Height(FieldHeight);
        // The face becomes the first child so that it lies behind the text; left last, it would
        // cover it.
        view.AddChild(FieldFace()).SiblingIndex = 0;
        if (path is not null) TwoWay(view, path, data => new InputFieldTextSetter { Data = data });
        return error is null ? view : Column(view, ErrorLine(error).VisibleWhen(error.AsText().HasText())).Spacing(4);
    }

    /// <summary>
    /// The inset of 3 leaves a rim of the holder's colour, and the radius of 19 is the holder's 22
    /// less that 3, which keeps the rim even round the corners.
    /// </summary>
    private static ViewObject FieldFace() => Box(Palette.White, 19).Named("Face").Fill(new Edges(3));

    private static ViewObject SwitchTrack(Source isOn)
    {
        var knob = Box(Palette.White, Round).Named("Knob");
        knob.RectTransform.SizeDelta = new Vector2(44);
        return Box(Palette.Grey, Round).Size(100, 56).Holding(knob).With(isOn, data => new SwitchLook { Data = data, Knob = knob.RectTransform });
    }

    private static ViewObject DropdownPanel()
    {
        // Anchored to both top corners, the content follows the viewport's width and stays tied to
        // its top edge.
        var content = new ViewObject("Content");
        (content.RectTransform.AnchorMin, content.RectTransform.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        var panel = Box(Palette.Lip, 22).Named("Options").BlocksPointer().Holding(FieldFace(), Viewport(content, Axis.Vertical).Fill(new Edges(8)));
        panel.RectTransform.SizeDelta = new Vector2(200);
        return panel;
    }

    private static ViewObject DropdownRow()
    {
        var chosen = Box(Palette.Sky, 16).Named("Chosen").Fill().Holding(Icon("Kit-Check", 26).Tint(Palette.Blue).At(Anchor.Right, -18));
        // The 50 kept free on the right clears the check icon, which is 26 wide and set 18 in from
        // the edge: 44 in all.
        var label = Label(Literal("")).FontSize(26).OneLine().AlignLeft().Fill(new Edges(14, 50, 0, 0));
        var row = new ViewObject("Option", new Toggle { Checkmark = chosen }).BlocksPointer().Holding(chosen, label);
        row.RectTransform.SizeDelta = new Vector2(200, 64);
        return row;
    }

    // The setter comes first, so that showing the value on activation is not taken for a change.
    private static ViewObject TwoWay(ViewObject control, string path, Func<DataBinding, Component> setter) =>
        control.Named(Source.LastMember(path)).With(Bind(path), setter).With(new WriteBack { Path = path });
}
