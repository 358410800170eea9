using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>The two bones that a point follows, and the share of the second.</summary>
delegate (byte A, byte B, float WeightOfB) Binding(Vector3 position);

/// <summary>Named bones at their rest positions, and ways to bind a surface to them.</summary>
sealed class Skeleton
{
    public const string Root = "root";

    public List<ModelNode> Nodes { get; } = [new(Root, -1, Vector3.Zero)];

    public Vector3 this[string bone] => Nodes[IndexOf(bone)].Position;

    /// <summary>The name of the left (-1) or right (1) one of a pair of bones.</summary>
    public static string Sided(string bone, int side) => bone + (side < 0 ? "_l" : "_r");

    public bool Has(string bone) => Nodes.Exists(node => node.Name == bone);

    public byte IndexOf(string bone) =>
        Nodes.FindIndex(node => node.Name == bone) is >= 0 and var index
            ? (byte)index
            : throw new ArgumentException($"There is no bone \"{bone}\".");

    public Skeleton Add(string bone, string parent, Vector3 position)
    {
        Nodes.Add(new(bone, IndexOf(parent), position));
        return this;
    }

    public Binding Rigid(string bone)
    {
        byte index = IndexOf(bone);
        return _ => (index, index, 0);
    }

    /// <summary>Hands a surface from bone to bone along a direction, softly within <paramref name="soft"/> of each joint.</summary>
    public Binding Chain(Vector3 along, float soft, params string[] bones)
    {
        var indices = bones.Select(IndexOf).ToArray();
        return position =>
        {
            for (int i = indices.Length - 1; i > 0; i--)
            {
                float past = Vector3.Dot(position - Nodes[indices[i]].Position, along);
                if (past > -soft)
                    return (indices[i - 1], indices[i], Maths.InverseLerp(-soft, soft, past));
            }
            return (indices[0], indices[0], 0);
        };
    }
}
