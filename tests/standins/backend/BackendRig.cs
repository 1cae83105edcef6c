/*
 * Runs a GameBackend on its own database and clock, registers one user through an ordinary request
 * and hands out players, each with a save, items and ledger of its own. A player changes its state
 * with Play and Execute; Sync then uploads it and takes over the reply, while Upload alone leaves
 * the player as if the reply had been lost. Requests go straight to Backend.Answer, and Accepted
 * lists the transactions the backend took.
 */
using System.Text.Json;

namespace Zumbra.Tests;

/// <summary>A game backend with one registered user, and devices that speak its wire format without an app.</summary>
internal sealed class BackendRig : IDisposable
{
    /// <summary>
    /// Reaches the backend through Consts and the uploads through Envelope. Passing Envelope
    /// another salt makes a hash that the backend's salt does not yield.
    /// </summary>
    public const string Salt = "salt";

    private const string Consts = $$"""
        { "GamePrefix": "ABC", "Salt": "{{Salt}}", "FallbackTransactions": "T[VERSION]", "TransactionsVersion": 1, "AvailableUserBucketDefinitions": "B" }
        """;

    /// <summary>
    /// Pack refers twice to the tag Prize, which A to E carry, so its outcome depends on the random
    /// source; the Card has a chance of 1.
    /// </summary>
    private const string Definitions = """
        {
          "Free": {}, "Gems": {}, "Card": {}, "Gold": {},
          "GemOffer": { "Cost": { "Type": "Free", "Amount": 0 }, "Result": { "Type": "Gems", "Amount": 100 } },
          "Hat": { "Cost": { "Type": "Gems", "Amount": 500 } },
          "Pack": { "Cost": { "StartAmount": 5 }, "RandomResults": [{ "Tags": { "Prize": 1 } }, { "Tags": { "Prize": 1 } }, { "Chances": [{ "Type": "Card", "Amount": 1, "Chance": 1 }] }] },
          "A": { "Tags": ["Prize"] }, "B": { "Tags": ["Prize"] }, "C": { "Tags": ["Prize"] }, "D": { "Tags": ["Prize"] }, "E": { "Tags": ["Prize"] }
        }
        """;

    private const string BucketB = """{ "Pack": { "Cost": { "StartAmount": 5 }, "RandomResults": [{ "Chances": [{ "Type": "Gold", "Amount": 7, "Chance": 1 }] }] } }""";

    /// <summary>
    /// With version 1, "T[VERSION]" leads to T1.json; TB1.json holds the Pack of bucket B, which
    /// gives Gold instead.
    /// </summary>
    private readonly IResources content = new TextResources(("Consts.json", Consts), ("T1.json", Definitions), ("TB1.json", BucketB));

    public BackendRig(string bucket = "Default")
    {
        // A fixed seed makes the backend's draws the same in every run.
        Backend = new GameBackend(Database, Host.Clock, content) { Random = new Random(3) };
        Backend.TransactionAccepted += accepted => Accepted.Add(accepted.Transaction.TransactionId);
        User = Unpack(Send(HttpMethod.Post, "register", Json.Write(new { PlatformName = "Desktop", UserBucket = bucket }))).Base!;
    }

    public HeadlessDevice Host { get; } = new();
    public Database Database { get; } = new(null);
    public GameBackend Backend { get; }
    public IdentData User { get; }
    public List<string> Accepted { get; } = [];

    /// <summary>The device that registered.</summary>
    public Player First() => new(this) { Data = { Base = User }, Root = { LastUpdateTime = 100 } };

    /// <summary>A device that knows only the credentials.</summary>
    public Player Fresh() => new(this);

    /// <summary>
    /// User is still null while the constructor registers, so that request carries empty
    /// credentials. A token passed in goes before the user's own.
    /// </summary>
    public Reply Send(HttpMethod method, string name, string body, string? token = null) => Backend.Answer(new Request(method, "/backend/" + name, body)
    {
        Headers = { ["gameid"] = "ABC", ["userid"] = User?.UserId ?? "", ["gameauthtoken"] = token ?? User?.AuthToken ?? "" },
    });

    public static string Envelope(string saveText, string salt = Salt)
    {
        // The hash covers the packed text, not the plain save, so both must come from the same
        // packing.
        var packed = SerializationHelper.SyncZip(saveText);
        return Json.Write(new { SaveJson = new SaveTransferObject { Wrapper = packed, Meta = { Hash = SerializationHelper.Hash(packed, salt) } } });
    }

    public void Dispose() => Database.Dispose();

    private static DataModel Unpack(Reply reply) => Json.Read<DataModel>(SerializationHelper.Unzip(reply.Body))!;

    internal sealed class Player
    {
        private readonly BackendRig rig;

        public Player(BackendRig rig)
        {
            this.rig = rig;
            // Each player knows just the default definitions, even if its user was registered in
            // another bucket.
            var definitions = CampaignTransactionDefinitionManager.CreateBuckets(new() { ["Default"] = Json.Read<OrderedDictionary<string, TransactionDefinition>>(Definitions)! });
            // Savedata is the same object as Root, so a change made through Root is seen by the
            // ledger's data too.
            Data = new DataModel { Savedata = Root, Items = [], LoggedTransactions = [], Definitions = definitions, CampaignDefinitions = () => null };
            Ledger = new Ledger(Data, new Random(0));
        }

        public CoreData<TinySave> Root { get; } = new();
        public DataModel Data { get; }
        public Ledger Ledger { get; }
        public int Score => Root.Wrapper.Game.Score;
        public MetaData? Replacement { get; private set; }

        public int this[string item] => Ledger.GetItemAmount(item);

        public Player Play(int score)
        {
            Root.Wrapper.Game.Score = score;
            // Each play makes the save ten newer: the first device starts at 100 and stands at 110
            // after one.
            Root.LastUpdateTime += 10;
            return this;
        }

        public Transaction Execute(string id, bool buy = false, bool consume = true)
        {
            // Carries the number of the upload that will bring it, since Upload counts up before
            // it sends: at SaveCount 0 the record says 1, and so does the save.
            var record = new Transaction(id, buy, consume) { Timestamp = Root.LastUpdateTime, SaveCount = Root.SaveCount + 1 };
            Assert.True(Ledger.Execute(record));
            return record;
        }

        /// <summary>Uploads the game and loses the reply.</summary>
        public DataModel Upload()
        {
            Root.SaveCount++;
            return Unpack(rig.Send(HttpMethod.Put, "save", Envelope(new SaveContent(Root, Data.LoggedTransactions, Data.Items, Data.Base).ToText())));
        }

        public DataModel Sync()
        {
            // Items are replaced only if the reply has some, but the logged transactions are
            // emptied in any case, as the backend has now answered for them. After a bare Upload
            // they stay and go out again.
            var reply = Upload();
            (Data.Base, Data.Items, Data.LoggedTransactions) = (reply.Base, reply.Items ?? Data.Items, []);
            // The reply carries a save only when the backend wants this device to change to it;
            // without one the local save stays and Replacement becomes null.
            var backup = (reply.Savedata as JsonElement?)?.Deserialize<SaveTransferObject>(Json.Options);
            Replacement = backup?.Meta;
            if (backup is null) return reply;

            Assert.Equal(SerializationHelper.Hash(backup.Wrapper!, Salt), backup.Meta.Hash);
            // Only the wrapper is exchanged, so Root keeps its identity as well as its own
            // SaveCount and LastUpdateTime.
            Root.Wrapper = Json.Read<CoreData<TinySave>.GameWrapper>(SerializationHelper.Unzip(backup.Wrapper!))!;
            return reply;
        }
    }
}
