/*
 * Holds one player on a spot of the turntable and shows whether that spot is selected.
 * LocatePlayer parents the actor to the stand and leaves it unselected; writing Select later
 * switches the indicator and the tint together. The stand turns itself on its first frame, and the
 * child turns with it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>One place on the lobby's turntable, facing away from its middle.</summary>
public sealed class DisplayStand : Script
{
    static readonly Color Unselected = new(0.55f, 0.58f, 0.66f, 1);

    public SceneObject m_DisplayOrigin = null!;
    public SceneObject m_Indicater = null!;

    /// <summary>The turntable's yaw, in degrees, at which this stand faces the camera.</summary>
    public float m_Angle;

    public LobbyPlayer? LocatedActor { get; private set; }

    public float Angle => m_Angle;

    public bool Select
    {
        set
        {
            DisplayIndicater(value);
            ChangePlayerTint(value ? Color.White : Unselected);
        }
    }

    public void LocatePlayer(LobbyPlayer actor)
    {
        LocatedActor = actor;
        actor.Object.SetParent(Object);
        actor.Object.ResetTransform();
        Select = false;
    }

    public void DisplayIndicater(bool show)
    {
        // Without a background row of positive ID the indicator stays as it is, even when show is
        // false.
        if (DataStorage.Find<OptionBGData>(Defines.LobbyBGID) is not { ID: > 0 } row)
            return;
        m_Indicater.Active = row.VisibleIndicater > 0 && show;
    }

    public void ChangePlayerTint(Color color) => LocatedActor?.ChangeTint(color);

    public void IndicaterDeactive() => m_Indicater.Deactivate();

    protected override void OnFirstFrame()
    {
        var outwards = Object.Position - m_DisplayOrigin.Position;
        outwards.Y = 0;
        // With height dropped the stand only yaws; directly above the origin there is no direction
        // left, so the rotation stays.
        if (outwards.LengthSquared() > 0)
            Object.Rotation = Quaternion.Looking(outwards);
    }
}
