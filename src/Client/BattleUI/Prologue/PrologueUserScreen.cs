using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The display of the prologue battle: it starts without an episode title, opens the guide's steps at each round,
/// gives the cards their skills one lesson at a time, and holds the support friend back until the battle calls her.
/// </summary>
public partial class PrologueUserScreen : UserScreen
{
    InGameController? m_InGameController;

    /// <summary>The friend may always be called in the prologue; her button is left as it is.</summary>
    public override bool CanUseSixman
    {
        get => m_CanUseSixman;
        set => m_CanUseSixman = true;
    }

    /// <summary>The support friend's panel is on screen.</summary>
    public bool ActiveFriend
    {
        get => m_TweenAppearFriends is { ActiveInTree: true };
        set
        {
            if (value)
            {
                m_TweenAppearFriends.Activate();
                m_TweenAppearFriends.ResetTweenAndPlay();
            }
            else
                m_TweenAppearFriends.Deactivate();
        }
    }

    /// <summary>The marker that asks whom the friend replaces is on screen.</summary>
    public bool SelectFriendMode => m_SelectFriendLocation is { ActiveInTree: true };

    public void ChangeFriendMode()
    {
        MakeUserSelectMode();
        m_ChangeFriendButton.Deactivate();
        m_CancelFriendButton.Deactivate();
    }

    public override void DisplayEpisode(InGameController controller)
    {
        m_InGameController = controller;
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
        {
            Debug.LogErrorFormat("not found StageData [{0}]\n{1}", InGameController.StageId, Environment.StackTrace);
            return;
        }
        ShowCaption(stage);
        controller.StartGame();
    }

    /// <summary>Shows the friend on her call button, without the panel and without an action.</summary>
    public override void DisplaySupportFriend()
    {
        if (
            m_TweenAppearFriends is not { ActiveInTree: false }
            || m_ChangeFriendButton is null
            || m_CancelFriendButton is null
            || FriendCard is not { } card
        )
            return;
        card.UpdateInformation(VersionCharacterOf(FriendID), 0);
        card.EnabledPopupInfo = false;
        m_CancelFriendButton.Deactivate();
    }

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
        DisplayDialogPopup(roundNumber + 1);
    }

    /// <summary>The guide's lesson of a round, counted from 1.</summary>
    public void DisplayDialogPopup(int round)
    {
        switch (round)
        {
            case 1:
                DeactivateMouseManipulator();
                foreach (var button in UserButtons)
                {
                    button.DisplayATypeSkill(false);
                    button.DisplayBTypeSkill(false);
                    button.HexagonalPanel.DisableATypeSkill();
                    button.HexagonalPanel.DisableBTypeSkill();
                    button.UseToolTip = false;
                }
                ProloguePopupScene.OnComplete = () => UserButtons[0].FireNormalSkill();
                ProloguePopupScene.Show(0);
                break;
            case 2:
                DeactivateMouseManipulator();
                foreach (var button in UserButtons)
                {
                    button.DisplayATypeSkill(true);
                    button.DisplayBTypeSkill(true);
                    button.HexagonalPanel.EnableATypeSkill();
                    button.HexagonalPanel.EnableBTypeSkill();
                }
                ClearSkllCoolTime(UserButtons[0].Zedazar);
                ClearSkllCoolTime(UserButtons[1].Zedazar);
                ProloguePopupScene.OnPressAction = _ => UserButtons[0].HexagonalPanel.Show();
                ProloguePopupScene.OnReleaseAction = point =>
                {
                    var card = UserButtons[0];
                    if (card.HexagonalPanel.IsDisplaying && card.HexagonalPanel.UseTypeA(point))
                    {
                        Lock = true;
                        ProloguePopupScene.PlayNextStep();
                        card.FireSkillTypeA();
                    }
                    card.HexagonalPanel.Hide();
                };
                ProloguePopupScene.Show(2);
                break;
            case 3:
                ProloguePopupScene.Show(6);
                break;
        }
    }

    /// <summary>The field's camera is not to be turned by touch during the guide.</summary>
    public void DeactivateMouseManipulator()
    {
        if (m_InGameController?.CurrentField?.FieldCamera?.Get<MouseManipulator>() is { } manipulator)
            manipulator.Enabled = false;
    }

    /// <summary>Every skill of the heroine that rests between uses is ready at once.</summary>
    public void ClearSkllCoolTime(Zedazar? zedazar)
    {
        if (zedazar?.SkillCabinet is not { } cabinet)
            return;
        foreach (var skill in cabinet.Skills)
        {
            if (skill is ITimeChainSkill chain)
                chain.Clear();
        }
    }

    static int FriendID => (UserInventory.Inst as PrologueUserInventory)?.FriendID ?? 0;

    /// <summary>The prologue's friend is set in its party builder, not cached from a begin reply.</summary>
    protected override int AtlasFriendId => FriendID;

    void OnClickSkip() => (BattleScene.Instance as PrologueBattleScene)?.OnClickSkipButton();
}
