using System.Runtime.CompilerServices;

namespace Quillane.Client.Figures;

/// <summary>The parts of a 3D figure that <see cref="FigureFactory"/> built, for the actor that is put on top of it.</summary>
public sealed class Figure : Component
{
    /// <summary>The actor class that the recipe names, such as "Brisolde", "DovuF" or "Limiter".</summary>
    public string ActorClass { get; init; } = "";

    /// <summary>How it fights: a weapon family such as "blade" or "gun", or "brute", "beast" or "flyer".</summary>
    public string Style { get; init; } = "";

    /// <summary>The colour of its lights, for its trails and sparks.</summary>
    public Color Glow { get; init; }

    public float Height { get; init; }
    public float Radius { get; init; }

    /// <summary>It sits on the child that holds the skeleton and the meshes, and loops "idle" until it is given a graph.</summary>
    public Animator Animator { get; init; } = null!;

    public ClipSet Clips { get; init; } = null!;
    public SceneObject RootBone { get; init; } = null!;

    /// <summary>Lies on the ground; its one child is the blob.</summary>
    public SceneObject Shadow { get; init; } = null!;

    /// <summary>The overlay that shows an <see cref="Expression"/>, disabled at rest. Dovu have none.</summary>
    public SkinnedMeshRenderer? Emotion { get; init; }

    /// <summary>The object of the mesh "hair" (with the head), "face", "weapon" or "body"; a heroine's body is a costume, put on later.</summary>
    public SceneObject? Part(string name) =>
        RootBone.Parent!.Children.FirstOrDefault(child => child.Name == name && child.Get<Renderer>() is not null);

    /// <summary>A bone, or one of the points in <see cref="FigureLinks"/>.</summary>
    public SceneObject Bone(string name)
    {
        // The displays over a unit ask for its head in every frame; a bone that was found stays while it is still there.
        if (_bones.TryGetValue(name, out var known) && known.Name == name && !known.IsDestroyed && IsUnder(known))
            return known;
        var bone =
            Animator.Object.FindInTree(name) ?? throw new ArgumentException($"{Object.Name} has no bone \"{name}\".");
        _bones[name] = bone;
        return bone;
    }

    readonly Dictionary<string, SceneObject> _bones = [];

    bool IsUnder(SceneObject bone)
    {
        for (var node = bone; node is not null; node = node.Parent)
            if (node == Animator.Object)
                return true;
        return false;
    }

    /// <summary>Puts a costume's model on the skeleton, for a figure that is only shown and has no model parts.</summary>
    public void Wear(SceneObject costume)
    {
        foreach (var source in costume.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            var worn = new SceneObject(source.Object.Name) { Layer = Object.Layer };
            worn.Add(new SkinnedMeshRenderer { Mesh = source.Mesh, SharedMaterials = source.SharedMaterials })
                .BindTo(RootBone);
            worn.SetParent(RootBone.Parent);
        }
    }

    /// <summary>Shows an expression, for a figure that is only shown and has no emotion expresser.</summary>
    public void Express(Expression expression)
    {
        if (Emotion is null)
            return;
        Emotion.Enabled = expression != Expression.Calm;
        Emotion.Material.TextureOffset = expression.Offset;
    }

    // Clips move and shrink the skeleton's root while the actor stays where it is, and the blob goes with them.
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnLateFrame()
    {
        var blob = Shadow.Children[0];
        float size = Radius * 2 * RootBone.LocalScale.X * Animator.Object.LocalScale.X;
        blob.LocalPosition = Object.PointToLocal(RootBone.Children[0].Position) with { Y = 0 };
        blob.LocalScale = new(size / (1 + Math.Max(0, RootBone.LocalPosition.Y) * 0.4f));
    }
}
