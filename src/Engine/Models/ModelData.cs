using Quillane.Engine.Animation;

namespace Quillane.Engine.Models;

/// <summary>The contents of a model file: a tree of named nodes, the surfaces that they carry, pictures and clips.</summary>
public sealed class ModelData
{
    /// <summary>Parents come before their children.</summary>
    public List<ModelNode> Nodes { get; init; } = [];
    public List<ModelSurface> Surfaces { get; init; } = [];

    /// <summary>Encoded images, by the names that surfaces use.</summary>
    public Dictionary<string, byte[]> Pictures { get; init; } = [];
    public List<MotionClip> Clips { get; init; } = [];

    /// <summary>Whatever else the maker tells the game about the model.</summary>
    public Dictionary<string, string> Facts { get; init; } = [];
}

/// <summary>A bone or an attachment point. At rest no node is turned or scaled.</summary>
/// <param name="Parent">An index into the nodes, or -1.</param>
/// <param name="Position">In the model's space.</param>
public readonly record struct ModelNode(string Name, int Parent, Vector3 Position);

/// <summary>One draw call's worth of triangles, clockwise when seen from the front.</summary>
public sealed record ModelSurface(
    string Name,
    SurfaceKind Kind,
    string Picture,
    ModelVertex[] Vertices,
    ushort[] Indices
);

public enum SurfaceKind : byte
{
    /// <summary>Lit, outlined and seen from both sides.</summary>
    Figure,

    /// <summary>A translucent drawing that lies on a figure and is lit like it.</summary>
    Decal,

    /// <summary>Lit and hazy.</summary>
    Scenery,

    /// <summary>Opaque, and shown as it was painted.</summary>
    Backdrop,
    Translucent,
    Additive,
}

/// <summary>A vertex that follows up to two nodes.</summary>
public readonly record struct ModelVertex(
    Vector3 Position,
    Vector3 Normal,
    Color32 Color,
    float Glow = 0,
    float Outline = 0,
    Vector2 UV = default,
    byte NodeA = 0,
    byte NodeB = 0,
    float WeightOfB = 0
);
