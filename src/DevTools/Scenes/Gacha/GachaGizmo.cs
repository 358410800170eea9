using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Marks its object's place with a sphere of half a unit: three rings, one in each plane, drawn by line renderers, as
/// there is no editor to draw markers in.
/// </summary>
public sealed class GachaGizmo : MonoBase
{
    const float Radius = 0.5f;
    const int Segments = 48;

    public Color m_Color = new(1, 1, 1, 0.8f);

    protected override void OnAwake()
    {
        base.OnAwake();
        Ring("RingXY", angle => new(MathF.Cos(angle), MathF.Sin(angle), 0));
        Ring("RingXZ", angle => new(MathF.Cos(angle), 0, MathF.Sin(angle)));
        Ring("RingYZ", angle => new(0, MathF.Cos(angle), MathF.Sin(angle)));
    }

    void Ring(string name, Func<float, Vector3> around)
    {
        var ring = SceneObject.Create(name, Object);
        ring.Add(
            new LineRenderer
            {
                InWorldSpace = false,
                SharedMaterial = Material.Unlit(),
                StartWidth = 0.02f,
                EndWidth = 0.02f,
                StartColor = m_Color,
                EndColor = m_Color,
                Texture = Texture.White,
                Points = [.. Enumerable.Range(0, Segments + 1).Select(i => around(MathF.Tau * i / Segments) * Radius)],
            }
        );
    }
}
