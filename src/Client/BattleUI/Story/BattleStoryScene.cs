using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The scene "BattleStory": a story stage played as its dialogues in place of a fight. The first stage of an episode
/// opens on the episode's title; when the last dialogue closes the stage is reported as cleared.
/// </summary>
public sealed partial class BattleStoryScene : SceneBase
{
    public const string SceneName = "BattleStory";

    /// <summary>Game seconds between the last dialogue and the result.</summary>
    const float ResultDelay = 0.1f;

    public static SceneInfo Info = null!;

    static BattleStoryScene() => Runtime.Defaults(() => Info = new());

    EpisodeDisplayer? m_Episode;
    IStageData? m_StageData;
    int m_CurrentDialogIndex;
    int m_MaxDialogIndex;

    protected override void OnStart()
    {
        base.OnStart();
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return;
        m_StageData = stage;
        if (stage.Number == 1 && ShowEpisodeTitle(stage))
            return;
        DisplayDialog();
    }

    /// <summary>The title of the stage's episode; true when the dialogues wait for its end.</summary>
    bool ShowEpisodeTitle(IStageData stage)
    {
        if (
            Templates.Build(EpisodeDisplayer.TemplatePath) is not { } made
            || made.Get<EpisodeDisplayer>() is not { } title
        )
        {
            Debug.LogFormat("not found [{0}]", "Episode Title");
            return false;
        }
        made.SetParent(m_RootPanel);
        m_Episode = title;
        if (EpisodeExtensions.FindEpisodeData(stage.EpisodeID) is { } episode)
        {
            title.Title = episode.Name.FindDescription();
            title.Number = string.Format(CultureInfo.InvariantCulture, "Episode.{0}", episode.Number);
        }
        if (title.FinishTween is not { } finish)
            return false;
        finish.Finished.AddOnce(DisplayDialog);
        title.Object.ResetTweenAndPlay();
        return true;
    }

    void DisplayDialog()
    {
        int[] dialogs = m_StageData?.DialogueID ?? [];
        m_MaxDialogIndex = dialogs.Length;
        // A story stage without lines has nothing to show, and is cleared at once.
        if (m_CurrentDialogIndex >= m_MaxDialogIndex)
        {
            Finish();
            return;
        }
        BattleDialogScene.Show(dialogs[m_CurrentDialogIndex], OnCloseDialog, true);
    }

    void OnCloseDialog()
    {
        m_CurrentDialogIndex++;
        if (m_CurrentDialogIndex > m_MaxDialogIndex - 1)
            Finish();
        else
            StartRoutine(NextDialog());
    }

    IEnumerator NextDialog()
    {
        yield return Wait.EndOfFrame;
        DisplayDialog();
    }

    void Finish()
    {
        Debug.Log("FinishedGame Story");
        DelayAction(ResultDelay, () => m_InGameController?.DisplayStoryResult());
    }

    /// <summary>The story scene has no pre-load request: the story popup has begun the stage.</summary>
    public sealed class SceneInfo : SceneData;
}
