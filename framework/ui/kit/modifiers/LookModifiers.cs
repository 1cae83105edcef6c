namespace Vorl;

/// <summary>Colours a widget and styles its texts. The text modifiers reach every label in it.</summary>
public static class LookModifiers
{
    extension(ViewObject view)
    {
        /// <summary>The colour of its own shape, picture or text.</summary>
        public ViewObject Tint(Source color)
        {
            var graphic = view.Components.OfType<Graphic>().FirstOrDefault(graphic => graphic is not HitArea)
                ?? throw new InvalidOperationException($"{view} has nothing to tint; give it a background.");
            if (color.Constant is not Color constant) return view.With(color, data => new GraphicColorSetter { Data = data, Target = graphic });

            graphic.Color = constant;
            return view;
        }

        public ViewObject Blue() => view.Tint(Palette.Blue);

        public ViewObject Red() => view.Tint(Palette.Red);

        /// <summary>White cannot be read on gold, so its texts turn dark.</summary>
        public ViewObject Gold() => view.Tint(Palette.Gold).EachLabel(label => label.Color = Palette.Ink);

        /// <summary>The colour of a dialog's ribbon or a sheet's header.</summary>
        public ViewObject Accent(Source color)
        {
            view.SelfAndDescendants().First(part => part.Name == Kit.RibbonName).Tint(color);
            return view;
        }

        /// <summary>A flat shape behind a container's children.</summary>
        public ViewObject Background(Source color, float cornerRadius = 0) =>
            (view.GetComponent<Label>() is null ? view : view.Wrapped()).Rounded(cornerRadius).Tint(color);

        public ViewObject Rounded(float cornerRadius) => view.Configure<Image>(image => image.CornerRadius = cornerRadius);

        public ViewObject Opacity(Source alpha) => view.Ensure<CanvasGroup>().With(alpha, data => new CanvasGroupAlphaSetter { Data = data });

        /// <summary>Makes a button lower and its text smaller, for a row of a list.</summary>
        public ViewObject Small() => view.MinSize(140, 68).EachLabel(label =>
        {
            label.FontSize = Math.Min(label.FontSize, 25);
            label.GetComponent<LayoutElement>()?.PreferredHeight = 48;
        });

        /// <summary>Turns the inks and the tracks of bars into those for a dark ground.</summary>
        public ViewObject OnDark()
        {
            foreach (var bar in OnSameGround(view).Select(part => part.GetComponent<BarImage>())) bar?.TrackColor = Palette.Well;
            foreach (var label in OnSameGround(view).Select(part => part.GetComponent<Label>())) label?.Color = InkOnDark(label.Color);
            return view;
        }

        /// <summary>White with a dark outline, to be read on anything.</summary>
        public ViewObject Outlined() => view.EachLabel(label =>
            (label.Color, label.OutlineColor, label.OutlineWidth) = (Palette.White, Palette.Ink.Lighter(0.12f), Math.Max(2, label.FontSize / 12)));

        public ViewObject FontSize(float size) => view.EachLabel(label => label.FontSize = size);

        public ViewObject Bold() => view.EachLabel(label => label.Weight = FontWeight.Bold);

        /// <summary>Shrinks instead of wrapping.</summary>
        public ViewObject OneLine() => view.EachLabel(label => label.Wrap = false);

        /// <summary>Shows tags as they stand: for texts that players or servers wrote.</summary>
        public ViewObject Verbatim() => view.EachLabel(label => label.RichText = false);

        /// <summary>Aligns a label, or a container and the texts, rows and columns that make it up.</summary>
        public ViewObject AlignLeft() => AlignSideways(view, 0);

        public ViewObject AlignRight() => AlignSideways(view, 1);

        private ViewObject EachLabel(Action<Label> change)
        {
            view.GetComponentsInChildren<Label>().ForEach(change);
            return view;
        }
    }

    private static Color InkOnDark(Color ink) =>
        ink == Palette.Ink ? Palette.White : ink == Palette.QuietInk ? Palette.QuietOnDark : ink == Palette.GreenInk ? Palette.GreenOnDark : ink;

    private static ViewObject AlignSideways(ViewObject view, float x)
    {
        foreach (var part in OnSameGround(view).Where(part => part == view || part.Parent!.GetComponent<BarImage>() is null))
        {
            if (part.GetComponent<Label>() is { } label) label.Alignment = label.Alignment with { X = x };
            if (part.GetComponent<LayoutGroup>() is { } group) group.Alignment = group.Alignment with { X = x };
        }

        return view;
    }

    /// <summary>The widget and what lies directly on it, without the cards, buttons and fields that bring a ground of their own.</summary>
    private static IEnumerable<ViewObject> OnSameGround(ViewObject view) =>
        [view, .. view.Children.Where(child => child.GetComponent<Image>() is null or BarImage).SelectMany(OnSameGround)];
}
