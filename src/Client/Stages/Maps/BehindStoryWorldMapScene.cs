using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>Where the side-story map was opened from.</summary>
public enum eInflowRoute
{
    AttractMode = 0,
    CharacterManagement = 1,
}

/// <summary>The side-story map of a heroine; its position is remembered per heroine.</summary>
public partial class BehindStoryWorldMapScene : CommonScene
{
    public const string SceneName = "BehindStoryWorldMap";

    /// <summary>Set by a won stage's next button: the map opens on the episode of the stage after the one remembered.</summary>
    public static bool IsAutoClickInfo;

    /// <summary>The screen that opened the map.</summary>
    public static eInflowRoute InflowRoute;

    /// <summary>The remembered position of the current heroine's side story.</summary>
    public static WorldMapInfos WorldMapInfos;

    /// <summary>Lists the side stages before the map opens.</summary>
    public static SceneInfo Info = null!;

    // A new game starts from no remembered side story.
    static BehindStoryWorldMapScene() =>
        Runtime.Defaults(() =>
            (WorldMapInfos, IsAutoClickInfo, InflowRoute, Info) = (default, false, default(eInflowRoute), new())
        );

    /// <summary>Makes a stage the remembered position of the current heroine's side story; the level is not used.</summary>
    public static void SaveWorldMapInfo(IStageData stage, eEpisodeLevel level)
    {
        WorldMapInfos = new(stage.EpisodeID, stage.ID, stage.NextEpisodeID, stage.NextStageID);
        if (LoveManager.CurrentLoveInfo is { } heroine)
            PrefsStore.SetString($"BehindWorldMap_{heroine.AttractID}", WorldMapInfos.ToBase64());
    }

    /// <summary>
    /// Makes the current heroine's remembered position current: her first episode and its lowest stage when none is
    /// stored, or when the stored one cannot be read.
    /// </summary>
    public static void LoadWorldMapInfo()
    {
        var attractId = LoveManager.CurrentLoveInfo?.AttractID ?? 0;
        var text = PrefsStore.GetString($"BehindWorldMap_{attractId}");
        if (text.IsValidText() && WorldMapInfos.FromBase64(text) is { } stored)
        {
            WorldMapInfos = stored;
            return;
        }
        var episode = attractId * 100 + 1;
        var first = DataStorage.All<SubStageData>(row => row.EpisodeID == episode).MinBy(row => row.ID);
        WorldMapInfos = WorldMapInfos with { Episode = episode, Stage = first?.ID ?? 0 };
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitializeScene();
    }

    public void InitializeScene()
    {
        LoadWorldMapInfo();
        if (IsAutoClickInfo && WorldMapInfos.NextEpisode > 0 && WorldMapInfos.NextStage > 0)
        {
            IsAutoClickInfo = false;
            m_UIManager.Initialize(WorldMapInfos.NextEpisode, WorldMapInfos.NextStage);
        }
        else
            m_UIManager.Initialize(WorldMapInfos.Episode, WorldMapInfos.Stage);
    }

    public void OnClickBack()
    {
        if (!Empty)
            return;
        LoveManager.IsEnterFromSubWorldMap = true;
        LoveManager.LoadLevel(LoveManager.CurrentLoveInfo?.AttractID ?? 0);
    }

    public void OnClickHome()
    {
        if (Empty)
            SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
    }

    /// <summary>Lists the side stages; a shortcut to one of them makes its episode the one the map opens on.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            SimpleLoading.Show();
            Networker.Do.ListupSubStage(
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        Replies.ShowFailure(response);
                        return;
                    }
                    if (Shortcut is { } shortcut)
                    {
                        if (DataStorage.Find<ShortcutData>(shortcut.ID) is not { } row)
                            return;
                        if (DataStorage.Find<SubStageData>(row.LoadValue.ElementAtOrDefault(1)) is { } stage)
                            SaveWorldMapInfo(stage, eEpisodeLevel.Normal);
                    }
                    proceed();
                }
            );
        }
    }
}
