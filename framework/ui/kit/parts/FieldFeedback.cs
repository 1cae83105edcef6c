namespace Vorl;

/// <summary>Colours the frame of the text field that has the keyboard.</summary>
internal sealed class FieldFeedback : Component
{
    // A field raises no event for its focus.
    protected override void OnFrame()
    {
        var field = GetComponent<InputField>()!;
        GetComponent<Image>()!.Color = field.HasFocus ? Palette.Blue : field.State == SelectableState.Hovered ? Palette.Grey : Palette.Lip;
    }
}
