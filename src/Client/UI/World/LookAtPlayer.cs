using Quillane.Client.Battle;

namespace Quillane.Client.UI;

/// <summary>Turns an eye or a light towards a fixed point on the unit that it belongs to.</summary>
public sealed class LookAtPlayer : Script
{
    public eLinkPointType m_LinkType;
    public string m_LinkerName = "";
    public Vector3 m_LookAtOffset;

    Player? m_Player;
    Vector3 m_LookAtPosition;

    protected override void OnWake()
    {
        m_Player = Object.GetInParents<Player>();
        if (m_Player is null)
            return;
        var point = m_Player.LinkPoint?.FindLinkPoint(m_LinkType, m_LinkerName)?.Point;
        m_LookAtPosition = (point.Exists() ? point.Position : m_Player.Object.Position) + m_LookAtOffset;
    }

    protected override void OnFrame()
    {
        if (m_Player.Exists())
            Object.LookAt(m_LookAtPosition, Vector3.UnitY);
    }
}
