using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The main story's map: the difficulty switch, the episode carousel with its progress and reward, and under it the
/// stage map, which follows the carousel. It remembers the last position of each difficulty.
/// </summary>
public sealed partial class MainWorldMapScene : CommonScene
{
    public const string SceneName = "MainWorldMap";

    IEpisodeData[] m_EpisodeDatas = [];

    public float SynchronizeValue;

    /// <summary>The position in use; each difficulty keeps its own in the stored settings.</summary>
    public static WorldMapInfos WorldMapInfos;

    /// <summary>What the back button does instead of going to the lobby, once.</summary>
    public static Action? BackAction;

    /// <summary>Set by the victory screen, so that the map opens the next stage's popup by itself.</summary>
    public static bool IsAutoClickInfo;

    public static SceneInfo Info { get; private set; } = null!;

    static MainWorldMapScene() =>
        Runtime.Defaults(() =>
        {
            WorldMapInfos = default;
            BackAction = null;
            IsAutoClickInfo = false;
            Info = new();
        });

    /// <summary>Makes a stage the remembered position of a difficulty.</summary>
    public static void SaveWorldMapInfo(IStageData stageData, eEpisodeLevel level)
    {
        EpisodeManager.CurrentEpisodeId = stageData.EpisodeID;
        StageManager.CurrentStageId = stageData.ID;
        EpisodeManager.EpisodeLevel = level;
        WorldMapInfos = new(stageData.EpisodeID, stageData.ID, stageData.NextEpisodeID, stageData.NextStageID);
        PrefsStore.SetString($"MainWorldMap_{(int)level}", WorldMapInfos.ToBase64());
        PrefsStore.SetInt("EpisodeLevel", (int)level);
    }

    /// <summary>Makes the remembered position of the stored difficulty current.</summary>
    public static void LoadWorldMapInfo()
    {
        var level = PrefsStore.GetInt("EpisodeLevel", 1);
        var text = PrefsStore.GetString($"MainWorldMap_{level}");
        // A record that cannot be read counts as none.
        if (text.IsValidText() && WorldMapInfos.FromBase64(text) is { } stored)
            WorldMapInfos = stored;
        else
        {
            var episode = level switch
            {
                1 => Defines.DefaultNormalEpisodeId,
                2 => Defines.DefaultHardEpisodeId,
                3 => Defines.DefaultHellEpisodeId,
                _ => WorldMapInfos.Episode,
            };
            var first = DataStorage.All<StageData>(row => row.EpisodeID == episode).MinBy(row => row.ID);
            WorldMapInfos = WorldMapInfos with { Episode = episode, Stage = first?.ID ?? 0 };
        }

        var (episodeId, stageId) =
            IsAutoClickInfo && WorldMapInfos.NextEpisode > 0 && WorldMapInfos.NextStage > 0
                ? (WorldMapInfos.NextEpisode, WorldMapInfos.NextStage)
                : (WorldMapInfos.Episode, WorldMapInfos.Stage);
        EpisodeManager.EpisodeLevel = (eEpisodeLevel)level;
        EpisodeManager.CurrentEpisodeId = episodeId;
        StageManager.CurrentStageId = stageId;
    }

    public void UpdateEpisodeLevel(eEpisodeLevel level)
    {
        PrefsStore.SetInt("EpisodeLevel", (int)level);
        LoadWorldMapInfo();
        m_EpisodeDatas = m_EpisodeLevel.ApplyEpisodeLevel();
        m_EpisodeManager.UpdateEpisodeItems(m_EpisodeDatas);
        m_StageManager.UpdateInfomation(m_EpisodeDatas);
    }

    /// <summary>
    /// How far the carousel's position runs behind the stage map's, in carousel units: its cards stand this far in
    /// from the pages they name (see the layout).
    /// </summary>
    public const float CarouselLead = 20;

    /// <summary>Keeps the stage map on the page of the episode in the middle of the carousel.</summary>
    public void SynchronizeList() =>
        m_StageManager.ScrollViewPosition = (m_EpisodeManager.ScrollViewPosition + CarouselLead) * SynchronizeValue;

    public void EndCenterOn() => m_EpisodeManager.StartRoutine(m_EpisodeManager.UpdateEpisodeInfomation());

    public void OnClickBack()
    {
        if (AdditiveHistory.Count > 0)
            return;
        if (BackAction is { } back)
        {
            BackAction = null;
            back();
        }
        else
            LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnClickHome()
    {
        if (AdditiveHistory.Count == 0)
            LoadScene(SceneLoader.LobbySceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(InitializeScene());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        SynchronizeList();
    }

    IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        m_EpisodeManager.EndCenterOn = EndCenterOn;
        LoadWorldMapInfo();
        m_EpisodeLevel.OnUpdateEpisodeLevel = UpdateEpisodeLevel;
        m_EpisodeDatas = m_EpisodeLevel.ApplyEpisodeLevel();
        SynchronizeValue = m_StageManager.GridCellWidth / m_EpisodeManager.GridCellWidth;
        m_EpisodeManager.InitializeInfomation(m_EpisodeDatas);
        m_StageManager.InitializeInfomation(m_EpisodeDatas);
    }

    /// <summary>The map's pre-load step: the stage list, and the position that a shortcut asks for.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            var shortcut = Shortcut;
            Replies.BehindOverlay(
                Networker.Do.ListupStage,
                () =>
                {
                    if (shortcut is not null)
                        FollowShortcut(shortcut);
                    else
                        // A way in without a shortcut row goes back to the lobby, whatever an earlier shortcut said.
                        BackAction = null;
                    proceed();
                },
                "MainWorldMapScene listup stage request is failure."
            );
        }

        static void FollowShortcut(ShortcutData shortcut)
        {
            var values = shortcut.LoadValue;
            int stageId;
            var level = eEpisodeLevel.Normal;
            if (values.Length == 0 || values[0] == 0)
            {
                var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : [];
                stageId = stages.Length == 0 ? 10101 : stages.Max(stage => stage.DatasetId);
            }
            else
            {
                stageId = values.Length > 1 ? values[1] : 0;
                level = values.Length > 2 ? (eEpisodeLevel)values[2] : eEpisodeLevel.Normal;
            }
            if (DataStorage.Find<StageData>(stageId) is { } row)
                SaveWorldMapInfo(row, level);

            // Back retraces the way rather than going forward to the screen before, so that the map does not come
            // up again on the next Back.
            BackAction = () => SceneLoader.LoadPrevLevel(false);
        }
    }
}
