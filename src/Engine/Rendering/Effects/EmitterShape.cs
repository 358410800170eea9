namespace Quillane.Engine.Rendering;

/// <summary>Where particles are born, in their emitter's own space, and the way in which they set off.</summary>
public sealed class EmitterShape
{
    readonly Func<(Vector3 Position, Vector3 Direction)> _pick;

    EmitterShape(Func<(Vector3, Vector3)> pick) => _pick = pick;

    /// <summary>From the middle, in every direction.</summary>
    public static EmitterShape Point { get; } = Sphere(0);

    static float Chance => Rng.Cosmetic.NextSingle();

    /// <summary>Outwards, from between two distances from the middle.</summary>
    public static EmitterShape Sphere(Interval radius) => Outwards(radius, () => WithinCone(180));

    /// <summary>Outwards in the xy plane: the shape for effects on a flat screen.</summary>
    public static EmitterShape Circle(Interval radius) => Outwards(radius, () => Around().WithZ(0));

    /// <summary>From a ring on the ground, leaning from straight up (0) to straight out (90) by the angle.</summary>
    public static EmitterShape Ring(Interval radius, float degrees = 90) =>
        new(() =>
        {
            var (around, (sin, cos)) = (Around(), MathF.SinCos(degrees * Maths.ToRadians));
            var outwards = new Vector3(around.X, 0, around.Y);
            return (outwards * radius.Pick(), outwards * sin + Vector3.Up * cos);
        });

    /// <summary>Upwards, from anywhere in a box around the middle.</summary>
    public static EmitterShape Box(Vector3 size) =>
        new(() => ((new Vector3(Chance, Chance, Chance) - new Vector3(0.5f)) * size, Vector3.Up));

    internal (Vector3 Position, Vector3 Direction) Pick() => _pick();

    static EmitterShape Outwards(Interval radius, Func<Vector3> pickDirection) =>
        new(() =>
        {
            var direction = pickDirection();
            return (direction * radius.Pick(), direction);
        });

    static Vector2 Around()
    {
        var (sin, cos) = MathF.SinCos(Chance * MathF.Tau);
        return new(cos, sin);
    }

    static Vector3 WithinCone(float degrees)
    {
        var height = Maths.Lerp(1, MathF.Cos(degrees * Maths.ToRadians), Chance);
        var side = Around() * MathF.Sqrt(MathF.Max(1 - height * height, 0));
        return new(side.X, height, side.Y);
    }
}
