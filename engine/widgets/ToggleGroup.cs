namespace Vorl.Engine;

/// <summary>Of the toggles that name this group, at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = [];

    /// <summary>Whether a click on the toggle that is on turns it off. Code always can.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle toggle)
    {
        members.Add(toggle);
        if (toggle.IsOn) TurnOffOthers(toggle);
    }

    internal void Remove(Toggle toggle) => members.Remove(toggle);

    internal void TurnOffOthers(Toggle chosen)
    {
        foreach (var other in members.FindAll(member => member != chosen && member.IsOn)) other.IsOn = false;
    }
}
