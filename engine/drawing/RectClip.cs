namespace Vorl.Engine;

/// <summary>Nothing under this object is drawn or hit outside its rect.</summary>
public sealed class RectClip : Component;
