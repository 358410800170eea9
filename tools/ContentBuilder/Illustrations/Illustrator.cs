/*
 * Walks a tree of XML elements and paints it through a Brush. DrawChildren hands each child to
 * Draw, which picks the work by element kind and comes back to DrawChildren for whatever is
 * nested. A Mark travels down with the element, its variables, its frame and its seed, so the
 * position in the tree is held there and not in this class. Hair is the exception: Locks gathers a
 * whole subtree into shapes before any of it is painted. Layers come from the parts of one figure,
 * so showing another figure takes a new Illustrator.
 */
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Draws the elements of parts and pictures. They are described in docs/content.md.</summary>
/// <param name="figure">Whose parts supply the layers; null in a picture, which has none.</param>
sealed class Illustrator(Sketchbook book, Brush brush, Figure? figure = null)
{
    /// <summary>Draws one of the figure's layers, with some of its variables set otherwise.</summary>
    public void DrawLayer(string name, IEnumerable<KeyValuePair<string, string>> variables) =>
        brush.Apart(() => DrawLayer(name, Mark.Of(figure!.Parts[0], figure.Variables.SetItems(variables))));

    /// <summary>
    /// Several parts can hold a layer of the same name, and all of them are drawn, in the order of
    /// Parts. The mark keeps its frame and variables, and only its element changes. A name that no
    /// part has draws nothing.
    /// </summary>
    void DrawLayer(string name, Mark mark)
    {
        foreach (var layer in (figure?.Parts ?? []).Elements("layer"))
            if ((string?)layer.Attribute("name") == name)
                DrawChildren(mark with { Element = layer });
    }

    public void DrawChildren(Mark mark)
    {
        foreach (var child in mark.Children)
        {
            try
            {
                Draw(child);
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                // Bad numbers and lists that are too short surface as these exceptions, which say
                // nothing of where they arose, so the child being drawn is attached to the
                // message.
                throw Sketchbook.Error(child.Element, failure.Message);
            }
        }
    }

    void Draw(Mark mark)
    {
        switch (mark.Kind)
        {
            case "g":
                // The part named by "with" only lends its declarations, which are in place before
                // Moved runs. The children are still those of this element.
                DrawChildren(Posture.Apply(mark["with"] is { } set ? mark.Declaring(Part(set)).Moved() : mark.Moved()));
                break;
            case "mirror":
                foreach (var side in Sides(mark))
                    DrawChildren(side);
                break;
            case "repeat":
                foreach (var station in Stations(mark))
                    DrawChildren(station);
                break;
            case "scatter":
                foreach (var spot in Spots(mark.Moved()))
                    DrawChildren(spot);
                break;
            case "figure":
                DrawFigure(mark);
                break;
            case "line":
                DrawLine(mark);
                break;
            case "draw":
                // Unlike "stack", this paints straight onto what is there, so cast shadows can
                // fall on it.
                DrawLayer(mark.Text("layer"), mark.Moved());
                break;
            case "stack":
                foreach (var layer in mark.Text("layers").Split(' '))
                    brush.Apart(() => DrawLayer(layer, mark));
                break;
            case "use":
                var part = Part(mark.Text("part"));
                // The part declares first and the element that uses it second, on top. Swapping
                // Element last makes the children come from the part.
                DrawChildren(mark.Moved().Declaring(part).Declaring(mark.Element) with { Element = part });
                break;
            case "cast":
                brush.Silhouette(mark.Colour("fill", ""), () => DrawChildren(mark.Moved()));
                break;
            case "cel":
                DrawCel(mark);
                break;
            case "flat" or "ink":
                DrawFlat(mark);
                break;
            case "gem":
                DrawGem(mark);
                break;
            case "hair":
                // All locks go into a single Paint, which draws every outline before any fill, so
                // that fills cover the lines where locks overlap. Painting lock by lock would
                // leave seams.
                Hair(mark).Paint([.. mark.Moved().Children.SelectMany(Locks)]);
                break;
            case "words":
                DrawWords(mark);
                break;
            case "gloss":
                var crown = mark.Place(new(mark.Numbers("from")));
                Hair(mark).Gloss(mark.Line().Map(mark.Place), crown, mark.Number("h", 16));
                break;
            default:
                throw new FormatException($"<{mark.Kind}> is not something to draw");
        }
    }

    XElement Part(string name) => book.Find(name) ?? throw new FormatException($"no part is named {name}");

    // A figure keeps its own coordinates, which its warps and its hair's colours rely on.
    void DrawFigure(Mark mark)
    {
        var shown =
            book.Cast.FirstOrDefault(one => one.Id == mark["id"])
            ?? throw new FormatException($"nobody is named {mark["id"]}");
        var focus = mark.Has("focus") ? mark.Numbers("focus") : [0, 0, 1];
        // The focus point is moved to the origin, then scaled, then put into the element's frame.
        // With a focus of 100, 50 and 2, the point (110, 50) becomes (20, 0) before that last
        // step.
        var frame =
            Matrix3x2.CreateTranslation(-focus[0], -focus[1]) * Matrix3x2.CreateScale(focus[2]) * mark.Moved().Frame;
        // The element's own attributes override the shown figure's variables of the same name.
        brush.Within(
            frame,
            () => new Illustrator(book, brush, shown).DrawLayer(mark["layer"] ?? "whole", mark.Attributes(mark.Element))
        );
    }

    void DrawCel(Mark mark)
    {
        var outline = mark.Outline();
        var span = outline.Points.Aggregate(Vector2.Max) - outline.Points.Aggregate(Vector2.Min);
        var thickness = mark.Has("w") ? mark.Numbers("w").Max() * mark.Scale : Math.Min(span.X, span.Y);
        // A limb 50 wide gets a shadow 12 deep, and one 100 wide is held at 20. A "shade" of 0
        // leaves out the shadow and both rims, but the details are still painted.
        var depth = mark.Number("shade", Math.Min(20, thickness * 0.24f));
        var (fill, rim) = (mark.Colour("fill", "$primary"), mark.Colour("rim", "$glow.light/.5"));
        // FadingIn runs this twice, once beneath what is there and once through a mask, so the
        // children must paint the same each time.
        void Paint() =>
            brush.Cel(outline, fill, rim, depth, !mark.Has("flush") && !mark.Has("melt"), () => DrawChildren(mark));

        // "melt" names two heights between which a limb fades in, so that it grows out of the one before without a seam.
        if (mark.Has("melt") && mark.Numbers("melt") is [var from, var to])
            brush.FadingIn(outline, mark.Place(new(0, from)), mark.Place(new(0, to)), Paint);
        else
            Paint();
    }

    void DrawFlat(Mark mark)
    {
        var outline = mark.Outline();
        var colour = mark.Colour("fill", "$primary.line/.7");
        // The blurred copy goes down first, to show only around the sharp one painted over it.
        if (mark.Has("halo"))
            brush.Fill(outline, colour, blur: mark.Number("halo", 0));
        var blur = mark.Number("blur", 0) * mark.Moved().Scale;
        // The colours are spread evenly from the top of the outline to its bottom: with two in
        // "to", "fill" is at the top, the first halfway and the second at the bottom.
        if (mark["to"]?.Split(' ') is { } further)
            brush.Fill(outline, Brush.Downwards(outline, [colour, .. further.Select(Palette.Parse)]), blur: blur);
        else
            brush.Fill(outline, colour, blur: blur);
        if (mark.Element.HasElements)
            brush.Inside(outline, () => DrawChildren(mark));
        // Drawn last, so that the children do not cover it.
        if (mark.Has("edge"))
            brush.Outline(outline, mark.Colour("edge", ""), 1.4f * mark.Scale);
    }

    void DrawLine(Mark mark)
    {
        var closed = mark.Has("r") || mark.Has("closed");
        // The curve is smoothed in its own coordinates and only then placed, piece by piece.
        var line = mark.Has("r") ? mark.Oval() : Curve.Through(mark.Knots(), closed);
        brush.Line(
            line.Map(mark.Moved().Place),
            closed,
            mark.Colour("fill", "$ink"),
            mark.Number("w", 2) * mark.Scale,
            mark.Number("halo", 0)
        );
    }

    // Lettering starts at "at" on its first baseline and wraps at words within "width".
    void DrawWords(Mark mark)
    {
        if (!mark.Element.Ancestors("picture").Any())
            throw new FormatException("<words> belongs in a picture, whose key holds the text");
        using var font = new SKFont(mark.Has("bold") ? Lettering.Bold : Lettering.Regular, mark.Number("size", 24));
        var words = book.Text(mark.Text("text"));
        var lines = mark.Has("width") ? Lettering.Wrap(words, font, mark.Number("width", 0)) : [words];
        // The frame goes to the canvas because text has no points to map. The font size therefore
        // stays unscaled here.
        brush.Words(lines, font, mark.Colour("fill", "#FFFFFF"), mark.Moved().Frame);
    }

    void DrawGem(Mark mark)
    {
        var corners = mark.Knots().Select(knot => knot.At).ToArray();
        var peak = new Curve(corners).Centre;
        // Two knots and a width make a four-sided shard, widest nearer the foot. From (0, 0) to
        // (0, 100) with "w" 20, the corners are (0, 0), (10, 24), (0, 100) and (-10, 32), and the
        // peak is (0, 36).
        if (mark.Has("w") && corners is [var foot, var tip])
        {
            var across = Curve.Unit(new(tip.Y - foot.Y, foot.X - tip.X)) * mark.Number("w", 0) / 2;
            peak = Vector2.Lerp(foot, tip, 0.36f);
            corners = [foot, Vector2.Lerp(foot, tip, 0.24f) + across, tip, Vector2.Lerp(foot, tip, 0.32f) - across];
        }
        var placed = mark.Moved();
        brush.Facets(
            new Curve(corners).Map(placed.Place),
            placed.Place(peak),
            mark.Colour("fill", "$crystal"),
            mark.Colour("rim", "$glow")
        );
    }

    /// <summary>
    /// "length" is a variable, not an attribute of the element. It is a height, not a distance from
    /// the crown: at 90 the colours run from -70 to 90.
    /// </summary>
    HairBrush Hair(Mark mark) =>
        new(brush, mark.Colour("fill", "$hair"), mark.Colour("to", "$tip"), float.Parse(mark.Variables["length"]));

    /// <summary>
    /// Mirrors the wrappers of Draw but returns shapes instead of painting. A failure in here is
    /// reported against the enclosing hair element, since the locks do not pass through
    /// DrawChildren.
    /// </summary>
    static IEnumerable<HairBrush.Lock> Locks(Mark mark) =>
        mark.Kind switch
        {
            "g" => mark.Moved().Children.SelectMany(Locks),
            "mirror" => Sides(mark).SelectMany(side => side.Children).SelectMany(Locks),
            "repeat" => Stations(mark).SelectMany(station => station.Children).SelectMany(Locks),
            "mass" => [new(mark.Outline(), null, _ => 0, (int)mark.Number("depth", 0))],
            "lock" => Spines(mark)
                .Select(spine =>
                    HairBrush.Grow(
                        spine.Map(mark.Moved().Place),
                        mark.Number("w", 24) * mark.Scale,
                        mark.Number("full", 0.5f),
                        (int)mark.Number("depth", 0)
                    )
                ),
            _ => throw new FormatException($"<{mark.Kind}> is not part of hair"),
        };

    // One lock "p", or "n" of them that fan out from "p" to "q" and differ a little in length.
    static IEnumerable<Curve> Spines(Mark mark)
    {
        if (!mark.Has("q"))
            return [mark.Line()];
        var count = (int)mark.Number("n", 2);
        // Fixed by the text and the frame, so each build gives the same tips. A mirrored frame has
        // a negative determinant and gets other numbers, which keeps the two sides from matching
        // exactly.
        var seed = mark.Text("p").Length + (mark.Frame.GetDeterminant() < 0 ? 100 : 0);
        // Knots of "p" and "q" are paired in order, and corner marks are dropped. Three locks lie
        // at 0, 0.5 and 1 of the way. Beside at distance 0 only trims the tip: "ragged" 0.14 with
        // a scatter of 0.5 ends the lock at 0.93.
        return Enumerable
            .Range(0, count)
            .Select(i =>
                Curve
                    .Through(
                        [
                            .. mark.Knots()
                                .Zip(mark.Knots("q"), (p, q) => (Vector2.Lerp(p.At, q.At, i / (count - 1f)), false)),
                        ],
                        closed: false
                    )
                    .Beside(_ => 0, 0, 1 - mark.Number("ragged", 0.14f) * Scatter.At(seed + i))
            );
    }

    /// <summary>
    /// The flipped side comes first, so the plain one is painted over it where they meet.
    /// </summary>
    static Mark[] Sides(Mark mark) => [mark.Within(Matrix3x2.CreateScale(-1, 1)).Moved(), mark.Moved()];

    // "n" frames along the line "p", each with its y axis along the line, scaled from one "size" to the other.
    static IEnumerable<Mark> Stations(Mark mark)
    {
        var (line, count) = (mark.Line(), (int)mark.Number("n", 2));
        var sizes = mark.Has("size") ? mark.Numbers("size") : [1];
        for (var i = 0; i < count; i++)
        {
            var t = i / (count - 1f);
            var (at, down) = (line.At(t), line.HeadingAt(t) * float.Lerp(sizes[0], sizes[^1], t));
            // A line running straight down gives an upright frame. Other directions only turn and
            // scale it, never mirror it.
            yield return mark.Within(new(down.Y, -down.X, down.X, down.Y, at.X, at.Y));
        }
    }

    // "n" frames strewn over a "box", from the top down. They are sized at random or, with "deep", by how low they stand.
    static IEnumerable<Mark> Spots(Mark mark)
    {
        var (box, snap) = (mark.Numbers("box"), mark.Has("snap") ? mark.Numbers("snap") : [0.01f]);
        var sizes = mark.Has("size") ? mark.Numbers("size") : [1];
        // Derived from the box and the enclosing seed, so a scatter repeats from build to build.
        // The "seed" attribute gives another arrangement in the same box.
        var seed = mark.Seed * 31 + (int)(mark.Number("seed", 0) + box.Sum()) * 997;
        // Each spot owns four numbers in a row, for y, x, size and spin, hence the step of 4.
        // Sorting by the first is sorting by height, so lower spots are painted over higher ones.
        foreach (var i in Enumerable.Range(0, (int)mark.Number("n", 1)).Select(i => seed + 4 * i).OrderBy(Scatter.At))
        {
            // Snapping counts from the corner of the box: with x 10, width 100, snap 25 and a
            // scatter of 0.4, 40 rounds to 50 and lands at 60. A single snap serves both axes.
            var x = box[0] + MathF.Round(Scatter.At(i + 1) * box[2] / snap[0]) * snap[0];
            var y = box[1] + MathF.Round(Scatter.At(i) * box[3] / snap[^1]) * snap[^1];
            var size = float.Lerp(sizes[0], sizes[^1], Scatter.At(mark.Has("deep") ? i : i + 2));
            // Maps 0 to 1 onto a turn either way: "spin" 30 with a scatter of 0.75 turns by 15
            // degrees.
            var spin = float.DegreesToRadians(mark.Number("spin", 0)) * (2 * Scatter.At(i + 3) - 1);
            // Size and spin come before the translation, so they act about the spot itself. The
            // new seed makes scatters nested in different spots differ.
            yield return mark.Within(
                Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(spin) * Matrix3x2.CreateTranslation(x, y)
            ) with
            {
                Seed = i,
            };
        }
    }
}
