/*
 * Exercises the parser that turns HTML into a flat list of typed blocks, with a title and a table
 * of anchors. Each test passes markup to PageParser.Parse and inspects the page it returns.
 * Nesting survives only as the depth of a list item, and links and anchors are kept as positions
 * in a text or in the list of blocks.
 */
namespace Zumbra.Tests;

public sealed class PageParserTests
{
    [Fact]
    public void A_page_becomes_headings_paragraphs_lists_pictures_and_buttons_with_its_links_in_place()
    {
        var page = PageParser.Parse("""
            <title>Market</title><h1>Open!</h1>
            <p>Read <a href="rules.html">the rules</a> first.</p>
            <ol><li>One<ul><li>Inner</li></ul></li><li>Two</li></ol>
            <img src="a.png" alt="Stalls" width="600" height="300">
            <a class="button second" href="vorl:close?quit=true">Later</a>
            """);

        Assert.Equal("Market", page.Title);
        // Collection demands exactly these seven blocks in this order, so the title may not become
        // a block. The inner list item stands between "1." and "2." without disturbing the outer
        // count.
        Assert.Collection(page.Blocks,
            block => Assert.Equal((1, "Open!"), Assert.IsType<HeadingBlock>(block) is var heading ? (heading.Level, heading.Text.Text) : default),
            block =>
            {
                var text = Assert.IsType<ParagraphBlock>(block).Text;
                // Start and Length count in the text without tags: "the rules" begins at 5 and is
                // 9 long.
                var link = Assert.Single(text.Links);
                Assert.Equal("rules.html", link.Href);
                Assert.Equal("the rules", text.Text.Substring(link.Start, link.Length));
            },
            block => Assert.Equal(("1.", 0), Item(block)),
            block => Assert.Equal(("•", 1), Item(block)),
            block => Assert.Equal(("2.", 0), Item(block)),
            block => Assert.Equal(new PictureBlock("a.png", "Stalls", 600, 300), block),
            block => Assert.Equal(new ButtonBlock("Later", "vorl:close?quit=true", IsSecond: true), block));
    }

    [Fact]
    public void Broken_markup_scripts_and_tag_lookalikes_do_no_harm()
    {
        // The open heading, the crossed and unclosed tags and the unfinished list must cost no
        // later content. The picture inside the paragraph still becomes a block of its own.
        var page = PageParser.Parse("""
            <h1>Cut off <p>first <b>bold <i>runs <b>over</p><p>next<img src="missing.png"></p>
            <script>document.write("<h1>scripted</h1>")</script><style>p{}</style>
            <ul><li>&lt;b&gt;not bold&lt;/b&gt;<li>second
            """);

        // Gathers paragraphs and list items together, so the checks don't depend on which kind of
        // block the broken markup yields.
        var texts = page.Blocks.OfType<ParagraphBlock>().Select(block => block.Text.Text).Concat(page.Blocks.OfType<ListItemBlock>().Select(block => block.Text.Text)).ToList();
        Assert.DoesNotContain(texts, text => text.Contains("scripted", StringComparison.Ordinal));
        Assert.Contains(page.Blocks, block => block is PictureBlock { Source: "missing.png" });
        Assert.Contains(texts, text => text.Contains("next", StringComparison.Ordinal));

        // The page's own "<b>" must stay text, so the label sees no tag in it.
        var lookalike = texts.Single(text => text.Contains("not bold", StringComparison.Ordinal));
        Assert.DoesNotContain("<b>", lookalike, StringComparison.Ordinal);
    }

    [Fact]
    public void Ids_and_anchor_names_mark_the_block_at_or_after_them()
    {
        // The blocks are Before 0, Daten 1, the paragraph 2, the list item 3 and the second
        // heading 4. The repeated id "DE" leaves the first entry as it is. "end" has no block
        // after it and points to the last one.
        var page = PageParser.Parse("""
            <p>Before</p>
            <section id="DE"><h1>Daten</h1><p>Text <a name="mitte">mit</a> Anker</p></section>
            <ul><li id="item">Item</li></ul><h2 id="DE">Second DE</h2><div id="end"></div>
            """);

        Assert.Equal(new Dictionary<string, int> { ["DE"] = 1, ["mitte"] = 2, ["item"] = 3, ["end"] = 4 }, page.Anchors);
        // BlockOf ignores case, although the table keeps each name as written.
        Assert.Equal(1, page.BlockOf("de"));
        Assert.Null(page.BlockOf("nowhere"));
    }

    [Fact]
    public void An_endless_page_is_cut_off()
    {
        // 5000 paragraphs must exceed MaxBlocks for this to test the cut; raise the number if that
        // limit grows beyond it.
        var page = PageParser.Parse(string.Concat(Enumerable.Repeat("<p>line</p>", 5000)));
        Assert.Equal(PageParser.MaxBlocks, page.Blocks.Count);
    }

    /// <summary>
    /// The pattern "is var item" always matches and merely names the checked block inside the
    /// expression, so the default is never returned; a wrong type already fails in IsType.
    /// </summary>
    private static (string, int) Item(PageBlock block) => Assert.IsType<ListItemBlock>(block) is var item ? (item.Marker, item.Depth) : default;

}
