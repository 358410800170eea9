/*
 * Turns a ModelData into meshes, materials and textures once, and then builds scene objects from
 * them on request. The constructor stores the nodes first, since MeshOf reads them, and the
 * textures before the materials that take them. Instantiate makes new node objects on each call
 * but hands out the stored meshes and materials, so a change to one of those reaches the other
 * instances. Textures are shared between models too, through a static table used under a lock.
 */
using System.Security.Cryptography;
using Quillane.Engine.Animation;

namespace Quillane.Engine.Models;

/// <summary>A loaded model: meshes and materials that its instances share, and the tree of nodes that moves them.</summary>
public sealed class Model : Asset
{
    /// <summary>
    /// The pictures of the models loaded so far, by their bytes and whether they tile: the models of one heroine's
    /// costumes carry the same face, and a battle holds several of them at once, so each is decoded and uploaded once.
    /// </summary>
    static readonly Dictionary<(string Digest, bool Repeats), WeakReference<Texture>> s_pictures = [];

    readonly List<ModelNode> _nodes;
    readonly (string Name, Mesh Mesh, Material Material)[] _surfaces;

    public Model(ModelData data)
    {
        _nodes = data.Nodes;
        Clips = data.Clips.ToDictionary(clip => clip.Name);
        Facts = data.Facts;
        // A picture tiles when at least one Scenery surface uses it, and then it tiles for the
        // other surfaces of this model that name it.
        var textures = data.Pictures.ToDictionary(
            picture => picture.Key,
            picture =>
                PictureOf(
                    picture.Value,
                    repeats: data.Surfaces.Any(surface =>
                        surface.Picture == picture.Key && surface.Kind == SurfaceKind.Scenery
                    )
                )
        );
        _surfaces =
        [
            .. data.Surfaces.Select(surface =>
                (surface.Name, MeshOf(surface), MaterialOf(surface, textures.GetValueOrDefault(surface.Picture)))
            ),
        ];
    }

    public IReadOnlyDictionary<string, MotionClip> Clips { get; }
    public IReadOnlyDictionary<string, string> Facts { get; }

    /// <summary>A detached object with the tree of nodes and, beside it, one child for each surface.</summary>
    public SceneObject Instantiate(string name)
    {
        var root = new SceneObject(name);
        var nodes = new List<SceneObject>();
        foreach (var (nodeName, parent, position) in _nodes)
        {
            // Node positions are in the model's space, so a child takes its parent's off: a parent
            // at height 1 and a child at 1.5 give a local height of 0.5. Subtraction is enough
            // because nodes at rest are neither turned nor scaled.
            var node = new SceneObject(nodeName)
            {
                LocalPosition = position - (parent < 0 ? default : _nodes[parent].Position),
            };
            // Works only while parents come before children in the list, as nodes[parent] must
            // already be built.
            node.SetParent(parent < 0 ? root : nodes[parent]);
            nodes.Add(node);
        }
        foreach (var (surfaceName, mesh, material) in _surfaces)
        {
            // The bones keep the order of the nodes, which the vertices' NodeA and NodeB index
            // into.
            var renderer =
                nodes.Count > 0
                    ? new SkinnedMeshRenderer { Bones = [.. nodes], RootBone = nodes[0] }
                    : new MeshRenderer();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            var surface = new SceneObject(surfaceName);
            surface.Add(renderer);
            surface.SetParent(root);
        }
        return root;
    }

    /// <summary>
    /// The two weights of a vertex add up to 1: a WeightOfB of 0.25 leaves 0.75 for NodeA. Each
    /// bind pose only moves its node's rest position to the origin.
    /// </summary>
    Mesh MeshOf(ModelSurface surface)
    {
        var vertices = surface.Vertices;
        return new()
        {
            Name = surface.Name,
            Positions = Array.ConvertAll(vertices, vertex => vertex.Position),
            Normals = Array.ConvertAll(vertices, vertex => vertex.Normal),
            Uvs = Array.ConvertAll(vertices, vertex => vertex.UV),
            Colors = Array.ConvertAll(vertices, vertex => vertex.Color),
            Glows = Array.ConvertAll(vertices, vertex => vertex.Glow),
            OutlineScales = Array.ConvertAll(vertices, vertex => vertex.Outline),
            Indices = Array.ConvertAll(surface.Indices, index => (int)index),
            Weights =
                _nodes.Count == 0
                    ? []
                    : Array.ConvertAll(vertices, v => new BoneWeights(v.NodeA, 1 - v.WeightOfB, v.NodeB, v.WeightOfB)),
            BoneNames = [.. _nodes.Select(node => node.Name)],
            BindPoses = [.. _nodes.Select(node => Matrix4x4.CreateTranslation(-node.Position))],
        };
    }

    static Material MaterialOf(ModelSurface surface, Texture? texture)
    {
        var material = surface.Kind switch
        {
            SurfaceKind.Backdrop => Material.Unlit(texture, BlendMode.Opaque),
            SurfaceKind.Translucent => Material.Unlit(texture),
            SurfaceKind.Additive => Material.Unlit(texture, BlendMode.Additive),
            _ => Material.Lit(texture),
        };
        material.Name = surface.Name;
        material.Backdrop = surface.Kind == SurfaceKind.Backdrop;
        if (surface.Kind is SurfaceKind.Figure or SurfaceKind.Decal)
            material.Rim = 0.35f;
        if (surface.Kind == SurfaceKind.Figure)
            (material.Faces, material.OutlineWidth) = (Faces.Both, 1.5f);
        if (surface.Kind == SurfaceKind.Decal)
            material.Blend = BlendMode.Alpha;
        return material;
    }

    static Texture PictureOf(byte[] file, bool repeats)
    {
        // Whether it tiles is part of the key because Repeats is set on the texture itself, so one
        // texture cannot serve both uses.
        var key = (Convert.ToHexString(SHA256.HashData(file)), repeats);
        // Held during decoding too, so that two threads asking for the same picture cannot both
        // decode it.
        lock (s_pictures)
        {
            if (s_pictures.TryGetValue(key, out var known) && known.TryGetTarget(out var texture))
                return texture;
            // Only a miss clears out the entries whose texture has been collected, which the weak
            // references allow once nothing else holds it.
            foreach (var (gone, _) in s_pictures.Where(entry => !entry.Value.TryGetTarget(out _)).ToList())
                s_pictures.Remove(gone);
            texture = Texture.Decode(file);
            texture.Repeats = repeats;
            s_pictures[key] = new(texture);
            return texture;
        }
    }
}
