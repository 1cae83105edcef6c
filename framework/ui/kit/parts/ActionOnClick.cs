namespace Vorl;

/// <summary>Runs code when its button is clicked, for views that have no view model.</summary>
internal sealed class ActionOnClick : Component
{
    public Action? Action { get; set; }

    protected override void OnCreated() => GetComponent<Button>()!.Clicked += OnClicked;

    private void OnClicked()
    {
        Action?.Invoke();
        SoundManager.PlaySound("ButtonClick");
    }
}
