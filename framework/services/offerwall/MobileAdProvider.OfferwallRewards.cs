/*
 * Asks the endpoint for pending rewards and books each as a transaction, one fetch at a time.
 * FetchOfferWallRewards checks the user and the transaction definition, sets
 * isFetchingOfferwallRewards and starts RequestRewards as a routine, which waits for the answer
 * and hands its text, or null after an error, to GrantRewards. That method grants the rewards in
 * order, asks for a cloud save and clears the flag however it ends. The event ids kept under the
 * root of the player's data decide whether a reward is new.
 */
using System.Collections;
using System.Text.Json;

namespace Vorl;

// Fetching the rewards that the player has earned on the offerwall, and granting each through the ledger.
public sealed partial class MobileAdProvider
{
    private const string RewardTransaction = "OfferWallReward";

    private bool isFetchingOfferwallRewards;

    private static DataManager Data => VorlMain.Instance.DataManager;

    private static string RewardsAddress
    {
        get
        {
            var address = $"{Constants.GetSetting("OfferwallRewardsAddress", "https://rewards.vorl.example").TrimEnd('/')}/dev/rewards"
                + $"?userid={Uri.EscapeDataString(Platform.UserId.Trim())}"
                + $"&app={Uri.EscapeDataString((Constants.Instance.GetString(Constants.Type.GamePrefix) ?? "").ToUpperInvariant())}";
            // Only a null advertising id drops the parameter; an empty one is still sent, with no
            // value.
            return Platform.AdvertisingId is { } advertisingId ? $"{address}&advertisingid={Uri.EscapeDataString(advertisingId)}" : address;
        }
    }

    public void FetchOfferWallRewards()
    {
        if (isFetchingOfferwallRewards || !HasGameUser) return;

        // Checked before the request, so that no rewards are fetched that could not be booked.
        if (!Data.ContainsTransactionDefinition(RewardTransaction))
        {
            Log.Error($"There is no transaction \"{RewardTransaction}\" to grant offerwall rewards with");
            return;
        }

        Log.Info($"Fetching offerwall rewards for user {Platform.UserId}");
        var definition = Data.GetTransactionDefinition(RewardTransaction);
        isFetchingOfferwallRewards = true;
        StartRoutine(RequestRewards(answer => GrantRewards(definition, answer)));
    }

    /// <summary>
    /// Has to call completion on both branches, since GrantRewards behind it clears
    /// isFetchingOfferwallRewards; a path without the call would block later fetches.
    /// </summary>
    private static IEnumerator RequestRewards(Action<string?> completion)
    {
        var address = RewardsAddress;
        Log.Info($"Sending request to: {address}");
        var request = WebRequest.Get(address);
        yield return request.Send();

        if (request.Error is { } error)
        {
            Log.WebFailure(request.IsOutage, $"Error while fetching pending offerwall rewards: {error}");
            completion(null);
        }
        else
        {
            Log.Info($"HTTP response: {request.Text}");
            completion(request.Text);
        }
    }

    /// <summary>A bad answer grants nothing more; what was granted before it waits in the log for a later cloud save.</summary>
    private void GrantRewards(TransactionDefinition definition, string? answer)
    {
        try
        {
            if (string.IsNullOrEmpty(answer)) return;

            // The JSON literal null parses without an error into a null list, so it is turned into
            // the exception that malformed text raises.
            var rewards = Json.Read<List<OfferWallReward>>(answer) ?? throw new JsonException("The answer is null.");
            Log.Info($"Received {rewards.Count} pending rewards from Offerwall");
            // Checked before the first grant. If there were room for 3 ids, a fourth reward would
            // push out the first one's id, and that reward would pass as new when sent again.
            if (rewards.Count > GrantedRewards.Kept) throw new InvalidDataException($"{rewards.Count} rewards are more than the game can tell apart from those granted before.");
            // If the third of five rewards is bad, the first two stay granted, the last two are
            // not tried, and the save below is skipped.
            foreach (var reward in rewards) Grant(definition, reward ?? throw new JsonException("The answer holds a null reward."));
            Data.SaveToCloud(ReportRewardsSaved, () => Log.Info("The offerwall rewards wait for the next save"));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error($"Error while deserializing offerwall reward response: {error.Message}");
        }
        finally
        {
            isFetchingOfferwallRewards = false;
        }
    }

    /// <summary>An event that was granted before is passed over, and kept among the newest: the endpoint sends it again, and may go on doing so.</summary>
    private static void Grant(TransactionDefinition definition, OfferWallReward reward)
    {
        // These checks come before the transaction, so a reward that fails one changes neither the
        // ledger nor the list of granted ids.
        if (!Data.DataLoaded || Data.CurrentData?.Root is not { } root) throw new InvalidDataException("The player's data is not loaded.");
        if (reward.Rewards <= 0) throw new InvalidDataException($"The reward {reward.EventId} has no amount.");
        if (reward.EventId is not { } eventId || !GrantedRewards.IsSound(eventId)) throw new InvalidDataException("A reward without a sound event id cannot be told from one granted before.");

        if (GrantedRewards.Contains(root, eventId))
        {
            Log.Warning($"The offerwall reward {eventId} was granted before, so it is not granted again");
            // Added again to renew its place: an id pushed out by newer ones would count as new if
            // the endpoint still sent it.
            GrantedRewards.Add(root, eventId);
            return;
        }

        // The reward's amount is passed as the transaction's amount. A null record throws before
        // the id is noted, so a later fetch can try this reward again.
        var record = Data.ExecuteTransaction(definition.TransactionId, buy: true, consume: true, reward.Rewards)
            ?? throw new InvalidDataException($"The reward {eventId} could not be granted.");
        record.Info = eventId;
        GrantedRewards.Add(root, eventId);
    }

    private static void ReportRewardsSaved(bool local, bool remote)
    {
        // The rewards are safe once saved here; the cloud gets them with a later save.
        var message = $"Error while saving to cloud during creation of offerwall transactions. localSuccess / remoteSuccess: {local}/{remote}";
        if (!local) Log.Error(message);
        else if (!remote) Log.Warning(message);
    }
}
