namespace Vorl.StandIns;

/// <summary>One of the offerwall's pretend offers, which each player completes once. Its phrases and sprite are named after it.</summary>
public sealed record HouseOffer(string Id, int Rewards)
{
    public static IReadOnlyList<HouseOffer> All { get; } =
    [
        new("Quiz", 30),
        new("Stroll", 60),
        new("Sketch", 120),
    ];

    public string Title => $"Offer{Id}Title";
    public string Text => $"Offer{Id}Text";
    public string Sprite => $"StandIn-Offer{Id}";

    public static HouseOffer? Find(string? id) => All.FirstOrDefault(offer => offer.Id == id);
}
