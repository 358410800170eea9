using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>The pause popup of a battle: resume, the options, or leave to where the battle began or to the lobby.</summary>
public sealed partial class BattlePause : AdditiveScene
{
    public const string SceneName = "BattlePause";

    public override string AdditiveName => SceneName;

    /// <summary>Opens the popup and stops time; the caller has set the scene's hold flag.</summary>
    public static void Show()
    {
        Show(SceneName);
        Clock.Scale = 0;
    }

    /// <summary>Closes the popup and lets the battle take its turns again.</summary>
    public static void Hide()
    {
        Hide(SceneName);
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
    }

    public void OnClickButtonResume()
    {
        Debug.Log("OnClickButtonResume");
        Hide();
        Clock.Scale = UserScreen.Instance?.CurrentBattleSpeedStepValue ?? 1;
    }

    /// <summary>Leaving refreshes the friend list first, and stays paused when that fails.</summary>
    public void OnClickButtonExit()
    {
        BattlePauseConfirm.OnClickOK = () =>
        {
            SimpleLoading.Show();
            Networker.Do.ListupFriend(
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        Replies.ShowFailure(response, "listup friend request is failure.");
                        return;
                    }
                    ButtonExit();
                }
            );
        };
        BattlePauseConfirm.Display("ui_battle_33".FindDescription());
    }

    public void OnClickButtonMain()
    {
        BattlePauseConfirm.OnClickOK = () =>
        {
            Leave();
            SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
        };
        BattlePauseConfirm.Display("ui_battle_34".FindDescription());
    }

    public void OnClickButtonOption() => BattlePauseOption.Show();

    static void ButtonExit()
    {
        Leave();
        switch (Stages.BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.Raid:
                SceneLoader.LoadLevel(ResultScreens.RaidMode);
                break;
            case eBattleFormationSceneType.Pvp:
                SceneLoader.LoadLevel(ResultScreens.PVPMode);
                break;
            default:
                SceneLoader.LoadPrevLevel(false);
                break;
        }
    }

    // Whichever way the player leaves, the repeat series ends and time runs again.
    static void Leave()
    {
        Defines.UseRepeatBattle = false;
        Hide();
        if (UserScreen.Instance is { } screen)
            screen.ResetBattleSpeed();
        else
            Clock.Scale = 1;
        switch (Stages.BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.Raid:
                ArenaRaid.RaidManager.BattleFinished();
                break;
            case eBattleFormationSceneType.Pvp:
                ArenaRaid.PVPManager.BattleLeave();
                break;
        }
    }
}
