using Quillane.Client.Core;

namespace LoveMode.Debug;

/// <summary>Loads the raid sample's tables, then takes away the cover that hid the sample meanwhile.</summary>
public sealed class RaidOccurSampleTable : MonoBase
{
    public DataLoader m_DataLoader = null!;
    public ProgressBar m_ProgressBar = null!;
    bool m_IsFinishLoad;

    public bool IsFinishLoad => m_IsFinishLoad;

    protected override void OnStart()
    {
        base.OnStart();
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
        m_ProgressBar.Value = 1;
        m_IsFinishLoad = true;
        // This is the cover shown while the tables load.
        Object.Deactivate();
    }
}
