namespace Quillane.Client.Theme;

/// <summary>The modifiers that change how a piece looks. Each returns the piece.</summary>
public static class Styling
{
    extension<T>(T piece)
        where T : Component
    {
        /// <summary>Starts inactive. It takes no room unless told to keep it.</summary>
        public T Hidden(bool keepSpace = false) =>
            piece.Inside(widget => (widget.Object.Active, widget.KeepsSpace) = (false, keepSpace));

        /// <summary>The colour of its own text or sprite, from <see cref="Palette"/>.</summary>
        public T Tint(Color color) => piece.Inside(widget => widget.Color = color);

        public T Alpha(float alpha) => piece.Inside(widget => widget.Alpha = alpha);

        public T Grey() => piece.Inside(widget => widget.Grey = true);

        /// <summary>Draws above, or below, everything of a lesser depth, whatever the order in the tree.</summary>
        public T Depth(int depth) => piece.Inside(widget => widget.Depth = depth);

        /// <summary>Adds its light to what is behind it.</summary>
        public T Additive() => piece.Inside(widget => widget.Material = Material.Additive);

        /// <summary>
        /// A cover that stands for what it lies over, such as a lock note in the place of the button that it locks:
        /// while the piece shows, those are out of sight.
        /// </summary>
        public T Covers(params ReadOnlySpan<Component> covered)
        {
            Widget[] widgets = [.. covered.ToArray().Select(part => Widget.Of(part.Object))];
            return piece.Do(_ => piece.Object.Add(new Covering { Covered = widgets }));
        }
    }

    /// <summary>Puts a sprite behind a row or column.</summary>
    public static StackLayout On(this StackLayout stack, string sprite) => stack.Do(_ => stack.SpriteName = sprite);

    /// <summary>Uncovered by its fill amount, as a clock's hand sweeps.</summary>
    public static T Radial<T>(this T graphic)
        where T : Graphic => graphic.Do(_ => graphic.FillMethod = FillMethod.Radial);

    extension(Label label)
    {
        public Label Bold() => label.Do(_ => label.Font = Font.Bold);

        /// <summary>One of <see cref="TypeSize"/>.</summary>
        public Label FontSize(float size) => label.Do(_ => label.FontSize = size);

        /// <summary>A dark edge, for text over art.</summary>
        public Label Outlined() =>
            label.Do(_ => (label.Outline, label.OutlineColor) = (MathF.Max(2, label.FontSize / 12), Palette.Ground));

        /// <summary>Breaks into lines, at most so many if a number is given.</summary>
        public Label Wrapped(int maxLines = 0) => label.Do(_ => (label.Wraps, label.MaxLines) = (true, maxLines));

        /// <summary>Shows brackets as they are: for text that a player has written.</summary>
        public Label Verbatim() => label.Do(_ => label.InterpretsMarkup = false);
    }
}
