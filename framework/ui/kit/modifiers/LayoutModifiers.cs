namespace Vorl;

/// <summary>Sizes and places a widget. Like all modifiers these return it, so that they chain.</summary>
public static class LayoutModifiers
{
    extension(ViewObject view)
    {
        public ViewObject Size(float width, float height) => view.Width(width).Height(height);

        public ViewObject Width(float width) => view.Configure<LayoutElement>(size => (size.MinWidth, size.PreferredWidth, size.FlexibleWidth) = (width, width, -1));

        public ViewObject Height(float height) => view.Configure<LayoutElement>(size => (size.MinHeight, size.PreferredHeight, size.FlexibleHeight) = (height, height, -1));

        public ViewObject MinSize(float width, float height) => view.Configure<LayoutElement>(size => (size.MinWidth, size.MinHeight) = (width, height));

        /// <summary>Takes its share of the width that the others leave.</summary>
        public ViewObject Flexible(float share = 1) => view.Configure<LayoutElement>(size => (size.MinWidth, size.PreferredWidth, size.FlexibleWidth) = (0, 0, share));

        public ViewObject FlexibleHeight(float share = 1) => view.Configure<LayoutElement>(size => (size.MinHeight, size.PreferredHeight, size.FlexibleHeight) = (0, 0, share));

        /// <summary>Stays as wide as its content where a column would stretch it.</summary>
        public ViewObject Snug() => view.Configure<LayoutElement>(size => size.FlexibleWidth = 0);

        public ViewObject Padding(float all) => view.Padding(new Edges(all));

        public ViewObject Padding(float horizontal, float vertical) => view.Padding(new Edges(horizontal, vertical));

        /// <summary>Room inside a container. Anything else is put into one, which is returned.</summary>
        public ViewObject Padding(Edges padding)
        {
            var padded = view.Layout() is null ? view.Wrapped() : view;
            padded.Layout()!.Padding = padding;
            return padded;
        }

        public ViewObject Spacing(float spacing)
        {
            if (view.Layout() is EvenGridLayout grid) grid.Spacing = spacing;
            else if (view.Layout() is WrapLayout wrap) wrap.Spacing = spacing;
            else view.Line().Spacing = spacing;
            return view;
        }

        /// <summary>The <see cref="Anchor"/> towards which a container moves its children, or a label its text.</summary>
        public ViewObject Align(Vector2 anchor)
        {
            view.Layout()?.Alignment = anchor;
            view.GetComponent<Label>()?.Alignment = anchor;
            return view;
        }

        public ViewObject EqualShares()
        {
            var line = view.Line();
            line.EqualShares = line.StretchAcross = true;
            return view;
        }

        /// <summary>Leaves the layout and lays its own anchor point on its parent's, moved right and up.</summary>
        public ViewObject At(Vector2 anchor, float x = 0, float y = 0)
        {
            view.RectTransform.Place(anchor, view.RectTransform.Size, new Vector2(x, y));
            return view.Placed(fitWidth: true, fitHeight: true);
        }

        /// <summary>Leaves the layout and lies along the top of its parent, as tall as its content.</summary>
        public ViewObject AtTop(float margin = 0) => view.Docked(Anchor.Top, -margin);

        public ViewObject AtBottom(float margin = 0) => view.Docked(Anchor.Bottom, margin);

        /// <summary>Leaves the layout and covers its parent, less the margins.</summary>
        public ViewObject Fill(Edges margins = default)
        {
            view.RectTransform.Stretch(margins);
            return view.Placed(fitWidth: false, fitHeight: false);
        }

        internal bool IsPlaced() => view.GetComponent<LayoutElement>() is { IgnoreLayout: true };

        /// <summary>A new parent that stands in for it in a layout, or covers what it covered.</summary>
        internal ViewObject Wrapped()
        {
            var wrapper = Kit.Stack(view).Named($"{view.Name}Frame");
            return view.IsPlaced() ? wrapper.Fill() : wrapper;
        }

        private ViewObject Docked(Vector2 edge, float y)
        {
            var rect = view.RectTransform;
            rect.Place(edge, Vector2.Zero, new Vector2(0, y));
            (rect.AnchorMin, rect.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 });
            return view.Placed(fitWidth: false, fitHeight: true);
        }

        private ViewObject Placed(bool fitWidth, bool fitHeight)
        {
            if (fitHeight) view.Configure<ContentFitter>(fitter => (fitter.FitWidth, fitter.FitHeight) = (fitWidth, fitHeight));
            else view.GetComponent<ContentFitter>()?.Destroy();
            return view.Configure<LayoutElement>(element => element.IgnoreLayout = true);
        }

        /// <summary>The group that lays out what it holds; for a scroll area, its content's.</summary>
        private LayoutGroup? Layout() => (view.GetComponent<ScrollView>()?.Content?.ViewObject ?? view).GetComponent<LayoutGroup>();

        private LineLayout Line() => view.Layout() as LineLayout ?? throw new InvalidOperationException($"{view} is neither a row nor a column.");
    }
}
