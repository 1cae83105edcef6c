namespace Vorl;

/// <summary>Draws an image with the bound material.</summary>
public sealed class ImageMaterialSetter : ComponentSingleSetter<Image, Material?>
{
    protected override void OnValueChanged(Material? newValue) => Target.Material = newValue;
}
