/*
 * Keeps the chosen tier, 0 to 2, and marks it by activating one highlight. UpdateLevel derives the
 * tier from a step's group and covers the tiers above it, while a tap goes through ClickLevel,
 * which also has GuideScene reset by the new level. Both index the lists that Layout fills, so
 * Layout has to run first.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The three tier buttons with their highlights, and the covers over the tiers that are still ahead.</summary>
public sealed partial class GuideLevel : Script
{
    List<SceneObject> m_SelectObjs = [];

    /// <summary>Entry 1 covers the middle tier, entry 2 the high tier.</summary>
    List<SceneObject> m_BlindObjs = [];
    int m_CurrentLevel;

    public int CurrentLevel => m_CurrentLevel;

    public void UpdateLevel(int guideID)
    {
        // The branches below only activate covers, so those left by an earlier call are cleared
        // first.
        DeactiveBlindObjs();
        var group = DataStorage.Find<GuideData>(guideID)?.GroupID ?? 0;
        // Each entry is the lowest group of its tier. With 1, 7 and 13, group 8 gives tier 1 and
        // covers only entry 2; an unknown step counts as group 0 and falls to tier 0.
        var levels = GuideScene.Instance?.LevelIDs ?? [1, 7, 13];
        if (group >= levels[2])
            m_CurrentLevel = 2;
        else if (group >= levels[1])
        {
            m_CurrentLevel = 1;
            m_BlindObjs[2].Activate();
        }
        else
        {
            m_CurrentLevel = 0;
            m_BlindObjs[1].Activate();
            m_BlindObjs[2].Activate();
        }
        // This lifts the covers again but leaves the chosen tier as derived above.
        if ((GuideScene.Instance?.ControlValue2 ?? 0) >= 1)
            DeactiveBlindObjs();
        DisplaySelect();
    }

    public void DisplaySelect()
    {
        DeactiveSelectObjs();
        m_SelectObjs[m_CurrentLevel].Activate();
    }

    public void ClickLevel(int level)
    {
        m_CurrentLevel = level;
        DisplaySelect();
        GuideScene.Instance?.ResetByLevel();
    }

    public void OnClickLevel0() => ClickLevel(0);

    public void OnClickLevel1() => ClickLevel(1);

    public void OnClickLevel2() => ClickLevel(2);

    public void OnClickBlind() => Notice.DisplayTableText("guide_tab_notopen");

    public void DeactiveBlindObjs()
    {
        foreach (var blind in m_BlindObjs)
            blind.Deactivate();
    }

    public void DeactiveSelectObjs()
    {
        foreach (var select in m_SelectObjs)
            select.Deactivate();
    }
}
