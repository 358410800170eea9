using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The arena's direction arrow on the field: blue from the player's side towards the opponent's, red back. Its
/// animation plays on the trigger "Arrow".
/// </summary>
public sealed class PVPBattleArrow : MonoBase
{
    public const string Trigger = "Arrow";

    /// <summary>Where the two sides stand from the field's middle.</summary>
    const float SideDistance = 2.6f;

    public Shader m_Shader = Shader.Unlit;
    public Texture? m_Texture;
    public MeshRenderer m_RedMeshRenderer = null!;
    public MeshRenderer m_BlueMeshRenderer = null!;

    protected override void OnStart()
    {
        base.OnStart();
        ApplyShader();
    }

    public void ApplyShader()
    {
        foreach (var material in m_RedMeshRenderer.SharedMaterials.Concat(m_BlueMeshRenderer.SharedMaterials))
        {
            material.Shader = m_Shader;
            material.Texture = m_Texture;
        }
    }

    /// <summary>The arrow's resource: two flat arrows on the ground, hidden until the trigger.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(PVPUserScreen.ArrowName);
        var red = Arrow("Red", new Color(1f, 0.27f, 0.3f), -SideDistance * 0.35f, 180, root);
        var blue = Arrow("Blue", new Color(0.25f, 0.7f, 1f), SideDistance * 0.35f, 0, root);
        root.Add(
            new PVPBattleArrow
            {
                m_Texture = BuiltInResources.Find<Texture>("BattleArrow/battle_arrow"),
                m_RedMeshRenderer = red,
                m_BlueMeshRenderer = blue,
            }
        );
        var hidden = Vector3.Zero;
        var shown = new Vector3(2.4f, 3.6f, 1);
        var clip = new MotionClip(Trigger, 1.6f)
            .Resize("Blue", (0, hidden), (0.2f, shown), (1.3f, shown), (1.6f, hidden))
            .Resize("Red", (0, hidden), (0.2f, shown), (1.3f, shown), (1.6f, hidden))
            .Move("Blue", (0, new(0, 0.05f, -SideDistance)), (1.6f, new(0, 0.05f, -SideDistance * 0.2f)))
            .Move("Red", (0, new(0.8f, 0.05f, SideDistance)), (1.6f, new(0.8f, 0.05f, SideDistance * 0.2f)));
        var graph = new AnimatorGraph();
        graph.State("idle", new MotionClip("idle", 0.1f).Resize("Blue", (0, hidden)).Resize("Red", (0, hidden)));
        graph.State(Trigger, clip);
        root.Add(new Animator { Graph = graph.FromAny(Trigger, When.Trigger(Trigger)) });
        return root;
    }

    static MeshRenderer Arrow(string name, Color color, float x, float turn, SceneObject root)
    {
        var arrow = new SceneObject(name) { LocalScale = Vector3.Zero, LocalPosition = new(x, 0.05f, 0) };
        // Flat on the ground, its point along the field towards the other side.
        arrow.LocalRotation = Quaternion.Euler(90, turn, 0);
        arrow.SetParent(root);
        var renderer = arrow.Add(new MeshRenderer { Mesh = Mesh.Quad });
        renderer.SharedMaterials = [new Material { Color = color, Faces = Faces.Both }];
        return renderer;
    }
}
