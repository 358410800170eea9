namespace Quillane.Engine.Rendering;

/// <summary>Draws a mesh at its object, each section with the material of the same index.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The box around the mesh in the world, as it was made, whatever its bones do.</summary>
    public Bounds Bounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            ref readonly var world = ref Object.WorldMatrix;
            var size =
                Vector3.Abs(world.X.AsVector3()) * local.Size.X
                + Vector3.Abs(world.Y.AsVector3()) * local.Size.Y
                + Vector3.Abs(world.Z.AsVector3()) * local.Size.Z;
            return new(Vector3.Transform(local.Center, world), size);
        }
    }

    protected internal override Vector3 SortingPoint => Object.PointToWorld(Mesh?.Bounds.Center ?? default);

    protected internal override bool MayShowIn(Camera camera) =>
        Bounds is var bounds && camera.MayShow(bounds.Center, bounds.Extents.Length());

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is { Indices.Length: > 0 } mesh)
            list.Mesh(mesh, SharedMaterials, Object.WorldMatrix);
    }
}
