using Quillane.Client.Core;
using QuillaneGames;

namespace Quillane.DevTools;

/// <summary>
/// The scene of the camera recorder: a heroine on a plaza seen by the recorded camera, with buttons that start and
/// stop a recording and a line that says where the pictures go.
/// </summary>
public sealed partial class CameraCaptureScene : SceneBase
{
    public const string SceneName = "CameraCapture";

    public CameraCapture m_Capture = null!;
    Label m_Status = null!;
    int m_Shown = -1;
    bool m_WasStarted;

    public void OnClickStart() => m_Capture.StartCapture();

    public void OnClickStop() => m_Capture.StopCapture();

    static void OnClickBack() => SceneLoader.LoadPrevLevel();

    protected override void OnStart()
    {
        base.OnStart();
        PlaceHeroine();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_Shown == m_Capture.Index && m_WasStarted == m_Capture.Started)
            return;
        (m_Shown, m_WasStarted) = (m_Capture.Index, m_Capture.Started);
        m_Status.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}: {1} {2} of {3} x {4} in {5}",
            m_Capture.Started ? "Recording" : "Ready",
            m_Capture.Index,
            m_Capture.Index == 1 ? "picture" : "pictures",
            m_Capture.m_Width,
            m_Capture.m_Height,
            App.DataFolder
        );
    }
}
