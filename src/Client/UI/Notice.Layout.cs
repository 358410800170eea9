using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class Notice : ILayout
{
    /// <summary>Above every popup.</summary>
    const float CameraDepth = 900;
    const float SecondsShown = 2.2f;

    public void Layout()
    {
        var frame = ScreenRoot(
                this,
                m_Tweener = Group(Plate().SlideIn(0, -24).FadeIn(0.15f))
                    .Anchor(Anchor.Bottom, 0, 260)
                    .FadeOut(0.3f, SecondsShown, DeactiveteTweener)
                    .Named("Toast")
            )
            .CameraDepth(CameraDepth);

        // It takes no input, and stays out of the sight of the screen's own camera.
        frame.Camera.Disable();
        Object.SetPositionY(-AdditiveScene.PositionMovement);
    }

    /// <summary>A panel on an opaque ground, so that it reads over anything.</summary>
    Widget Plate() =>
        Group(
            Image("ui_plate").Tint(Palette.Ground).Cover(),
            Row(m_Message = Body(wrap: true).Align(Anchor.Center))
                .On("ui_panel")
                .Pad(40, 22, 40, 22)
                .MinSize(320, 0)
                .MaxSize(640, 400)
        );
}
