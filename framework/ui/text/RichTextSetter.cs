namespace Vorl;

/// <summary>Shows a bound text or phrase in a label, follows the language, and can reveal it letter by letter.</summary>
public sealed class RichTextSetter : ComponentSingleSetter<Label, string>
{
    private string? currentLanguage;
    private string? currentValue;
    private Sequence? sequence;

    /// <summary>The bound value is a phrase key.</summary>
    public bool IsLocaKey { get; set; }

    /// <summary>The speed of the reveal; 0 shows the text at once.</summary>
    public float SecondsPerCharacter { get; set; }

    /// <summary>Binds anew, after <c>Data</c> was changed.</summary>
    public void ForceUpdate()
    {
        Data.Deinit();
        Data.Init(ViewObject);
    }

    protected override void OnCreated()
    {
        currentLanguage = Loca.Language;
        if (Data.Type == DataBindingType.Constant && string.IsNullOrEmpty(Data.Constant)) Data.Constant = (Target ?? GetComponent<Label>())?.Text;
        base.OnCreated();
    }

    protected override void OnFrame()
    {
        if (currentLanguage != Loca.Language && Target is not null) OnValueChanged(currentValue);
    }

    protected override void OnValueChanged(string? newString)
    {
        (currentValue, currentLanguage) = (newString, Loca.Language);
        sequence?.Kill();
        sequence = null;

        var text = IsLocaKey ? Loca.Text(newString) : newString;
        if (SecondsPerCharacter <= 0) Target.Text = text;
        else if (!string.IsNullOrEmpty(text)) sequence = TextReveal.Start(Target, text, SecondsPerCharacter);
    }
}
