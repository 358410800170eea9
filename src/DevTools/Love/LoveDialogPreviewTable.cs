using Quillane.Client.Core;

namespace LoveMode.Debug;

/// <summary>Loads the preview's tables from the Japanese edition, then lets the preview show its first heroine.</summary>
public sealed class LoveDialogPreviewTable : MonoBase
{
    const string Edition = "jp";

    public LoveDialogTable m_DataLoader = null!;
    public ProgressBar m_ProgressBar = null!;
    bool m_IsFinishLoad;
    public LoveDialogPreview m_Preview = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Defines.CountryCode = Edition;
        StartRoutine(Load());
    }

    IEnumerator Load()
    {
        m_DataLoader.MakeStorage();
        while (!m_DataLoader.StorageCreated)
            yield return null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_IsFinishLoad || !m_DataLoader.Initalized || !m_DataLoader.IsDone)
            return;
        m_Preview.Init();
        m_ProgressBar.Value = 1;
        m_IsFinishLoad = true;
        // This is the cover shown while the tables load.
        Object.Deactivate();
    }
}
