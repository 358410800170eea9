namespace Quillane.Client.Modes;

/// <summary>The six group tabs of the chosen tier.</summary>
public sealed partial class GuideTaps : Script
{
    GuideTap[] m_GuidTap = [];

    /// <summary>The group before the chosen tier's first: 0, 6 or 12.</summary>
    public static int TapIndex => (GuideScene.Instance?.Level.CurrentLevel ?? 0) * GuideDefine.Divide;

    protected override void OnWake() => CollectGuildTab();

    public void CollectGuildTab() => ChangeLevel();

    public void ChangeLevel()
    {
        for (int i = 0; i < m_GuidTap.Length; i++)
            m_GuidTap[i].Init(TapIndex + i + 1);
    }

    /// <summary>The groups after the current step's group are covered.</summary>
    public void ApplyLock()
    {
        var scene = GuideScene.Instance;
        var group = scene is null ? 0 : DataStorage.Find<GuideData>(scene.CurrentGuildInfo.GuideId)?.GroupID ?? 0;
        foreach (var tab in m_GuidTap)
            tab.DisplayLock(group < tab.GroupID);
    }

    public void UpdateTap(int groupID)
    {
        foreach (var tab in m_GuidTap)
            tab.DisplayOn(false);
        var index = groupID - TapIndex - 1;
        if (index >= 0 && index < m_GuidTap.Length)
            m_GuidTap[index].DisplayOn(true);
    }
}
