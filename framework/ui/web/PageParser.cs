/*
 * Turns HTML into a flat list of blocks in one walk over the parsed tree. Parse hands the body to
 * a BlockReader, whose ReadElement decides by tag whether an element is a block, holds blocks, or
 * belongs to the running text kept in one shared InlineText. Where a block begins or ends, AddText
 * takes that text out, wraps it in a block and lets the pictures met inside it follow. The two
 * readers call each other, since inline elements can contain blocks. Names are marked before their
 * block is added, because PageAnchors gives waiting names the index of the next block.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Vorl;

/// <summary>
/// Reads a page into the blocks that the web view shows. Markup of any quality is read, scripts and styles are dropped,
/// and a page too long to be sensible is cut off.
/// </summary>
public static class PageParser
{
    public const int MaxBlocks = 400;

    /// <summary>
    /// Upper case, because both readers upper-case the tag before they look here and the set
    /// compares case-sensitively. Parses on several threads share it, so it must not change once
    /// built.
    /// </summary>
    private static readonly HashSet<string> skipped =
        ["SCRIPT", "STYLE", "TEMPLATE", "HEAD", "IFRAME", "OBJECT", "EMBED", "SVG", "CANVAS", "INPUT", "SELECT", "TEXTAREA", "BUTTON", "VIDEO", "AUDIO"];

    /// <summary>Safe on any thread.</summary>
    public static PageDocument Parse(string html)
    {
        var document = new HtmlParser().ParseDocument(html);
        var reader = new BlockReader();
        if (document.Body is { } body) reader.ReadContainer(body, depth: 0);
        // Loose text after the body's last block is still waiting here. It must become a block
        // before Finish, which needs the final count to place the leftover names.
        reader.Flush();
        reader.Anchors.Finish(reader.Blocks.Count);
        return new PageDocument(document.Title?.Trim() ?? "", reader.Blocks) { Anchors = reader.Anchors.Places };
    }

    private sealed class BlockReader
    {
        private readonly InlineText inline = new();

        public List<PageBlock> Blocks { get; } = [];

        public PageAnchors Anchors { get; } = new();

        public void ReadContainer(INode container, int depth)
        {
            foreach (var node in container.ChildNodes)
            {
                if (Blocks.Count >= MaxBlocks) return;
                if (node is IElement element) ReadElement(element, depth);
                else if (node.NodeType == NodeType.Text) inline.Append(node.TextContent);
            }
        }

        /// <summary>
        /// Text in no block of its own, such as words directly in a DIV, becomes a paragraph. With
        /// nothing waiting this adds nothing, so calling it twice does no harm.
        /// </summary>
        public void Flush() => AddText(text => new ParagraphBlock(text));

        /// <summary>Ends the text so far as a paragraph, and reads the block that stood inside it.</summary>
        public void ReadBlockWithin(IElement element, int depth)
        {
            Flush();
            ReadElement(element, depth);
        }

        /// <summary>
        /// White space alone gives no block, but pictures collected meanwhile are still added. The
        /// text is emptied either way, so the next block starts from nothing.
        /// </summary>
        private void AddText(Func<PageText, PageBlock> make)
        {
            if (inline.Take() is { IsEmpty: false } text) Add(make(text));
            foreach (var picture in inline.Pictures) Add(picture);
            inline.Pictures.Clear();
        }

        private void Add(PageBlock block)
        {
            // This check holds the limit: ReadContainer and ReadList stop early, but Block does
            // not look at the count. Returning before Placed leaves the names waiting, and Finish
            // then puts them at the last block.
            if (Blocks.Count >= MaxBlocks) return;

            // Before the add, Count is the index that the new block is about to get.
            Anchors.Placed(Blocks.Count);
            Blocks.Add(block);
        }

        /// <summary>Ends the text before a block, so that the block's own names stand at the block and not at that text.</summary>
        private void Begin(IElement element)
        {
            Flush();
            Anchors.Mark(element);
        }

        /// <summary>
        /// The depth counts nested lists and ends up in ListItemBlock. Containers pass it on
        /// unchanged, while the Block overload without a depth starts again at 0.
        /// </summary>
        private void ReadElement(IElement element, int depth)
        {
            var tag = element.TagName.ToUpperInvariant();
            if (skipped.Contains(tag)) return;

            switch (tag)
            {
                case "H1" or "H2" or "H3" or "H4" or "H5" or "H6":
                    // The tag's digit is the level: for "H3", '3' - '0' is 3.
                    Block(element, text => new HeadingBlock(tag[1] - '0', text));
                    break;
                case "P" or "PRE" or "FIGCAPTION" or "TD" or "TH" or "DT" or "DD" or "LI":
                    Block(element, text => new ParagraphBlock(text));
                    break;
                case "BLOCKQUOTE":
                    Block(element, text => new QuoteBlock(text));
                    break;
                case "UL" or "OL":
                    ReadList(element, depth);
                    break;
                case "IMG":
                    Begin(element);
                    ReadPicture(element);
                    break;
                case "HR":
                    Begin(element);
                    Add(new RuleBlock());
                    break;
                // A link without the button class goes on to the default case and is read as part
                // of the text.
                case "A" when IsButton(element):
                    Begin(element);
                    Add(new ButtonBlock(Collapse(element.TextContent), element.GetAttribute("href") ?? "", element.ClassList.Contains("second")));
                    break;
                case "BR":
                    inline.Break();
                    break;
                case "DIV" or "SECTION" or "ARTICLE" or "MAIN" or "HEADER" or "FOOTER" or "NAV" or "ASIDE" or "FIGURE" or "TABLE" or "THEAD" or "TBODY" or "TR" or "DL" or "NOSCRIPT" or "FORM":
                    Begin(element);
                    ReadContainer(element, depth);
                    // Ends the container's last loose text, which would otherwise run on into what
                    // follows the container.
                    Flush();
                    break;
                default:
                    inline.AppendElement(element, this, depth);
                    break;
            }
        }

        /// <summary>Text up to the first picture or nested block becomes one block; what follows those gets its own.</summary>
        private void Block(IElement element, Func<PageText, PageBlock> make)
        {
            Begin(element);
            foreach (var node in element.ChildNodes)
            {
                if (node is IElement child && IsBlockInside(child))
                {
                    // The text so far must be taken out before the child is read, to keep reading
                    // order. A quote holding a, a paragraph b and then c gives a quote a, a
                    // paragraph b and a quote c.
                    AddText(make);
                    ReadElement(child, 0);
                }
                else if (node is IElement inner) inline.AppendElement(inner, this, 0);
                else if (node.NodeType == NodeType.Text) inline.Append(node.TextContent);
            }

            AddText(make);
        }

        private void ReadList(IElement list, int depth)
        {
            Begin(list);
            // Zero stands for a list with bullets; a numbered list counts up from 1.
            var number = list.TagName.Equals("OL", StringComparison.OrdinalIgnoreCase) ? 1 : 0;
            foreach (var item in list.Children)
            {
                if (Blocks.Count >= MaxBlocks) return;
                if (!item.TagName.Equals("LI", StringComparison.OrdinalIgnoreCase))
                {
                    ReadElement(item, depth);
                    continue;
                }

                // Taken once per item and outside the lambda, since make can run several times for
                // an item that a nested block cuts up. Each piece then carries the same number.
                var marker = number > 0 ? $"{number++}." : "•";
                Block(item, text => new ListItemBlock(marker, depth, text), depth);
            }
        }

        private void Block(IElement item, Func<PageText, PageBlock> make, int depth)
        {
            Anchors.Mark(item);
            foreach (var node in item.ChildNodes)
            {
                // Must come before the IsBlockInside branch, which matches UL and OL too and would
                // read them at the same depth. Here a list inside an item at depth 0 gives items
                // at depth 1.
                if (node is IElement child && child.TagName.ToUpperInvariant() is "UL" or "OL")
                {
                    AddText(make);
                    ReadList(child, depth + 1);
                }
                else if (node is IElement picture && IsBlockInside(picture))
                {
                    AddText(make);
                    ReadElement(picture, depth);
                }
                else if (node is IElement inner) inline.AppendElement(inner, this, depth);
                else if (node.NodeType == NodeType.Text) inline.Append(node.TextContent);
            }

            AddText(make);
        }

        private void ReadPicture(IElement image)
        {
            if (PictureOf(image) is { } picture) Add(picture);
        }
    }

    /// <summary>
    /// Null without a source, and the callers then add no picture.
    /// </summary>
    private static PictureBlock? PictureOf(IElement image)
    {
        var source = image.GetAttribute("src") ?? "";
        return source.Length == 0 ? null : new PictureBlock(source, Collapse(image.GetAttribute("alt") ?? ""), SizeOf(image, "width"), SizeOf(image, "height"));
    }

    /// <summary>
    /// 0 means that no usable size was given: "320" gives 320, while "50%", a missing attribute and
    /// "10000" give 0. The invariant culture reads "12.5" alike in every language.
    /// </summary>
    private static float SizeOf(IElement image, string attribute) =>
            float.TryParse(image.GetAttribute(attribute), System.Globalization.CultureInfo.InvariantCulture, out var size) && size is > 0 and < 10_000 ? size : 0;

    private static bool IsButton(IElement element) => element.ClassList.Contains("button");

    /// <summary>
    /// Each tag named here, or beside the call in AppendElement, needs its own case in ReadElement.
    /// Without one, the default case, AppendElement and ReadBlockWithin would call each other
    /// without end.
    /// </summary>
    private static bool IsBlockInside(IElement element) =>
        element.TagName.ToUpperInvariant() is "IMG" or "UL" or "OL" or "P" or "DIV" or "TABLE" or "BLOCKQUOTE" or "HR" or "FIGURE"
        || (element.TagName.Equals("A", StringComparison.OrdinalIgnoreCase) && IsButton(element));

    private static string Collapse(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Builds the text of one label: collapsed white space, bold runs and coloured links.</summary>
    private sealed class InlineText
    {
        // Breaks up a "<" of the page's text: the joiner is drawn as nothing, and no tag of ours starts with it.
        private const string Joiner = "\u2060";

        private readonly System.Text.StringBuilder text = new();
        private readonly List<PageLink> links = [];
        /// <summary>
        /// White space was met but not written; it becomes one space only if another character
        /// follows.
        /// </summary>
        private bool pendingSpace;

        /// <summary>Pictures met inside the text, which follow its block.</summary>
        public List<PictureBlock> Pictures { get; } = [];

        /// <summary>
        /// Collapses white space, also across calls, since the waiting space outlives each one. "
        /// a \n b " gives "a b": leading space finds the text empty, and trailing space is never
        /// written.
        /// </summary>
        public void Append(string raw)
        {
            foreach (var character in raw)
            {
                if (char.IsWhiteSpace(character))
                {
                    pendingSpace = text.Length > 0;
                    continue;
                }

                if (pendingSpace) text.Append(' ');
                pendingSpace = false;
                text.Append(character);
                if (character == '<') text.Append(Joiner);
            }
        }

        /// <summary>
        /// A break swallows the space before it, and does nothing at the start of a text.
        /// </summary>
        public void Break()
        {
            pendingSpace = false;
            if (text.Length > 0) text.Append("<br>");
        }

        public void AppendElement(IElement element, BlockReader reader, int depth)
        {
            var tag = element.TagName.ToUpperInvariant();
            if (skipped.Contains(tag)) return;
            if (tag == "BR")
            {
                Break();
                return;
            }

            if (tag == "IMG")
            {
                // Reached for pictures inside inline elements. The text is not cut here: a, a
                // picture in a SPAN, then b give one paragraph "ab" followed by the picture.
                reader.Anchors.Mark(element);
                if (PictureOf(element) is { } picture) Pictures.Add(picture);
                return;
            }

            // Broken markup can leave a block inside a bold run; it still reads as a block of its own.
            if (IsBlockInside(element) || tag is "H1" or "H2" or "H3" or "H4" or "H5" or "H6" or "LI")
            {
                reader.ReadBlockWithin(element, depth);
                return;
            }

            reader.Anchors.Mark(element);
            var bold = tag is "B" or "STRONG";
            // An anchor without an address stays plain text, though its names are marked.
            var href = tag == "A" ? element.GetAttribute("href") : null;
            if (bold) text.Append("<b>");
            if (href is not null) OpenLink();
            // Measured after the opening tag, in the tagged text. For "see " and a link "here", 3
            // characters, a space and a 15-character colour tag put the start at 19, with length
            // 4.
            var start = text.Length;
            foreach (var node in element.ChildNodes)
            {
                if (node is IElement child) AppendElement(child, reader, depth);
                else if (node.NodeType == NodeType.Text) Append(node.TextContent);
            }

            if (href is not null) CloseLink(start, href);
            if (bold) text.Append("</b>");
        }

        /// <summary>
        /// Hands out a copy of the links, because the list is cleared for the next text. Pictures
        /// stay for AddText to add and clear.
        /// </summary>
        public PageText Take()
        {
            var taken = new PageText(text.ToString(), [.. links]);
            text.Clear();
            links.Clear();
            pendingSpace = false;
            return taken;
        }

        private void OpenLink()
        {
            // Written before the colour tag, so that the space is not part of the link.
            if (pendingSpace) text.Append(' ');
            pendingSpace = false;
            text.Append(LinkColor);
        }

        private void CloseLink(int start, string href)
        {
            // The length is taken before the closing tag is written, so it covers just what stands
            // inside the link.
            links.Add(new PageLink(start, text.Length - start, href));
            text.Append("</color>");
        }

        private static string LinkColor
        {
            get
            {
                var blue = Palette.Blue;
                // Each channel is scaled to 255 and cut to a whole number: 0.5 gives 127, written
                // 7F.
                return $"<color=#{(int)(blue.R * 255):X2}{(int)(blue.G * 255):X2}{(int)(blue.B * 255):X2}>";
            }
        }
    }
}
