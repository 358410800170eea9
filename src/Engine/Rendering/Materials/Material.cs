using System.Runtime.CompilerServices;

namespace Quillane.Engine.Rendering;

/// <summary>How a surface looks. A material is shared; <see cref="Copy"/> it before changing one user's look.</summary>
public sealed class Material : Asset
{
    public const string MainTexture = "_MainTex";
    public const string MainColor = "_Color";

    /// <summary>Another name of <see cref="MainColor"/>, which effects use.</summary>
    public const string TintColor = "_TintColor";

    Dictionary<string, float>? _floats;
    Dictionary<string, Color>? _colors;
    Dictionary<string, Texture?>? _textures;
    Dictionary<string, (Vector2 Offset, Vector2 Scale)>? _placements;

    /// <summary>Unlit and alpha-blended. Like the other ready materials it is shared by everybody: never change it.</summary>
    public static Material Default { get; } = new() { Name = nameof(Default) };
    public static Material Additive { get; } = new() { Name = nameof(Additive), Blend = BlendMode.Additive };
    public static Material Multiply { get; } = new() { Name = nameof(Multiply), Blend = BlendMode.Multiply };
    public static Material Screen { get; } = new() { Name = nameof(Screen), Blend = BlendMode.Screen };
    public static Material Greyed { get; } = new() { Name = nameof(Greyed), Grey = 1 };

    public Shader Shader { get; set; } = Shader.Unlit;
    public BlendMode Blend { get; set; }
    public Faces Faces { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>The tint. An opaque material whose tint is translucent is drawn as a ghost of its nearest surface.</summary>
    public Color Color { get; set; } = Color.White;

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>From 0, full colour, to 1, none.</summary>
    public float Grey { get; set; }

    /// <summary>A flat colour laid over the surface by its own alpha: a hit flash, a silhouette.</summary>
    public Color Overlay { get; set; }

    /// <summary>False draws it over solid things that are nearer to the camera.</summary>
    public bool DepthTest { get; set; } = true;

    /// <summary>
    /// A solid surface behind all others, such as the sky. It is drawn after the other solid surfaces of its camera, so
    /// that only what they leave uncovered is shaded.
    /// </summary>
    public bool Backdrop { get; set; }

    /// <summary>Whether the haze of the <see cref="Atmosphere"/> applies.</summary>
    public bool Fog { get; set; }

    /// <summary>When lit: from 0 to 1, how far the surface shows its own colour whatever the light.</summary>
    public float Glow { get; set; }

    /// <summary>When lit: the strength of the highlight.</summary>
    public float Gloss { get; set; }

    /// <summary>When lit: the strength of the light along edges that turn away from the camera.</summary>
    public float Rim { get; set; }

    /// <summary>The width of the line around a mesh, in screen units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Multiplies the surface's own colour, so that each part is lined in a darker shade of itself.</summary>
    public Color OutlineColor { get; set; } = new(0.3f, 0.24f, 0.36f);

    /// <summary>Whether it hides what is behind it, and so may be drawn in any order.</summary>
    public bool IsSolid => Blend == BlendMode.Opaque && Color.A >= 1;

    /// <summary>The renderer that made this copy for itself.</summary>
    internal Renderer? Owner { get; set; }

    /// <summary>A solid, lit, hazy surface that shows its front faces.</summary>
    public static Material Lit(Texture? texture = null) =>
        new()
        {
            Shader = Shader.Lit,
            Blend = BlendMode.Opaque,
            Faces = Faces.Front,
            Texture = texture,
            Fog = true,
        };

    public static Material Unlit(Texture? texture = null, BlendMode blend = BlendMode.Alpha) =>
        new() { Texture = texture, Blend = blend };

    /// <summary>The ready unlit material of a translucent blend mode.</summary>
    public static Material For(BlendMode blend) =>
        blend switch
        {
            BlendMode.Additive => Additive,
            BlendMode.Multiply => Multiply,
            BlendMode.Screen => Screen,
            _ => Default,
        };

    /// <summary>
    /// A number that changes whenever anything that a device reads of the material changes, its pictures' content
    /// included, so that a host can tell a frame that would draw the same as the last one.
    /// </summary>
    public int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Shader);
        hash.Add((Blend, Faces, Color, TextureOffset, TextureScale, Grey, Overlay));
        hash.Add((DepthTest, Backdrop, Fog, Glow, Gloss, Rim, OutlineWidth, OutlineColor));
        AddPicture(ref hash, Texture);
        foreach (var (name, value) in _floats ?? [])
            hash.Add((name, value));
        foreach (var (name, value) in _colors ?? [])
            hash.Add((name, value));
        foreach (var (name, value) in _textures ?? [])
        {
            hash.Add(name);
            AddPicture(ref hash, value);
        }
        foreach (var (name, value) in _placements ?? [])
            hash.Add((name, value));
        return hash.ToHashCode();
    }

    static void AddPicture(ref HashCode hash, Texture? texture)
    {
        hash.Add(texture is null ? 0 : RuntimeHelpers.GetHashCode(texture));
        hash.Add(texture?.Version ?? 0);
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Owner = null;
        copy._floats = _floats is null ? null : new(_floats);
        copy._colors = _colors is null ? null : new(_colors);
        copy._textures = _textures is null ? null : new(_textures);
        copy._placements = _placements is null ? null : new(_placements);
        return copy;
    }

    public float GetFloat(string name, float fallback = 0) => _floats?.GetValueOrDefault(name, fallback) ?? fallback;

    public void SetFloat(string name, float value) => (_floats ??= [])[name] = value;

    public Color GetColor(string name) =>
        name is MainColor or TintColor ? Color : _colors?.GetValueOrDefault(name) ?? Color.Clear;

    public void SetColor(string name, Color value)
    {
        if (name is MainColor or TintColor)
            Color = value;
        else
            (_colors ??= [])[name] = value;
    }

    public Texture? GetTexture(string name) => name == MainTexture ? Texture : _textures?.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTexture)
            Texture = value;
        else
            (_textures ??= [])[name] = value;
    }

    /// <summary>Where a texture property's picture starts; the main texture's is <see cref="TextureOffset"/>.</summary>
    public Vector2 GetTextureOffset(string name) =>
        name == MainTexture ? TextureOffset : _placements?.GetValueOrDefault(name).Offset ?? Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTexture)
            TextureOffset = offset;
        else
            (_placements ??= [])[name] = (offset, GetTextureScale(name));
    }

    /// <summary>How often a texture property's picture repeats; the main texture's is <see cref="TextureScale"/>.</summary>
    public Vector2 GetTextureScale(string name) =>
        name == MainTexture ? TextureScale
        : _placements?.TryGetValue(name, out var placement) == true ? placement.Scale
        : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTexture)
            TextureScale = scale;
        else
            (_placements ??= [])[name] = (GetTextureOffset(name), scale);
    }
}
