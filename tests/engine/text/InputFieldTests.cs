namespace Zumbra.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();
    private readonly ViewObject canvas = new("Canvas", new Canvas());
    private readonly InputField name;

    public InputFieldTests()
    {
        name = AddField("Name");
        app.Scene.Add(canvas);
        app.Step();
        app.Click("Name");
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Typing_is_reported_shown_as_it_stands_and_submitted()
    {
        var heard = new List<string>();
        name.TextChanged += heard.Add;
        name.Submitted += text => heard.Add($"sent {text}");
        Assert.True(name.Placeholder.Enabled);

        app.Type("<b>");
        app.Press(Key.Left);
        app.Press(Key.Enter);

        Assert.Equal(["<b>", "sent <b>"], heard[^2..]);
        Assert.Equal(("<b>", false), (name.TextLabel.PlainText, name.Placeholder.Enabled));
        Assert.Null(Device.Display.TextInputArea);
    }

    [Fact]
    public void Limit_and_deletion_count_whole_text_elements()
    {
        name.CharacterLimit = 3;
        Device.System.Clipboard = "a\r\n😀e\u0301xyz";
        app.Press(Key.V, KeyModifiers.Shortcut);
        app.Type("!");
        Assert.Equal("a😀e\u0301", name.Text);

        app.Press(Key.Left);
        app.Press(Key.Backspace);
        app.Press(Key.Delete);
        Assert.Equal("a", name.Text);
    }

    [Fact]
    public void Mouse_and_keys_select()
    {
        app.Type("one two three");
        app.Run(1);
        app.Click(PointBefore(5));
        app.Click(PointBefore(5));
        Assert.Equal("two", CopySelection());

        app.Run(1);
        app.Drag(PointBefore(1), PointBefore(6));
        Assert.Equal("ne tw", CopySelection());

        app.App.Input.PressKey(Key.Shift, KeyModifiers.Shift);
        app.Click(PointBefore(9));
        Assert.Equal("ne two t", CopySelection());

        app.Press(Key.End);
        app.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Shortcut);
        app.Press(Key.X, KeyModifiers.Shortcut);
        Assert.Equal(("one two ", "three"), (name.Text, Device.System.Clipboard));
    }

    [Fact]
    public void A_password_reaches_neither_screen_nor_clipboard()
    {
        name.IsPassword = true;
        Device.System.Clipboard = "earlier";
        app.Type("p😀w");
        app.Press(Key.A, KeyModifiers.Shortcut);
        app.Press(Key.X, KeyModifiers.Shortcut);

        Assert.Equal(("p😀w", "•••", "earlier"), (name.Text, name.TextLabel.Text, CopySelection()));
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_committed()
    {
        app.Type("ab");
        app.Press(Key.Left);
        app.App.Input.ComposeText("ni");
        app.Press(Key.Backspace);
        Assert.Equal(("ab", "anib"), (name.Text, name.TextLabel.Text));

        app.Type("你");
        Assert.Equal(("a你b", "a你b"), (name.Text, name.TextLabel.Text));
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_sight()
    {
        var box = name.RectTransform.WorldRect;
        app.Type(new string('W', 40));
        Assert.Equal(box.Right, Device.Display.TextInputArea!.Value.Right, 0.1);

        app.Press(Key.Home);
        Assert.Equal(box.X, Device.Display.TextInputArea!.Value.X, 0.1);
    }

    [Fact]
    public void Tab_goes_round_the_usable_fields()
    {
        AddField("Locked").Interactable = false;
        var (mail, code) = (AddField("Mail"), AddField("Code"));

        app.Press(Key.Tab);
        Assert.True(mail.HasFocus);
        app.Press(Key.Tab, KeyModifiers.Shift);
        app.Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(code.HasFocus);
    }

    [Fact]
    public void A_copy_edits_its_own_text()
    {
        app.Type("a");
        var copy = canvas.AddChild(name.ViewObject.Copy()).GetComponent<InputField>()!;
        Input.SetFocus(copy);
        app.Type("b");

        Assert.Equal(("a", "ab"), (name.TextLabel.Text, copy.TextLabel.Text));
    }

    private InputField AddField(string fieldName)
    {
        var field = InputField.Create(fieldName);
        field.RectTransform.Place(Anchor.Top, new Vector2(300, 60), new Vector2(0, -80 * canvas.Children.Count));
        canvas.AddChild(field.ViewObject);
        return field;
    }

    private Vector2 PointBefore(int index) => name.TextLabel.RectTransform.ToWorld(new Vector2(name.TextLabel.Characters[index].Box.X, 0));

    private string CopySelection()
    {
        app.Press(Key.C, KeyModifiers.Shortcut);
        return Device.System.Clipboard;
    }
}
