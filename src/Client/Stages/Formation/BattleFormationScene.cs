namespace Quillane.Client.Stages;

/// <summary>The screen on which a deck is formed for a battle.</summary>
public partial class BattleFormationScene : CommonScene
{
    /// <summary>The mode that is being played; it decides which stage and dialogue tables are read.</summary>
    public static eBattleFormationSceneType SceneType = eBattleFormationSceneType.MainStory;

    /// <summary>The stage that the formation is for; it stays set through the battle and its result.</summary>
    public static int StageId;

    /// <summary>Why a repeat-battle series has to stop; the formation screen says so when it next opens.</summary>
    public static eRepeatBattleOption RepeatBattleOptionMessageType;
}
