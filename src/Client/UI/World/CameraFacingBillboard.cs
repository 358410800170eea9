using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>
/// Keeps a name plate or gauge facing the main camera above its unit. With a HUD camera it is moved into that camera's
/// world, so that it is drawn there at the unit's place on the screen.
/// </summary>
public sealed class CameraFacingBillboard : Script
{
    bool m_LinkPlayer = true;
    Player? m_Player;
    Vector3 m_Offset;
    Vector3 m_hudPos;

    /// <summary>Follows the unit's body rather than its place on the field.</summary>
    public bool LinkPlayer
    {
        get => m_LinkPlayer;
        set => m_LinkPlayer = value;
    }

    public Player? Player
    {
        set => m_Player = value;
    }

    protected override int StepOrder => 1_000;

    protected override void OnFirstFrame() => m_Offset = Object.LocalPosition;

    protected override void OnLateFrame()
    {
        var main = MainCamera.Current;
        if (!main.Exists() || !m_Player.Exists() || m_Player.Place is not { } place || !place.Exists())
            return;

        var turn = main.Object.Rotation;
        Object.LookAt(
            Object.Position + Vector3.Transform(-Vector3.UnitZ, turn),
            Vector3.Transform(Vector3.UnitY, turn)
        );

        m_hudPos = place.Point + m_Offset;
        if (m_LinkPlayer && m_Player.BipedRoot.Exists())
            m_hudPos = m_Player.BipedRoot.Position + m_Offset;

        if (MainCamera.HUD is { } hud && hud.Exists())
        {
            Object.Position = hud.ViewportToWorld(main.WorldToViewport(m_hudPos));
            hud.OrthographicSize = MathF.Ceiling(main.FieldOfView * 0.1f);
        }
        else
            Object.Position = m_hudPos;
    }
}
