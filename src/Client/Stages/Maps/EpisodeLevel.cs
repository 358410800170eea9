/*
 * Runs the menu that switches a story map between Normal, Hard and Hell. ApplyEpisodeLevel shows
 * the level held in EpisodeManager and returns its episodes; the OnClickItem methods check a
 * choice and report it through OnUpdateEpisodeLevel, without changing the level themselves.
 * OnClickShowEpisodeLevel opens the menu or starts closing it, and OnFinishedHideTween completes
 * the closing when the first tween ends. The arrays are indexed by level minus one.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The difficulty switch of a story map, and the map's backdrop of that difficulty.</summary>
public sealed partial class EpisodeLevel : Script
{
    public SceneObject[] m_WorldMapBackgrounds = [];
    public SceneObject[] m_EpisodeLevelObjects = [];
    public SceneObject m_EpisodeLevelDeco = null!;
    public SceneObject m_EpisodeLevelObjectsRoot = null!;
    /// <summary>
    /// The first tween carries the finish handler for the whole set, so the array needs at least
    /// one entry before the menu is used.
    /// </summary>
    public WidgetTween[] m_EpisodeLevelTweens = [];
    public Sprite m_EpisodeLevelBackground = null!;
    public Color[] m_EpisodeLevelColors = [Palette.Accent, Palette.Warning, Palette.Rare];

    Action<eEpisodeLevel>? m_OnUpdateEpisodeLevel;

    public Action<eEpisodeLevel>? OnUpdateEpisodeLevel
    {
        get => m_OnUpdateEpisodeLevel;
        set => m_OnUpdateEpisodeLevel = value;
    }

    /// <summary>Shows the current difficulty and returns its episodes, in table order.</summary>
    public IEpisodeData[] ApplyEpisodeLevel()
    {
        var level = (int)EpisodeManager.EpisodeLevel;
        for (int i = 0; i < m_EpisodeLevelObjects.Length; i++)
        {
            m_EpisodeLevelObjects[i].Active = i + 1 == level;
            if (i < m_WorldMapBackgrounds.Length)
                m_WorldMapBackgrounds[i].Active = i + 1 == level;
        }
        // Level 2 takes colour 1; the clamp keeps a level of 0 or one past the last colour inside
        // the array.
        m_EpisodeLevelBackground.Color = m_EpisodeLevelColors[
            Math.Clamp(level - 1, 0, m_EpisodeLevelColors.Length - 1)
        ];
        return DataStorage.All<EpisodeData>(row => row.ID >= 1 && row.Difficulty == level);
    }

    /// <summary>Hard and Hell open once the stage that their setting names has been won.</summary>
    public static bool PossibleChangeEpisodeLevel(eEpisodeLevel targetLevel)
    {
        if (Defines.OpenAllStage || targetLevel == eEpisodeLevel.Normal)
            return true;
        var condition = targetLevel switch
        {
            eEpisodeLevel.Hard => DataStorage.FindSetting("hard_openstage_condition")?.Value1 ?? 0,
            eEpisodeLevel.Hell => DataStorage.FindSetting("hell_openstage_condition")?.Value1 ?? 0,
            _ => 0,
        };
        // Without a stage entry the test stops before Find and the answer is no.
        return Networker.Data.HasEntry(DataKeys.Stages)
            && Networker.Data.Find(DataKeys.Stages).Any(stage => stage.DatasetId == condition && stage.WinCount > 0);
    }

    public void OnClickShowEpisodeLevel()
    {
        if (m_EpisodeLevelObjectsRoot.ActiveInTree)
        {
            // Clearing first leaves one handler even when the menu is told to close again while it
            // is still closing.
            m_EpisodeLevelTweens[0].Finished.Clear();
            m_EpisodeLevelTweens[0].Finished.Add(OnFinishedHideTween);
            foreach (var tween in m_EpisodeLevelTweens)
                tween.PlayReverse();
            return;
        }
        m_EpisodeLevelDeco.Active = false;
        m_EpisodeLevelObjectsRoot.Active = true;
        foreach (var level in m_EpisodeLevelObjects)
            level.Active = false;
        // The handler left by an earlier closing must go, or the end of the opening would hide the
        // menu again.
        m_EpisodeLevelTweens[0].Finished.Clear();
        foreach (var tween in m_EpisodeLevelTweens)
            tween.PlayForward();
    }

    public void OnFinishedHideTween()
    {
        m_EpisodeLevelObjectsRoot.Active = false;
        m_EpisodeLevelDeco.Active = true;
        for (int i = 0; i < m_EpisodeLevelObjects.Length; i++)
            m_EpisodeLevelObjects[i].Active = i + 1 == (int)EpisodeManager.EpisodeLevel;
    }

    /// <summary>A tap anywhere closes the open menu.</summary>
    public void OnClickEvent(SceneObject? dragged)
    {
        // A menu that is already closing is left alone, since its tween runs in reverse.
        if (m_EpisodeLevelObjectsRoot.ActiveInTree && !m_EpisodeLevelTweens[0].IsReversed)
            OnClickShowEpisodeLevel();
    }

    public void OnClickItem_Normal()
    {
        if (EpisodeManager.EpisodeLevel != eEpisodeLevel.Normal)
            m_OnUpdateEpisodeLevel?.Invoke(eEpisodeLevel.Normal);
        OnClickShowEpisodeLevel();
    }

    public void OnClickItem_Hard() => ChooseLocked(eEpisodeLevel.Hard, "worldmap_error1");

    public void OnClickItem_Hell() => ChooseLocked(eEpisodeLevel.Hell, "worldmap_error2");

    /// <summary>
    /// Choosing the current level has no effect, and a level not yet open shows the refusal and
    /// leaves the menu as it is. Otherwise the menu is toggled before the listener hears the
    /// choice.
    /// </summary>
    void ChooseLocked(eEpisodeLevel level, string refusal)
    {
        if (EpisodeManager.EpisodeLevel == level)
            return;
        if (!PossibleChangeEpisodeLevel(level))
        {
            Notice.DisplayMessage(refusal.FindDescription());
            return;
        }
        OnClickShowEpisodeLevel();
        m_OnUpdateEpisodeLevel?.Invoke(level);
    }

    /// <summary>
    /// The handler added here is removed in OnDestroyed, so the shared event does not keep calling
    /// a destroyed menu.
    /// </summary>
    protected override void OnFirstFrame() => WidgetInput.Clicked += OnClickEvent;

    protected override void OnDestroyed() => WidgetInput.Clicked -= OnClickEvent;
}
