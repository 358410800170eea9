namespace Quillane.Engine.Rendering;

/// <summary>Draws a mesh that follows bones. Until it has them, it draws the mesh as it was made.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    [NotCopied]
    Matrix4x4[] _palette = [];

    /// <summary>
    /// One for each of the mesh's bones. The vertices of a missing bone go with <see cref="RootBone"/> when it is one of
    /// them, else they stay with this object.
    /// </summary>
    public SceneObject?[] Bones { get; set; } = [];

    /// <summary>The root of the skeleton that carries the mesh as a whole.</summary>
    public SceneObject? RootBone { get; set; }

    /// <summary>Finds the mesh's bones by name in a skeleton, whose root it takes; false when any of them is not there.</summary>
    public bool BindTo(SceneObject skeleton)
    {
        Bones = [.. (Mesh?.BoneNames ?? []).Select(skeleton.FindInTree)];
        RootBone = skeleton;
        return Array.TrueForAll(Bones, bone => bone is not null);
    }

    /// <summary>Writes the mesh's vertices in their present pose, in world space.</summary>
    public void Pose(Span<MeshVertex> posed)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"{this} has no mesh.");
        if (_palette.Length != mesh.BindPoses.Length)
            _palette = new Matrix4x4[mesh.BindPoses.Length];
        var loose = Object.WorldMatrix;
        if (RootBone is { } rootBone && rootBone.Exists() && Array.IndexOf(Bones, rootBone) is var root and >= 0)
            if (root < _palette.Length)
                loose = mesh.BindPoses[root] * rootBone.WorldMatrix;
        for (var i = 0; i < _palette.Length; i++)
            _palette[i] =
                i < Bones.Length && Bones[i] is { } bone && bone.Exists()
                    ? mesh.BindPoses[i] * bone.WorldMatrix
                    : loose;

        mesh.Vertices.CopyTo(posed);
        var weights = mesh.Weights;
        for (var i = 0; i < weights.Length; i++)
        {
            ref readonly var weight = ref weights[i];
            var matrix = _palette[weight.Bone0] * weight.Weight0;
            if (weight.Weight1 > 0)
                matrix += _palette[weight.Bone1] * weight.Weight1;
            if (weight.Weight2 > 0)
                matrix += _palette[weight.Bone2] * weight.Weight2;
            if (weight.Weight3 > 0)
                matrix += _palette[weight.Bone3] * weight.Weight3;

            ref var vertex = ref posed[i];
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, matrix);
            var hull = Vector3.TransformNormal(vertex.Hull, matrix);
            vertex.Hull = hull * MathF.Sqrt(vertex.Hull.LengthSquared() / (hull.LengthSquared() + 1e-20f));
        }
    }

    // Bones can carry the mesh anywhere.
    protected internal override bool MayShowIn(Camera camera) => true;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is { Indices.Length: > 0, Weights.Length: > 0 } mesh && Bones.Length > 0)
        {
            var posed = list.PosedMesh(mesh, SharedMaterials, mirrored: Object.WorldMatrix.GetDeterminant() < 0);
            // Without a device nobody sees the vertices, and skinning them is the most of a battle's drawing.
            if (Graphics.Device is not null)
                Pose(posed);
        }
        else
            base.Draw(list);
    }
}
