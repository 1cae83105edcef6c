namespace Vorl.Engine;

/// <summary>A component whose coming and going changes the layout around its object.</summary>
public interface ILayoutParticipant;
