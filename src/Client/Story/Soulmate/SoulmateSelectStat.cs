/*
 * Morphs a mesh between role shapes by tweening one invisible handle for each corner and copying
 * the handle positions into the mesh. OnWake reads the shapes and makes the handles, ClickCard and
 * Hide give them new goals, and OnFrame does the copying while IsMove holds. m_Moving links the
 * two sides: Move sets it, and OnFrame counts it down once the tweens end.
 */
using System.Globalization;

namespace Quillane.Client.Story;

/// <summary>The stat hexagon of the selection. Its corners follow handles that glide from one role's shape to the next.</summary>
public sealed class SoulmateSelectStat : Script
{
    public const int TypeCount = 4;

    public sealed record HeagonInfo(Vector3[] Vertices);

    public float m_Duration = 0.5f;
    public Ease m_Ease = Ease.InOutQuad;

    /// <summary>The shape of each role, one mesh of corners a role.</summary>
    public Mesh[] m_HexaFBXs = [];
    public HexagonShape m_Hexa = null!;
    public SceneObject m_TargetRoot = null!;
    public Func<SceneObject> m_TargetObj = null!;
    public List<HeagonInfo> m_Infos = [];
    public List<SceneObject> m_Targets = [];
    Vector3[] m_UpdateVertices = [];
    int m_Moving;
    eSoulmateSelect m_Type;

    /// <summary>Also true for the frame after the last handle stops, so that the shape takes its final corners.</summary>
    public bool IsMove => m_Moving > 0 || m_Targets.Any(Tween.IsTweening);

    Mesh HexaMesh => m_Hexa.Mesh;

    public void ClickCard(eSoulmateSelect type)
    {
        m_Type = type;
        // Handle i goes to corner i, so each shape needs at least as many corners as the first
        // one, in the same order.
        var shape = m_Infos[(int)type].Vertices;
        foreach (var (i, target) in m_Targets.Index())
        {
            // Ends a glide still under way, which would otherwise pull the handle towards the
            // former role's corner.
            Tween.KillAll(target);
            Move(target, shape[i]);
        }
    }

    public void Show() => ClickCard(m_Type);

    public void Hide()
    {
        foreach (var target in m_Targets)
            Move(target, Vector3.Zero);
    }

    protected override void OnWake()
    {
        for (var type = 0; type < TypeCount && type < m_HexaFBXs.Length; type++)
        {
            m_Infos.Add(new([.. m_HexaFBXs[type].Positions]));
            // Only the first shape creates handles, since the roles share them.
            if (type != 0)
                continue;
            foreach (var (i, _) in m_HexaFBXs[type].Positions.Index())
            {
                var target = m_TargetObj();
                target.Name = string.Format(CultureInfo.InvariantCulture, "target{0}{1}", i < 10 ? "0" : "", i);
                target.Active = true;
                target.SetParent(m_TargetRoot);
                target.LocalPosition = Vector3.Zero;
                m_Targets.Add(target);
            }
        }
        HexaMesh.Positions = new Vector3[m_Targets.Count];
        m_UpdateVertices = HexaMesh.Positions;
        // The handles start at zero, so the first shape grows out of the centre; this needs at
        // least one mesh in m_HexaFBXs.
        ClickCard(eSoulmateSelect.AllRounder);
    }

    protected override void OnFrame()
    {
        if (!IsMove)
            return;
        // The counter stays at 2 while a tween runs. The first frame without one makes it 1 and
        // copies, the next makes it 0 and copies, and the one after returns early.
        if (!m_Targets.Any(Tween.IsTweening))
            m_Moving--;
        m_UpdateVertices = HexaMesh.Positions;
        for (var i = 0; i < m_Targets.Count && i < m_UpdateVertices.Length; i++)
            m_UpdateVertices[i] = m_Targets[i].LocalPosition;
        HexaMesh.Positions = m_UpdateVertices;
    }

    void Move(SceneObject target, Vector3 to)
    {
        m_Moving = 2;
        Tween.LocalMove(target, to, m_Duration).Eased(m_Ease);
    }
}
