/*
 * Edits account records in memory; nothing is stored until the caller passes the record to
 * Accounts.Save. Logins merges accounts through Absorb, which builds on the smaller edits here,
 * while SavegameLinks and VipPoints call those directly. Missing collections count as empty and
 * are created when something is added.
 */
namespace Vorl.StandIns;

/// <summary>What the server, unlike the client, may do to an account record.</summary>
internal static class AccountEdits
{
    extension(TuvoUser user)
    {
        public IEnumerable<TuvoGame> AllSavegames => user.gameUsers?.Values.SelectMany(games => games ?? []) ?? [];

        public TuvoGame? FindSavegame(string? gameId, string? gameUserId) => user.GetSavegames(gameId ?? "").FirstOrDefault(game => game.id == gameUserId);

        /// <summary>A game user that is linked already stays as it is.</summary>
        public void Link(string gameId, TuvoGame game)
        {
            // Keys are stored in lower case, so "Chess" and "chess" share one list. The passed
            // object may be dropped, so callers fetch the stored one with FindSavegame.
            if (user.FindSavegame(gameId, game.id) is null) (user.gameUsers ??= [])[gameId.ToLowerInvariant()] = [.. user.GetSavegames(gameId), game];
        }

        public void Unlink(string gameId, string gameUserId) =>
            user.gameUsers?.GetValueOrDefault(gameId.ToLowerInvariant())?.RemoveAll(game => game.id == gameUserId);

        // The sum is made as a long and capped before the cast, so it cannot wrap to a negative
        // total.
        public void AddVipPoints(long points) => user.vip = VipRanks.StandingAt((int)Math.Min((user.vip?.points ?? 0) + points, int.MaxValue));

        public void AddIdentities(IEnumerable<string>? identities) => user.identities = [.. (user.identities ?? []).Union(identities ?? [])];

        // The account's own id is filtered out, as an absorbed account may list this one as its
        // predecessor.
        public void AddPreviousAccounts(IEnumerable<string> ids) =>
            user.previousTuvoAccounts = [.. (user.previousTuvoAccounts ?? []).Union(ids).Where(id => id != user.id)];

        /// <summary>Takes over all that another account of the same player holds.</summary>
        public void Absorb(TuvoUser other)
        {
            user.AddIdentities(other.identities);
            user.AddPreviousAccounts([.. other.previousTuvoAccounts ?? [], other.id!]);
            user.AddVipPoints(other.vip?.points ?? 0);
            foreach (var (gameId, games) in other.gameUsers ?? []) games?.ForEach(game => user.Link(gameId, game));
            // On a shared game user id, this account's league entry wins.
            foreach (var (gameUserId, league) in other.leagues ?? []) (user.leagues ??= []).TryAdd(gameUserId, league);
        }
    }
}
