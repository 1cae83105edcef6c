namespace Vorl;

/// <summary>A flag that is set in the scene or by an animation.</summary>
public sealed class BooleanObject : SettingProvider<bool>
{
    public bool Boolean { get; set; }

    protected override bool Setting => Boolean;
}
