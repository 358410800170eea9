using System.Collections.Immutable;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>An element of a part, in the frame and with the variables under which it is being drawn.</summary>
/// <param name="Warp">Bends the whole after <paramref name="Frame"/> has placed it: a turn of the head, a shift of weight.</param>
sealed partial record Mark(
    XElement Element,
    ImmutableDictionary<string, string> Variables,
    Matrix3x2 Frame,
    Func<Vector2, Vector2> Warp
)
{
    /// <summary>Makes what is strewn inside one strewn thing differ from the next.</summary>
    public int Seed { get; init; }

    public string Kind => Element.Name.LocalName;
    public IEnumerable<Mark> Children => Element.Elements().Select(child => this with { Element = child });
    public float Scale => MathF.Sqrt(Math.Abs(Frame.GetDeterminant()));

    public static Mark Of(XElement element, ImmutableDictionary<string, string> variables) =>
        new(element, variables, Matrix3x2.Identity, point => point);

    /// <summary>An attribute, with each "$name" replaced.</summary>
    public string? this[string name] => Element.Attribute(name) is { } attribute ? Expand(attribute.Value) : null;

    public bool Has(string name) => Element.Attribute(name) is not null;

    public string Text(string name) => this[name] ?? throw new FormatException($"<{Kind}> needs \"{name}\"");

    public float[] Numbers(string name) => [.. Text(name).Split(' ', ',').Select(float.Parse)];

    public float Number(string name, float otherwise) => Has(name) ? Numbers(name).Sum() : otherwise;

    public SKColor Colour(string name, string otherwise) => Palette.Parse(this[name] ?? Expand(otherwise));

    public Vector2 Place(Vector2 point) => Warp(Vector2.Transform(point, Frame));

    public Mark Within(Matrix3x2 frame) => this with { Frame = frame * Frame };

    /// <summary>Takes the element's attributes as variables.</summary>
    public Mark Declaring(XElement element) => this with { Variables = Variables.SetItems(Attributes(element)) };

    public IEnumerable<KeyValuePair<string, string>> Attributes(XElement element) =>
        element
            .Attributes()
            .Select(attribute => KeyValuePair.Create(attribute.Name.LocalName, Expand(attribute.Value)));

    /// <summary>Applies "at", "turn" (degrees, anticlockwise) and "scale".</summary>
    public Mark Moved()
    {
        var at = Has("at") ? new Vector2(Numbers("at")) : default;
        var scale = Has("scale") ? Numbers("scale") : [1];
        var moved = Within(Matrix3x2.CreateTranslation(at));
        var flip = Math.Sign(Frame.GetDeterminant());
        // "upright" drops the turns made so far; "unmirrored" undoes a mirror, for what follows the light.
        if (Has("upright"))
            moved = moved with { Frame = new(flip * Scale, 0, 0, Scale, moved.Frame.M31, moved.Frame.M32) };
        if (Has("unmirrored"))
            moved = moved.Within(Matrix3x2.CreateScale(flip, 1));
        return moved.Within(
            Matrix3x2.CreateScale(scale[0], scale[^1])
                * Matrix3x2.CreateRotation(-float.DegreesToRadians(Number("turn", 0)))
        );
    }

    public List<(Vector2 At, bool IsCorner)> Knots(string name = "p")
    {
        var knots = Curve.Knots(Text(name));
        if (Has("sharp"))
            knots = [.. knots.Select(knot => knot with { IsCorner = true })];
        if (Has("sym"))
            knots.AddRange([
                .. knots.Where(k => k.At.X != 0).Reverse().Select(k => k with { At = new(-k.At.X, k.At.Y) }),
            ]);
        return knots;
    }

    public Curve Oval() => Curve.Oval(Numbers("r")[0], Numbers("r")[^1]);

    public Curve Line() => Curve.Through(Knots(), closed: false);

    /// <summary>The element's shape on the page: an oval "r", a "box", a stroke "p" of widths "w", or the outline "p".</summary>
    public Curve Outline()
    {
        var shape =
            Has("r") ? Oval()
            : Has("box") && Numbers("box") is [var x, var y, var w, var h]
                ? new([new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)])
            : Has("w") ? Line().Stroke(Widths(), roundEnds: !Has("cut"))
            : Curve.Through(Knots(), closed: true);
        return shape.Map(Moved().Place);
    }

    float[] Widths() =>
        Numbers("w") switch
        {
            [var width] when Kind == "ink" => [width * 0.15f, width, width * 0.15f],
            [var width] => [width, width],
            var widths => widths,
        };

    string Expand(string text) =>
        !text.Contains('$')
            ? text
            : Variable()
                .Replace(
                    text,
                    match =>
                        Variables.GetValueOrDefault(match.Groups["name"].Value)
                        ?? throw new FormatException($"nothing sets {match.Value}")
                );

    [GeneratedRegex(@"\$(?:\{(?<name>\w+)\}|(?<name>\w+))")]
    private static partial Regex Variable();
}
