using Quillane.Client.Story;

namespace Quillane.Client.Stages;

/// <summary>Where the side-story map was opened from.</summary>
public enum eInflowRoute
{
    None = 0,
    CharacterManagement = 1,
}

/// <summary>The side-story map of a heroine; its position is remembered per heroine.</summary>
public partial class BehindStoryWorldMapScene : CommonScene
{
    public const string SceneName = "BehindStoryWorldMap";

    /// <summary>Set by a won stage: on entry the map opens the next stage's popup by itself.</summary>
    public static bool IsAutoClickInfo;

    /// <summary>The screen that opened the map.</summary>
    public static eInflowRoute InflowRoute;

    /// <summary>The remembered position of the current heroine's side story.</summary>
    public static WorldMapInfos WorldMapInfos;

    // A new game starts from no remembered side story.
    static BehindStoryWorldMapScene() => Runtime.Resetting += () => (WorldMapInfos, IsAutoClickInfo) = (default, false);

    /// <summary>Makes a stage the remembered position of the current heroine's side story; the level is not used.</summary>
    public static void SaveWorldMapInfo(IStageData stage, eEpisodeLevel level)
    {
        WorldMapInfos = new(stage.EpisodeID, stage.ID, stage.NextEpisodeID, stage.NextStageID);
        if (LoveManager.CurrentLoveInfo is { } heroine)
            PrefsStore.SetString($"BehindWorldMap_{heroine.AttractID}", WorldMapInfos.ToBase64());
    }
}
