namespace Vorl;

/// <summary>Labels that are never shown and only lend their style to others. Give them a canvas of their own: it is switched off.</summary>
public sealed class TextTemplates : Component
{
    private static readonly AppLocal<TextTemplates?> current = new();

    private readonly Dictionary<TextTypes, Label> templatesByType = [];

    public static TextTemplates? Instance => current.Value;

    public List<Label> Templates { get; set; } = [];

    public static Label? GetTemplateByType(TextTypes type) => Instance?.templatesByType.GetValueOrDefault(type);

    /// <summary>Without a templates object every label counts as one, and so keeps its own style.</summary>
    public static bool IsTemplate(Label label) => Instance?.Templates.Contains(label) ?? true;

    public void SetTemplate(TextTypes type, Label template)
    {
        templatesByType[type] = template;
        if (!Templates.Contains(template)) Templates.Add(template);
    }

    protected override void OnCreated()
    {
        current.Value = this;
        Log.Warning("TemplateCanvas is active!");
        ViewObject.GetComponentInParent<Canvas>()?.ViewObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) current.Value = null;
    }
}
