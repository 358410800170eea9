using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.Client.Story;

/// <summary>The story after the prologue battle, which ends in the lobby; the prologue is then not shown again.</summary>
public sealed partial class PrologueFinishScene : PrologueScene
{
    public const string FinishSceneName = "PrologueBattleAfter";

    public override void FinishedStep()
    {
        PrefsStore.DeleteKey("InitPrologue");
        SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
        AnalyticsManager.LogEvent(AnalyticsManager.CR08FirstLobby);
    }

    public override void LogEvent() => AnalyticsManager.LogEvent(FinishSceneName);

    /// <summary>The story told after the battle.</summary>
    protected override StepPlan[] Plan =>
        [
            new(
                "Backdrops/crystal",
                "",
                "music/story",
                1,
                new("prologue_after_01", Delay: 3.5f),
                new("prologue_after_02")
            ),
            new(
                "Backdrops/academy",
                "EpisodeCharacterImage/figure_aldren",
                "music/lobby",
                0,
                new("prologue_after_03", "voices/aldren_talk", 3.5f),
                new("prologue_after_04")
            ),
        ];
}
