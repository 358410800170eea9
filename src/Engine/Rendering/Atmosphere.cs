namespace Quillane.Engine.Rendering;

/// <summary>The light and haze of a place. A camera takes the one enabled last among those on a layer that it sees.</summary>
public sealed class Atmosphere : Component
{
    static readonly List<Atmosphere> s_live = [];
    static readonly Atmosphere s_studio = new();

    /// <summary>The way the light travels; null lights from over the camera's left shoulder wherever it looks.</summary>
    public Vector3? LightDirection { get; set; }

    /// <summary>Multiplies surfaces that face the light.</summary>
    public Color LightColor { get; set; } = new(1.04f, 1.02f, 0.98f);

    /// <summary>Multiplies surfaces that face away from it.</summary>
    public Color ShadeColor { get; set; } = new(0.62f, 0.6f, 0.78f);

    public Color RimColor { get; set; } = new(0.7f, 0.88f, 1);

    /// <summary>Its alpha is the haze's strength at <see cref="FogEnd"/> and beyond.</summary>
    public Color FogColor { get; set; }

    public float FogStart { get; set; } = 10;
    public float FogEnd { get; set; } = 60;

    internal static Atmosphere SeenBy(Camera camera)
    {
        for (var i = s_live.Count - 1; i >= 0; i--)
            if (camera.Sees(s_live[i].Object))
                return s_live[i];
        return s_studio;
    }

    protected override void OnEnabled() => s_live.Add(this);

    protected override void OnDisabled() => s_live.Remove(this);
}
