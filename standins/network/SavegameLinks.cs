using System.Globalization;

namespace Vorl.StandIns;

/// <summary>Links game users to an account, labels them and unlinks them.</summary>
internal sealed class SavegameLinks(Accounts accounts, GameUsers gameUsers, VipPoints vipPoints, TimeProvider clock)
{
    private static Reply Incomplete => Replies.BadRequest("The request needs a gameId and a userId");

    public Reply Add(TuvoUser user, TuvoAddGameRequest request)
    {
        if (request is not { gameId.Length: > 0, userId.Length: > 0 }) return Incomplete;
        if (!gameUsers.IsValid(request.userId, request.authToken)) return new Reply(403, "Unknown game user or wrong token");

        user.Link(request.gameId, new TuvoGame { id = request.userId, authToken = request.authToken });
        MarkUsed(user.FindSavegame(request.gameId, request.userId)!, request.meta);
        vipPoints.Claim(user, request.userId);
        return Replies.Json(accounts.Save(user));
    }

    /// <summary>Without its token a game user cannot be linked here, so one that is not linked changes nothing.</summary>
    public Reply Update(TuvoUser user, TuvoUpdateGameRequest request)
    {
        if (request is not { gameId.Length: > 0, userId: not null }) return Incomplete;
        if (user.FindSavegame(request.gameId, request.userId) is not { } game) return Replies.Json(user);

        MarkUsed(game, request.meta);
        return Replies.Json(accounts.Save(user));
    }

    /// <summary>The save stays at the backend: a device may still be playing it.</summary>
    public Reply Remove(TuvoUser user, TuvoDeleteGameRequest request)
    {
        if (request is not { gameId.Length: > 0, userId.Length: > 0 }) return Incomplete;

        user.Unlink(request.gameId, request.userId);
        return Replies.Json(accounts.Save(user));
    }

    private void MarkUsed(TuvoGame game, Dictionary<string, string>? meta)
    {
        game.lastlogin = clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        if (meta is not null) game.meta = new(meta);
    }
}
