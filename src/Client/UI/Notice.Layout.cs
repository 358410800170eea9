using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class Notice : ILayout
{
    /// <summary>Above every popup.</summary>
    const float CameraDepth = 900;
    const float SecondsShown = 2.2f;

    /// <summary>The height of the toast's lower edge over the bottom of a screen that keeps no place for it.</summary>
    const float Low = 260;

    public void Layout()
    {
        var frame = ScreenRoot(
                this,
                m_Tweener = Group(Plate().SlideIn(0, -24).FadeIn(0.15f))
                    .Anchor(Anchor.Bottom, 0, Low)
                    .FadeOut(0.3f, SecondsShown, DeactiveteTweener)
                    .Named("Toast")
            )
            .CameraDepth(CameraDepth);

        // It takes no input, and stays out of the sight of the screen's own camera.
        frame.Camera.Disable();
        Object.SetPositionY(-AdditiveScene.PositionMovement);
    }

    /// <summary>On the place that the popup in front, or else the screen, keeps for its toasts, or low on the screen.</summary>
    void Stand()
    {
        var toast = Widget.Of(m_Tweener);
        if ((m_Place = PlaceInFront()) is { } place)
            (toast.Anchor, toast.Offset) = (Anchor.Center, place.ScreenRect.Center - Screen.Size / 2);
        else
            (toast.Anchor, toast.Offset) = (Anchor.Bottom, new(0, Low));
    }

    static ToastPlace? PlaceInFront() =>
        SceneBase.HistoryKeeper is { } history
            ? ((history.Top()?.ObjectInstance as Component) ?? history as Component)?.Object.GetInChildren<ToastPlace>()
            : null;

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
