using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The sheet over everything on which touches leave their marks. They show for as long as it exists.</summary>
public sealed class TouchTrackPad : Script, ILayout
{
    const float CameraDepth = 1100;

    /// <summary>Places a child of the sheet under the pointer.</summary>
    public static void MoveToTouch(SceneObject mark) =>
        mark.LocalPosition = (WidgetInput.Position - Screen.Size / 2).WithZ(0);

    public void Layout()
    {
        var stamp = New("Stamp", Sparks(burst: 10, rate: 0)).With(Ripple()).With(new TouchStamp()).Hidden();
        ScreenRoot(
                this,
                New("Stamper", new TouchStamper { m_StampObject = stamp }),
                New("Tracker", Sparks(burst: 0, rate: 30)).With(new TouchTracker())
            )
            .CameraDepth(CameraDepth)
            .Do(frame => frame.Camera.Enabled = false);
        // Out of sight of the cameras of the screen and its popups.
        Object.LocalPosition = Vector3.Down * 4 * AdditiveScene.PositionMovement;
    }

    protected override void OnWake() => Defines.UseTouchTracker = Defines.UseTouchStamper = true;

    protected override void OnDestroyed() => Defines.UseTouchTracker = Defines.UseTouchStamper = false;

    static ParticleEmitter Sparks(int burst, float rate) =>
        new()
        {
            Burst = burst,
            Rate = rate,
            Loops = rate > 0,
            Shape = EmitterShape.Circle(8),
            Lifetime = (0.3f, 0.45f),
            Speed = (60, 220),
            Drag = 5,
            Size = (14, 26),
            Texture = EffectTextures.Star,
            Color = Palette.Accent,
            UsesRealTime = true,
        };

    static ParticleEmitter Ripple() =>
        new()
        {
            Burst = 1,
            Lifetime = 0.3f,
            Speed = 0,
            Size = 96,
            SizeOverLife = Curve.Linear((0, 0.3f), (1, 1)),
            Texture = EffectTextures.Ring,
            Color = Palette.Accent,
            UsesRealTime = true,
        };
}
