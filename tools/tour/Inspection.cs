/*
 * Gathers faults from a running app into one list of findings. Run joins four sources: the visible
 * labels, the cover check, the sprites recorded as missing, and the log. Judge sorts log lines
 * into kinds, and WithUsers adds the view objects that use a missing name. Everything reflects the
 * moment of the call, so the app must already have settled at its sight.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Zumbra.Tools;

/// <summary>Looks for faults in what an app has logged so far and in what it shows now.</summary>
/// <param name="expectedError">Words of a logged error that is no fault.</param>
internal sealed partial class Inspection(HeadlessApp app, string? expectedError = null)
{
    private const float TolerancePixels = 1;

    /// <summary>
    /// Finding is a record, so Distinct compares kind and detail: a warning logged on each frame
    /// yields one finding.
    /// </summary>
    public IReadOnlyList<Finding> Run() => [.. CheckLabels().Concat(new CoverCheck(app).Run()).Concat(CheckSprites()).Concat(CheckLog()).Distinct()];

    private IEnumerable<Finding> CheckLabels()
    {
        foreach (var label in app.App.Renderer.ListVisible().Select(placed => placed.Graphic).OfType<Label>())
        {
            var detail = $"\"{label.PlainText.ReplaceLineEndings(" ")}\" ({label.ViewObject.Path})";
            if (!label.Fits) yield return new(FindingKind.LabelDoesNotFit, detail);
            if (SticksOutOfScreen(label)) yield return new(FindingKind.LabelOffScreen, detail);
        }
    }

    private IEnumerable<Finding> CheckSprites() => Sprites.Missing.Select(name => new Finding(FindingKind.MissingSprite, WithUsers(name)));

    /// <summary>
    /// Judge returns null for a line that is no fault, and OfType drops those nulls.
    /// </summary>
    private IEnumerable<Finding> CheckLog() => app.Log.Entries.Where(line => line.Level >= LogLevel.Warning).Select(Judge).OfType<Finding>();

    private Finding? Judge(LogLine line)
    {
        // The order matters: an expected error must leave before any pattern can claim it. The
        // three patterns count from warnings upwards, while a line that matches none counts only
        // from Error.
        if (expectedError is not null && line.Message.Contains(expectedError)) return null;
        if (MissingPhrase().Match(line.Message) is { Success: true } miss) return new(FindingKind.MissingPhrase, WithUsers(miss.Groups["key"].Value));
        if (UnresolvedBinding().IsMatch(line.Message)) return new(FindingKind.UnresolvedBinding, line.Message);
        if (UnknownPopup().IsMatch(line.Message)) return new(FindingKind.UnknownPopup, line.Message);
        return line.Level >= LogLevel.Error ? new(FindingKind.LoggedError, $"{line.Message}\n{line.Exception}".TrimEnd()) : null;
    }

    /// <summary>The name of a phrase or sprite, with the objects that are bound to it or show it as it stands.</summary>
    private string WithUsers(string name)
    {
        // Other components give null, which never equals the name, so they drop out.
        var users = app.Scene.FindAll<Component>()
            .Where(component => name.Equals(component switch { SingleSetter setter => setter.Data.Value, Label label => label.Text, _ => null }))
            .Select(component => $" ({component.ViewObject.Path})");
        return name + string.Concat(users.Distinct());
    }

    /// <summary>What a scrolling list clips away does not count.</summary>
    private static bool SticksOutOfScreen(Label label)
    {
        var shown = label.TextBounds.Transform(label.RectTransform.LocalToWorld);
        for (var above = label.ViewObject.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<RectClip>() is { Enabled: true }) shown = shown.Intersect(above.RectTransform.WorldRect);
        }

        // With a 540 pixel wide screen, a right edge at 540.8 still passes and one at 542 does
        // not.
        var screen = new Rect(Vector2.Zero, Screen.Size).Inflate(TolerancePixels);
        return !shown.IsEmpty && !(screen.Contains(shown.Min) && screen.Contains(shown.Max));
    }

    [GeneratedRegex("^Phrase (?<key>.+) not found(!| in language)")]
    private static partial Regex MissingPhrase();

    /// <summary>
    /// Each ^ binds only its own alternative; the first and last may match anywhere in the message.
    /// </summary>
    [GeneratedRegex("Invalid path '|^Couldn't convert new value|^Failed to get binding context depth|No ContextHolder found")]
    private static partial Regex UnresolvedBinding();

    [GeneratedRegex(@"^\[PopupManager\] popup with name")]
    private static partial Regex UnknownPopup();
}
