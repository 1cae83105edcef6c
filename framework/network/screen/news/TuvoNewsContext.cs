namespace Vorl;

/// <summary>One news item of the news tab, with its call-to-action buttons.</summary>
public sealed class TuvoNewsContext : UpdatedContext
{
    private readonly Property<string> titleProperty = new("");
    private readonly Property<string> textProperty = new("");
    private readonly Property<string> imageUrlProperty = new("");
    private readonly Property<Collection<CallToActionContext>> ctasProperty = new(new Collection<CallToActionContext>());
    private readonly Property<string> releaseDateProperty = new("");

    public TuvoNewsContext(TuvoCampaign n, TuvoContext tuvo)
    {
        foreach (var cta in n.newsData?.callToActions ?? []) Ctas.Add(new CallToActionContext(cta, n.campaignid, tuvo));
        (Title, Text, ImageUrl) = (n.newsData?.title ?? "", n.newsData?.text ?? "", n.newsData?.image ?? "");
        NewsId = n.campaignid;
        if (n.startTime < 1) return;

        ReleasedAt = DateTimeOffset.FromUnixTimeSeconds(n.startTime).UtcDateTime;
        ReleaseDate = ReleasedAt.Value.ToString("d", LocaHelper.Culture);
    }

    public string Title { get => titleProperty.Value; set => titleProperty.Value = value; }
    public string Text { get => textProperty.Value; set => textProperty.Value = value; }

    /// <summary>The address of its picture; empty for none.</summary>
    public string ImageUrl { get => imageUrlProperty.Value; set => imageUrlProperty.Value = value; }

    public Collection<CallToActionContext> Ctas { get => ctasProperty.Value; set => ctasProperty.Value = value; }

    /// <summary>The campaign's start, for a view that writes it in the language of the moment; none when it has no start.</summary>
    public DateTime? ReleasedAt { get; }

    /// <summary>The campaign's start as a short date; empty when it has no start.</summary>
    public string ReleaseDate { get => releaseDateProperty.Value; set => releaseDateProperty.Value = value; }

    /// <summary>The campaign id, under which the network hears of it.</summary>
    public string? NewsId { get; }

    public override void Update(float elapsed) { }
}
