using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The display of a tutorial battle: its round banner also opens the first stage's help pages, keeps the buttons that
/// would lead away from the lesson locked, and brings in the auto-play button when the lesson gets there.
/// </summary>
public partial class TutorialUserScreen : UserScreen
{
    /// <summary>The first tutorial stage, whose rounds each open help pages of their own.</summary>
    public const int FirstTutorialStageId = 10101;

    /// <summary>The help event of the first stage's first round; each round after it opens the next one.</summary>
    public const int FirstRoundHelpId = 50001;

    /// <summary>The buttons that a tutorial battle locks, by name.</summary>
    public static readonly string[] LockedButtonNames =
    [
        "CloseButton",
        "RepeatBattle Button",
        "Chatting Button",
        "AutoPlayButton",
        "BattleSpeedButton",
    ];

    protected SceneObject? m_AutoPlayButton;

    protected override IEnumerator DelayDisplayRound(int roundNumber)
    {
        ShowScreen();
        ShowRoundBanner(roundNumber);
        yield return Wait.Seconds(m_RoundDelayTime);
        HideRoundBanner();
        Lock = false;
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
        DisplaySupportFriend();
        if (Stages.BattleFormationScene.StageId == FirstTutorialStageId)
        {
            HelpTutorialPopupScene.Show(roundNumber + FirstRoundHelpId);
            if (roundNumber == 2)
                m_AutoPlayButton.Activate();
            if (roundNumber == 0)
                LockBattleButtons();
        }
        else if (roundNumber == 0)
        {
            LockBattleButtons();
            m_AutoPlayButton.Activate();
        }
    }

    /// <summary>A locked button does nothing but tell the player to follow the lesson.</summary>
    public static void LockBattleButtons()
    {
        foreach (string name in LockedButtonNames)
        foreach (var button in FindInScene(name))
        {
            button.Clicked.Clear();
            if (TutorialManager.Instance is { } manager)
                button.Clicked.Add(manager.NoticeBattleUI);
        }
    }

    // Only the buttons on show: auto play, kept back until the lesson brings it in, works once it is shown.
    static IEnumerable<Button> FindInScene(string name) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .Where(member => member.Name == name && member.ActiveInTree)
            .Select(member => member.Get<Button>())
            .OfType<Button>();
}
