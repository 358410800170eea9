/*
 * Fills one stage entry with its titles, earned stars, lock and status mark. BehindStoryUIManager
 * calls UpdateInformations once per new entry and sets OnClick, through which a tap hands the
 * entry back. The lock and the star count must be set before the mark, since BehindStageType reads
 * both.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Story;

namespace Quillane.Client.Stages;

/// <summary>How a side stage stands: won, open and new, or locked.</summary>
public enum eBehindStageType
{
    Clear = 0,
    New = 1,
    None = 2,
}

/// <summary>A stage entry of the side-story map.</summary>
public sealed partial class BehindStageItem : MonoBase
{
    SubStageData? m_StageData;
    int m_ClearStarCount;

    public Action<BehindStageItem>? OnClick;

    public SubStageData? StageData => m_StageData;

    public bool IsLock
    {
        // The lock cover's active flag is itself the store of the lock state.
        get => m_Lock.Active;
        set => m_Lock.ApplyActive(value);
    }

    public int ClearStarCount
    {
        set
        {
            m_ClearStarCount = value;
            // A count of 2 lights stars 0 and 1 and hides star 2.
            for (int i = 0; i < m_Stars.Length; i++)
                m_Stars[i].ApplyActive(i < value);
        }
    }

    public eBehindStageType StageType
    {
        set
        {
            for (int i = 0; i < m_StageType.Length; i++)
                m_StageType[i].ApplyActive(i == (int)value);
        }
    }

    public void UpdateInformations(SubStageData? data)
    {
        if (data is null)
        {
            Object.Deactivate();
            return;
        }
        m_StageData = data;
        Object.Activate();
        Object.Name = $"Stage{data.ID}";
        m_StageTitle.Text = data.Name.FindDescription();
        m_StageName.Text = data.StageName.FindDescription();
        ClearStarCount = Networker.Data.Find(DataKeys.SubStages).ClearCount(data.ID);
        IsLock = !Defines.OpenAllStage && LockStage();
        StageType = BehindStageType();
    }

    /// <summary>
    /// Without a row the entry counts as locked; otherwise its story must be open and
    /// ClearSubStageInfo must list the stage.
    /// </summary>
    public bool LockStage() =>
        m_StageData is not { } data
        || LoveManager.IsLockStory(data.EpisodeID)
        || !Networker.Data.Find(DataKeys.SubStages).ClearSubStageInfo(data.AttractID).Contains(data.ID);

    public eBehindStageType BehindStageType() =>
        IsLock ? eBehindStageType.None
        : m_ClearStarCount == 0 ? eBehindStageType.New
        : eBehindStageType.Clear;

    public void OnClickStage() => OnClick?.Invoke(this);
}
