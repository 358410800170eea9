using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Theme;

/// <summary>The modifiers that size and place a piece. Each returns the piece.</summary>
public static class Placement
{
    extension<T>(T piece)
        where T : Component
    {
        public T Size(float width, float height) => piece.Outside(widget => widget.Size = new(width, height));

        public T Size(float side) => piece.Size(side, side);

        public T Width(float width) => piece.Outside(widget => widget.Width = width);

        public T Height(float height) => piece.Outside(widget => widget.Height = height);

        public T MinSize(float width, float height) => piece.Outside(widget => widget.MinSize = new(width, height));

        public T MaxSize(float width, float height) => piece.Outside(widget => widget.MaxSize = new(width, height));

        /// <summary>The height follows the width: 2 is twice as wide as tall.</summary>
        public T Aspect(float ratio) =>
            piece.Outside(widget => (widget.Aspect, widget.HeightRule) = (ratio, Sizing.Content));

        /// <summary>Takes the spare width; in a row, its weight's share.</summary>
        public T Fill(float weight = 1) =>
            piece.Outside(widget => (widget.WidthRule, widget.Weight) = (Sizing.Fill, weight));

        public T FillHeight(float weight = 1) =>
            piece.Outside(widget => (widget.HeightRule, widget.Weight) = (Sizing.Fill, weight));

        public T FillBoth() => piece.Fill().FillHeight();

        /// <summary>No larger than its content, wherever its size is not fixed.</summary>
        public T Tight() =>
            piece.Outside(widget =>
            {
                widget.WidthRule = widget.WidthRule == Sizing.Fixed ? Sizing.Fixed : Sizing.Tight;
                widget.HeightRule = widget.HeightRule == Sizing.Fixed ? Sizing.Fixed : Sizing.Tight;
            });

        /// <summary>Sits at one side of the room that it gets, inside its parent's padding, and then so far inwards.</summary>
        public T Anchor(Anchor anchor, float x = 0, float y = 0) =>
            piece.Outside(widget =>
            {
                var inwards = new Vector2(anchor.Fraction.X == 1 ? -x : x, anchor.Fraction.Y == 1 ? -y : y);
                (widget.Anchor, widget.Offset) = (anchor, inwards);
            });

        /// <summary>Floats over its parent, so far in from an edge or corner, and takes no room.</summary>
        public T Pin(Anchor anchor, float x = 0, float y = 0) =>
            piece.Anchor(anchor, x, y).Outside(widget => widget.Floats = true);

        /// <summary>Takes its room in its row or column again, as a piece made to float, such as an empty state, may need.</summary>
        public T InFlow() => piece.Outside(widget => (widget.Floats, widget.Anchor) = (false, null));

        /// <summary>Floats over the whole of its parent.</summary>
        public T Cover() => piece.FillBoth().Outside(widget => widget.Floats = true);

        /// <summary>Leaves the layout: it stays at this local position until code or a position tween moves it.</summary>
        public T At(float x, float y) =>
            piece.Outside(widget => (widget.IsFree, widget.Object.LocalPosition) = (true, new(x, y, 0)));

        /// <summary>A nudge from its place; y runs up.</summary>
        public T Offset(float x, float y) => piece.Outside(widget => widget.Offset += new Vector2(x, y));

        public T Pivot(Anchor pivot) => piece.Outside(widget => widget.Pivot = pivot);

        public T Scale(float scale) => piece.Outside(widget => widget.Object.LocalScale = new(scale));

        /// <summary>Anticlockwise, in degrees.</summary>
        public T Rotate(float degrees) => piece.Outside(widget => widget.Object.LocalEulerAngles = new(0, 0, degrees));

        public T Pad(float all) => piece.Pad(all, all);

        public T Pad(float horizontal, float vertical) => piece.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float left, float top, float right, float bottom) =>
            piece.Inside(widget => widget.Padding = new(left, top, right, bottom));

        /// <summary>Between the children of a row, column, grid or recycling list.</summary>
        public T Gap(float gap) =>
            piece.Inside(widget =>
            {
                (widget as StackLayout)?.Gap = gap;
                (widget as GridLayout)?.Gap = new(gap);
                (widget as RecyclingList)?.Gap = gap;
            });

        /// <summary>Where the children of a row, column or grid sit, or the text of a label.</summary>
        public T Align(Anchor align) =>
            piece.Inside(widget =>
            {
                (widget as StackLayout)?.Align = align;
                (widget as GridLayout)?.Align = align;
                (widget as Label)?.Align = align;
            });

        /// <summary>Adds children.</summary>
        public T Holding(params ReadOnlySpan<Piece> children)
        {
            Widget.Of(piece.Object);
            foreach (var child in Members(children))
                child.SetParent(piece.Object);
            return piece;
        }

        /// <summary>Changes the widget on the piece's own object.</summary>
        internal T Inside(Action<Widget> change)
        {
            change(Widget.Of(piece.Object));
            return piece;
        }

        /// <summary>Changes the widget that stands for the piece in its parent: for a list, the holder of its scroll view.</summary>
        internal T Outside(Action<Widget> change)
        {
            var view = piece.Get<ScrollView>() ?? piece.Get<RecyclingList>()?.ScrollView;
            change(Widget.Of(view?.Object.Parent ?? piece.Object));
            return piece;
        }
    }

    /// <summary>Centres a line of a grid that is not full, as rewards want.</summary>
    public static GridLayout Centered(this GridLayout grid) => grid.Do(_ => grid.CentersLastLine = true);

    /// <summary>Fixes the cells of a grid, whatever is put in them.</summary>
    public static GridLayout Cells(this GridLayout grid, float width, float height) =>
        grid.Do(_ => grid.CellSize = new(width, height));
}
