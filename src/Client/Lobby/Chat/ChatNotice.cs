/*
 * Runs one notice through a scene of its own: Show keeps the text and loads the scene, Layout
 * builds the paused label, the first frame sets its text and starts the slide, and the end of the
 * slide unloads the scene. The text is static because it is set before the scene's instance
 * exists.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>Slides a game notice across the screen once, and unloads itself.</summary>
public sealed class ChatNotice : Script, ILayout
{
    public const string SceneName = "NoticeMessage";

    const float UnitsPerSecond = 100;

    /// <summary>Over every popup and under the toast.</summary>
    const float CameraDepth = 800;

    static readonly Vector3 m_FormPosition = new(400, 0, 0);
    static string Message = null!;

    Label m_MessageText = null!;
    PositionTween m_Tween = null!;

    public static ChatNotice? Instance { get; private set; }

    static ChatNotice() => Runtime.Defaults(() => (Message, Instance) = ("", null));

    public static void Show(string msg)
    {
        Message = msg;
        SceneDirector.Load(SceneName, LoadMode.Additive);
    }

    public static void Hide() => SceneDirector.Unload(SceneName);

    public void EndShowMessage() => Hide();

    public void Layout()
    {
        m_MessageText = Number()
            .Tint(Palette.Gold)
            .Pivot(Anchor.Left)
            .At(m_FormPosition.X, 0)
            .Animate(m_Tween = new(), EndShowMessage)
            .Paused();
        ScreenRoot(
                this,
                Solid(Palette.Shade).Size(Screen.Width, 48).Pin(Anchor.Top, 0, Space.TopBar).Holding(m_MessageText)
            )
            .CameraDepth(CameraDepth);
        // Out of sight of the cameras of the screen and its popups.
        Object.LocalPosition = Vector3.Down * 2 * AdditiveScene.PositionMovement;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFirstFrame()
    {
        m_MessageText.Text = Message;
        // Measured only now because the width depends on the text just set. A label 600 wide gives
        // 1000, so it slides from 400 to -1000 in 10 seconds and ends wholly left of zero.
        var end = m_MessageText.Width + m_FormPosition.X;
        (m_Tween.From, m_Tween.To, m_Tween.Duration) = (m_FormPosition, new(-end, 0, 0), end / UnitsPerSecond);
        m_Tween.Restart();
    }
}
