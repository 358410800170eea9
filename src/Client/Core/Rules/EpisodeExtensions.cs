using Quillane.Client.Stages;

namespace Quillane.Client.Core;

/// <summary>Finds an episode of the story mode that is being played.</summary>
public static class EpisodeExtensions
{
    public static IEpisodeData? FindEpisodeData(int id) =>
        BattleFormationScene.SceneType switch
        {
            eBattleFormationSceneType.MainStory => DataStorage.Find<EpisodeData>(id),
            eBattleFormationSceneType.BehindStory => DataStorage.Find<SubEpisodeData>(id),
            _ => null,
        };
}
