using Quillane.Client.Core;

namespace QuillaneGames;

/// <summary>
/// Records what a camera sees as numbered PNG pictures, at a fixed rate and size, for a few seconds, into a folder.
/// </summary>
public sealed class CameraCapture : Script
{
    public Camera? m_MainCamera;
    public SceneObject? m_RootObject;
    bool m_Started;
    float m_CurrentFrame;
    public int m_UpdateRate = 30;
    public int m_Width = 100;
    public int m_Height = 100;
    public float m_CaptureTime = 3.0f;
    public string m_CaptureName = "Captrue";
    string m_Path = "";
    int m_Index;

    public bool Started => m_Started;

    public string Path
    {
        set => m_Path = value;
    }

    /// <summary>The number of the next picture of this recording.</summary>
    public int Index => m_Index;

    protected override void OnWake()
    {
        m_RootObject?.Deactivate();
        m_Path = App.DataFolder;
    }

    public void StartCapture()
    {
        m_Index = 0;
        m_CurrentFrame = 0;
        m_Started = true;
        m_RootObject?.Activate();
        StartRoutine(FinishCapture());
    }

    public void StopCapture()
    {
        StopAllRoutines();
        m_Started = false;
        m_RootObject?.Deactivate();
    }

    IEnumerator FinishCapture()
    {
        yield return Wait.Seconds(m_CaptureTime);
        m_Started = false;
        m_RootObject?.Deactivate();
    }

    /// <summary>The first picture comes in the first frame of a recording; then one for each interval, at most one a frame.</summary>
    protected override void OnLateFrame()
    {
        if (!m_Started)
            return;
        m_CurrentFrame += Clock.Delta;
        if (m_CurrentFrame > 1f / m_UpdateRate || m_Index == 0)
        {
            m_CurrentFrame = 0;
            Capture();
        }
    }

    void Capture()
    {
        if (m_MainCamera is not { } camera)
            return;
        var target = new RenderTexture(m_Width, m_Height);
        camera.Target = target;
        camera.Render();
        var pixels = target.ReadPixels();
        camera.Target = null;
        // The folder and the name are joined with the platform's separator.
        string file = System.IO.Path.Combine(m_Path, $"{m_CaptureName}_{m_Index}.png");
        try
        {
            File.WriteAllBytes(file, Png.Encode(m_Width, m_Height, pixels, opaque: true));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written ends the recording rather than failing every frame.
            Debug.LogErrorFormat("capture failure. [{0} / {1}]", file, failure.Message);
            StopCapture();
            return;
        }
        m_Index++;
        Debug.Log(file);
    }
}
