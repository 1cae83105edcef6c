namespace Vorl.Engine;

/// <summary>Nothing under this object is drawn or hit outside its rect, or outside the upright box around a turned one.</summary>
public sealed class RectClip : Component;
