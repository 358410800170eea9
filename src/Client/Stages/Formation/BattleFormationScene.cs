namespace Quillane.Client.Stages;

/// <summary>The screen on which a deck is formed for a battle.</summary>
public partial class BattleFormationScene : CommonScene
{
    /// <summary>The mode that is being played; it decides which stage and dialogue tables are read.</summary>
    public static eBattleFormationSceneType SceneType = eBattleFormationSceneType.MainStory;
}
