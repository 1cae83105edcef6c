using System.Globalization;

namespace Vorl;

/// <summary>One cloud savegame of the account: when it was last played, its labels, and taking it over, unlinking it or saving now.</summary>
public sealed class TuvoSaveContext : UpdatedContext
{
    private readonly Property<string?> saveTimeProperty = new();
    private readonly Property<Collection<TuvoSaveMetaContext>> metaProperty = new(new Collection<TuvoSaveMetaContext>());
    private readonly BoolProperty isCurrentSavegameProperty = new();
    private readonly TuvoContext tuvoContext;
    private readonly string? id;
    private readonly string? authToken;

    public TuvoSaveContext(TuvoGame saveGame, TuvoContext tuvoContext)
    {
        this.tuvoContext = tuvoContext;
        (id, authToken) = (saveGame.id, saveGame.authToken);
        IsCurrentSavegame = id == Platform.UserId;
        SaveTime = FormatSaveTime(saveGame.lastlogin);
        SavedAt = MomentOf(saveGame.lastlogin);
        foreach (var entry in saveGame.meta ?? []) Meta.Add(new TuvoSaveMetaContext(entry));
    }

    /// <summary>When it was last played, in UTC.</summary>
    public string? SaveTime { get => saveTimeProperty.Value; set => saveTimeProperty.Value = value; }

    /// <summary>The same moment, for a view that writes it in the language of the moment; none for a time that is no number.</summary>
    public DateTime? SavedAt { get; }

    public Collection<TuvoSaveMetaContext> Meta { get => metaProperty.Value; set => metaProperty.Value = value; }

    /// <summary>The device plays this one now.</summary>
    public bool IsCurrentSavegame { get => isCurrentSavegameProperty.Value; set => isCurrentSavegameProperty.Value = value; }

    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;
    private static DataManager Data => VorlMain.Instance.DataManager;

    /// <summary>
    /// Plays this savegame on the device. The game that is played now is saved to the cloud first, and only once the
    /// backend has it does the device switch: otherwise the switch would wipe the only copy of it.
    /// </summary>
    public void OnLoad()
    {
        Log.Error("Loading savegame for id " + id);
        if (id == Platform.UserId) return;

        tuvoContext.SaveInProgress = true;
        Data.SaveToCloud((_, remoteSaved) =>
        {
            tuvoContext.SaveInProgress = false;
            if (remoteSaved) SwitchToThisSavegame();
            else OpenMessage("TuvoLoadFailedTitle", "TuvoLoadFailedText");
        });
    }

    /// <summary>Asks first; the list changes once the network has answered.</summary>
    public void OnDelete()
    {
        var dialogs = tuvoContext.Dialogs;
        dialogs.OpenPopup(SharedPopups.GenericConfirm, new GenericConfirmPopupContext(dialogs, "TuvoDeleteSavegameTitle", "TuvoDeleteSavegameText", Unlink));
    }

    /// <summary>Saves the game that the device plays now, whatever row it is called on.</summary>
    public void OnSave()
    {
        tuvoContext.SaveInProgress = true;
        Data.SaveToCloud((localSaved, remoteSaved) =>
        {
            tuvoContext.SaveInProgress = false;
            if (localSaved && remoteSaved) OpenMessage("TuvoSaveResultHeaderSuccess", "TuvoSaveResultSuccess");
            else OpenMessage("TuvoSaveResultHeaderFail", "TuvoSaveResultFail");
        });
    }

    public override void Update(float elapsed) { }

    /// <summary>In the language's short patterns; a time that is no number of seconds shows as nothing.</summary>
    internal static string FormatSaveTime(string? lastlogin) =>
        MomentOf(lastlogin) is { } moment ? moment.ToString(ShortDateAndTime, LocaHelper.Culture) : "";

    /// <summary>The short date and the short time, which is what "g" stands for.</summary>
    private const string ShortDateAndTime = "g";

    private static DateTime? MomentOf(string? lastlogin)
    {
        if (!double.TryParse(lastlogin, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds)) return null;

        var whole = (long)Math.Clamp(Math.Floor(seconds), DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds());
        return DateTimeOffset.FromUnixTimeSeconds(whole).UtcDateTime;
    }

    private void SwitchToThisSavegame()
    {
        Platform.ForceNewUser(id, authToken);
        VorlMain.Instance.PopupManager.CloseAllPopups();
    }

    private void Unlink(bool confirmed)
    {
        if (confirmed && id is not null) VorlMain.Instance.TuvoManager.DeleteGame(id);
    }

    private void OpenMessage(string title, string text)
    {
        var dialogs = tuvoContext.Dialogs;
        dialogs.OpenPopup(SharedPopups.Generic, new GenericPopupContext(dialogs, title, text));
    }
}
