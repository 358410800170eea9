/*
 * Turns one figure into a skeleton layout and the pictures hung on it, a fixed set of bones and
 * slots for a person and a smaller one for a creature. Build picks the set, and each slot goes
 * through Cut, which measures a layer by drawing it, queues a picture that draws it again later,
 * and returns the matching attachment. Drawings count y downwards and the skeleton upwards, so
 * positions pass through the shared origin on their way out.
 */
using System.Numerics;
using Quillane.ContentBuilder.Pictures;
using Quillane.Engine.Skeletal;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Cuts a figure into the bones and slots that the game animates.</summary>
sealed class Rig(Sketchbook book, Figure figure)
{
    /// <summary>In the order of the game's face numbers.</summary>
    static readonly string[] Expressions =
    [
        "calm",
        "blink",
        "smile",
        "laugh",
        "angry",
        "sad",
        "surprised",
        "shy",
        "hurt",
        "wink",
        "determined",
        "thinking",
        "smug",
    ];

    // Dialogue shows a figure from the waist up, and the eye goes to the face.
    const float BodyDensity = 1.2f;
    /// <summary>
    /// Creatures use this density for their whole body too.
    /// </summary>
    const float HeadDensity = 1.7f;

    /// <summary>
    /// The point of the drawing that becomes 0, 0 in the skeleton; for a person it is where the
    /// root bone sits.
    /// </summary>
    readonly Vector2 _origin = figure.IsPerson ? new(0, 440) : default;
    /// <summary>
    /// Filled by Cut as a side effect of making the slots, so a second Build on the same Rig would
    /// append every picture again.
    /// </summary>
    readonly List<Picture> _pictures = [];

    public (SkeletonLayout Layout, IReadOnlyList<Picture> Pictures) Build()
    {
        var (bones, slots) = figure.IsPerson ? Person() : Creature();
        // A layer this figure lacks, such as a hat, leaves its slot empty and is dropped here; the
        // bones stay.
        return (new(bones, [.. slots.Where(slot => slot.Attachments.Length > 0)]), _pictures);
    }

    (BoneData[], SlotData[]) Person() =>
        (
            [
                Bone("root", null, 0, 440),
                Bone("chest", "root", 0, 330),
                Bone("cape", "chest", 0, 140),
                Bone("free-arm", "chest", 72, 160),
                Bone("weapon-arm", "chest", -72, 154),
                Bone("head", "chest", Posture.Neck.X, Posture.Neck.Y),
                Bone("hair", "chest", 0, -40),
                Bone("tail-left", "chest", -90, -90),
                Bone("tail-right", "chest", 90, -90),
            ],
            [
                Slot("cape", "chest", BodyDensity, Bend("cape", 140, 800)),
                Slot("rear", "head", BodyDensity, Bend("hair", 20, 420)),
                Slot("tail-left", "head", BodyDensity, Bend("tail-left", -60, 320)),
                Slot("tail-right", "head", BodyDensity, Bend("tail-right", -60, 320)),
                Slot("body", "chest", BodyDensity, Bend("root", 230, 480)),
                Slot("scuffs", "chest", 1, Bend("root", 230, 480)) with
                {
                    Initial = null,
                },
                Slot("gesture", "free-arm", BodyDensity),
                new(
                    "weapon-arm",
                    "weapon-arm",
                    "resting",
                    [.. Cut("resting", "resting", BodyDensity), .. Cut("armed", "armed", BodyDensity)]
                ),
                Slot("head", "head", HeadDensity),
                Slot("plaster", "head", HeadDensity) with
                {
                    Initial = null,
                },
                Expressive("face"),
                Slot("fringe", "head", HeadDensity, Bend("hair", 60, 420)),
                Expressive("brows"),
                Slot("hat", "head", HeadDensity),
            ]
        );

    (BoneData[], SlotData[]) Creature() =>
        (
            [Bone("root", null, 0, 0), Bone("chest", "root", 0, 160), Bone("cape", "chest", 0, -60)],
            [Slot("back", "cape", HeadDensity), Slot("body", "chest", HeadDensity)]
        );

    /// <summary>
    /// Takes drawing coordinates of the whole figure, not offsets from the parent: a person's chest
    /// at y 330 comes out at 440 - 330 = 110.
    /// </summary>
    BoneData Bone(string name, string? parent, float x, float y) => new(name, parent, x - _origin.X, _origin.Y - y);

    /// <summary>
    /// The flip makes the upper end the larger number: 230 to 480 on a person becomes 210 to -40.
    /// </summary>
    Bend Bend(string bone, float from, float to) => new(bone, _origin.Y - from, _origin.Y - to);

    SlotData Slot(string layer, string bone, float density, Bend? bend = null) =>
        new(layer, bone, layer, Cut(layer, layer, density), bend);

    /// <summary>
    /// One attachment per expression, all cut from the same layer, with names like "blink" and
    /// sprites like "face-blink".
    /// </summary>
    SlotData Expressive(string layer) =>
        new(layer, "head", Expressions[0], [.. Expressions.SelectMany(name => Cut(name, layer, HeadDensity, name))]);

    // Nothing, when no part of this figure draws on the layer.
    AttachmentData[] Cut(string name, string layer, float density, string expression = "calm")
    {
        using var nowhere = new SKNoDrawCanvas(1, 1);
        // Rounds away from the middle, so a left edge of -10.3 becomes -11 and a right edge of
        // 10.2 becomes 11, and no partly covered pixel is lost.
        var area = SKRectI.Ceiling(Draw(nowhere).Bounds, outwards: true);
        if (area.IsEmpty)
            return [];
        var sprite = $"{layer}-{name}";
        // The book's key covers drawings and recipes; the id and sprite tell apart the pictures
        // cut from them.
        var key = Digest.Of(book.Key, figure.Id, sprite);
        _pictures.Add(new(sprite, figure.Source.Path, area.Width, area.Height, key, Paint) { Density = density });
        // Left and top corner in skeleton coordinates, with the size in drawing units; the density
        // goes to the picture alone.
        return [new(name, sprite, area.Left - _origin.X, _origin.Y - area.Top, area.Width, area.Height)];

        void Paint(SKCanvas canvas)
        {
            canvas.Translate(-area.Left, -area.Top);
            Draw(canvas);
        }

        // Runs once to measure and again to paint, so both runs must draw the same or the picture
        // would not fit its area.
        Brush Draw(SKCanvas canvas)
        {
            var brush = new Brush(canvas);
            new Illustrator(book, brush, figure).DrawLayer(layer, [new("expression", expression)]);
            return brush;
        }
    }
}
