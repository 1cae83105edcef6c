namespace Vorl;

// Taking over what a reply of the backend holds, without losing what the player did while it was on its way.
public sealed partial class DataManager
{
    /// <param name="carriedSave">The request was the running cloud save, so the backend has seen the log as it was then.</param>
    internal void ApplyReply(BackendReply reply, bool carriedSave)
    {
        var data = CurrentData!;
        var carried = carriedSave ? runningSave?.Carried ?? [] : [];
        var unseen = data.LoggedTransactions!.Except(carried).ToList();

        ReleaseUnsettled(carried, reply);
        data.Base = reply.Base ?? data.Base;
        data.Items = reply.Items ?? data.Items;
        data.TransactionsFromServer = reply.TransactionsFromServer ?? data.TransactionsFromServer;
        data.LoggedTransactions = reply.LoggedTransactions ?? [.. data.LoggedTransactions!.Except(unseen)];
        KeepUnseen(unseen, reply);
        shouldSaveSoon |= reply.Base is not null || reply.Items is not null;

        if (reply.Backup is { } backup) ReplaceGame(backup);
    }

    /// <summary>It is the very save that replaced this game before: the backend has not taken what was played since, and would take it again.</summary>
    internal bool WasReplacedWith(ServerBackup backup) =>
        backup.Meta.Hash is { Length: > 0 } hash && (CurrentData?.Savedata as ISaveRoot)?.Meta?.Hash == hash;

    /// <summary>A pack for which no reward came is given back, unless the inventory that paid for it is gone as well.</summary>
    private void ReleaseUnsettled(Transaction[] carried, BackendReply reply)
    {
        foreach (var record in Enumerable.Reverse(carried).Where(LoadedLedger.IsUnsettled))
        {
            if (reply.Items is not null) CurrentData!.LoggedTransactions!.Remove(record);
            else if (!RewardInfo.IsSettled(record, reply.TransactionsFromServer)) LoadedLedger.RollBack(record);
        }
    }

    private void KeepUnseen(List<Transaction> unseen, BackendReply reply)
    {
        foreach (var record in unseen)
        {
            // The game that comes back counts its time and its saves differently.
            if (reply.Backup?.Game is { } game) (record.Timestamp, record.SaveCount) = (game.LastUpdateTime, game.SaveCount + 1);

            if (reply.Items is null || LoadedLedger.TryRedo(record)) CurrentData!.LoggedTransactions!.Add(record);
            else Log.Warning($"The backend's inventory cannot pay for transaction {record.TransactionId}, so it is dropped.");
        }
    }

    private static void ReplaceGame(ServerBackup backup)
    {
        if (backup.Meta.RealTimediff != 0) QuorvantTime.Instance.SetTime(backup.Meta.RealTimediff + backup.Game.LastUpdateTime);
        VorlMain.Instance.OnGameReplacedWithServerBackup(backup.Meta, backup.Game);
    }
}
