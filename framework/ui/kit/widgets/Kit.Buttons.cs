namespace Vorl;

// Buttons: green unless tinted, and named after their phrase key or else their command.
public abstract partial class Kit
{
    private const float ButtonLip = 7;

    public static ViewObject Button(Source text, ClickAction click, Source? icon = null)
    {
        // A text that is too long for one line takes two smaller ones, and the button keeps its height.
        var label = Label(LabelStyle.Button, text).Named("Text").Configure<Label>(label => label.LineSpacing = 0.85f).Configure<LayoutElement>(size => size.PreferredHeight = 62);
        return ButtonOf(click, icon is null ? [label] : [Icon(icon, 50), label]).Named(NameOfButton(text, click));
    }

    public static ViewObject Button(Source text, Action click, Source? icon = null) => Button(text, Do(click), icon);

    /// <summary>A small caption over a value, such as "Upgrade" over its price.</summary>
    public static ViewObject TwoLineButton(Source caption, Source value, ClickAction click, Source? icon = null)
    {
        var amount = Number(value).FontSize(30);
        var lines = Column(Label(caption).FontSize(22).OneLine(), icon is null ? amount : Row(Icon(icon, 32), amount).Spacing(6)).Spacing(-6);
        return ButtonOf(click, lines.OnDark()).Named(NameOfButton(caption, click));
    }

    public static ViewObject PriceButton(Source icon, Source price, ClickAction click) =>
        ButtonOf(click, Icon(icon, 38), Number(price).FontSize(28).OnDark()).Blue().MinSize(150, 68);

    /// <summary>For what the player gets by watching an advert.</summary>
    public static ViewObject VideoButton(Source text, ClickAction click) => Button(text, click, "Kit-Video");

    public static ViewObject RoundButton(Source sprite, ClickAction click, float size = 64) =>
        Slab(click, new Plate { CornerRadius = Round, Lip = 5 }, Icon(sprite, size * 0.52f)).Padding(new Edges(0, 0, 0, 5)).Size(size, size + 5);

    public static ViewObject CloseButton(ClickAction click) => RoundButton("Kit-Cross", click).Red().Named("Close");

    /// <summary>A bare icon that can be clicked.</summary>
    public static ViewObject IconButton(Source sprite, ClickAction click, float size = 64) => Icon(sprite, size).Clickable(click);

    /// <summary>A line of text that can be clicked, for a side road such as a forgotten password.</summary>
    public static ViewObject Link(Source text, ClickAction click) =>
        Label(text).FontSize(26).Bold().Tint(Palette.Blue).MinSize(0, 48).Clickable(click).Named(NameOfButton(text, click));

    /// <summary>A slab with any content, in a row.</summary>
    public static ViewObject ButtonOf(ClickAction click, params ViewObject[] content) =>
        Slab(click, new Plate { CornerRadius = 24, Lip = ButtonLip, HasGloss = true }, content).Padding(new Edges(18, 18, 6, 6 + ButtonLip)).MinSize(190, 94);

    private static ViewObject Slab(ClickAction click, Plate plate, params ViewObject[] content)
    {
        var slab = Row(content).Named(click.Name ?? "Button").Spacing(10).With(plate, new Button(), new SlabFeedback()).Tint(Palette.Green).BlocksPointer();
        click.AttachTo(slab);
        return slab;
    }

    private static string NameOfButton(Source text, ClickAction click) => text.PlainString ?? click.Name ?? text.Constant as string ?? text.Name ?? "Button";
}
