using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>A colour, which may change from place to place, and how far it shines whatever the light (0 to 1).</summary>
sealed record Paint(Color Color, float Glow = 0)
{
    Func<Vector3, Color>? Blend { get; init; }

    public static implicit operator Paint(uint rgb) => new(Color.Hex(rgb));

    public Color At(Vector3 position) => Blend?.Invoke(position) ?? Color;

    public Paint Glowing(float glow) => this with { Glow = glow };

    public Paint Toward(Color other, float amount) =>
        Toward(other, _ => amount) with
        {
            Color = Color.Lerp(Color, other, amount),
        };

    public Paint Toward(Color other, Func<Vector3, float> amount) =>
        this with
        {
            Blend = position => Color.Lerp(At(position), other, amount(position)),
        };

    public Paint Lighter(float amount) => Toward(Color.White, amount);

    public Paint Darker(float amount) => Toward(Color.Hex(0x140F2E), amount);

    /// <summary>Fades to another colour between two heights.</summary>
    public Paint Fading(Color to, float fromY, float toY) =>
        Toward(to, position => Maths.InverseLerp(fromY, toY, position.Y));
}
