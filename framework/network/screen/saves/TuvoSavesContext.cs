/*
 * Keeps the rows in step with the account record. The constructor and UpdateUser both store the
 * user before they call RebuildSaves, which reads it from the field.
 */
namespace Vorl;

/// <summary>The cloud savegames that the account has linked for this game, one row each. A new account record gives new rows.</summary>
public sealed class TuvoSavesContext : UpdatedContext
{
    private readonly Property<Collection<TuvoSaveContext>> savesProperty = new(new Collection<TuvoSaveContext>());
    private readonly TuvoContext parentContext;
    private TuvoUser user;

    public TuvoSavesContext(TuvoUser user, TuvoContext parentContext)
    {
        (this.user, this.parentContext) = (user, parentContext);
        RebuildSaves();
    }

    public Collection<TuvoSaveContext> Saves { get => savesProperty.Value; set => savesProperty.Value = value; }

    public void UpdateUser(TuvoUser user)
    {
        this.user = user;
        RebuildSaves();
    }

    public void RebuildSaves()
    {
        // The lower-cased game prefix is the key into gameUsers; an account without that key, or
        // without the map, gets no rows.
        var gameId = Constants.Instance.GetRemoteString(nameof(Constants.Type.GamePrefix), newUser: false, sendEvent: false)?.ToLowerInvariant() ?? "";
        // Filled before it is assigned, so Saves changes once, not row by row.
        var saves = new Collection<TuvoSaveContext>();
        foreach (var game in user.gameUsers?.GetValueOrDefault(gameId) ?? []) saves.Add(new TuvoSaveContext(game, parentContext));
        Saves = saves;
    }

    public override void Update(float elapsed) { }
}
