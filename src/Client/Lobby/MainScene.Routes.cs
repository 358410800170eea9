/*
 * Turns the lobby's button presses into scene loads, popups and web pages. Simple routes load a
 * scene directly, while those that need server data first send a request behind a loading overlay
 * and load the scene only on success. Arguments for the next screen travel in its static fields,
 * which are therefore set before the load. Popups over the lobby switch its touches off and give
 * them back in their close callback, so each Touches(false) here needs a matching Touches(true).
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

// The lobby's buttons: each loads a screen, opens a popup over the lobby or opens a page.
public sealed partial class MainScene
{
    public void OnClickCharacter()
    {
        Debug.Log("clicked character button.");
        // The request is passed as a method, not called here. The second argument is the step that
        // follows a good reply, and the text is the message for a failed one.
        Replies.BehindOverlay(
            Networker.Do.ListupCharacter,
            () => SceneLoader.LoadLevel(CharacterListScene.SceneName),
            "listup character request is failure."
        );
    }

    public void OnClickShop()
    {
        Debug.Log("clicked shop button.");
        SceneLoader.LoadLevel(ShopScene.SceneName);
    }

    public void OnClickSummonsShop()
    {
        Debug.Log("clicked SummonsShop button.");
        SceneLoader.LoadLevel("SummonsShop");
    }

    public void OnClickAttractMode()
    {
        Debug.Log("clicked AttractMode button.");
        LoveManager.LoadLevelCharacterList();
    }

    public void OnClickMission()
    {
        Debug.Log("clicked Mission button.");
        MissionManager.LoadLevel();
    }

    public void OnClickChallenge()
    {
        Debug.Log("clicked challenge button.");
        SceneLoader.LoadLevel("ChallengeMode", null);
    }

    public void OnClickScenarioMode()
    {
        Debug.Log("clicked scenario mode button.");
        SceneLoader.LoadLevel("MainWorldMap", null);
    }

    public void OnClickCollectMode()
    {
        Debug.Log("clicked Collection button.");
        CollectMode.LoadLevel();
    }

    public void OnClickEquipmentList()
    {
        Debug.Log("OnClickEquipmentList");
        Replies.BehindOverlay(
            Networker.Do.ListupEquipment,
            () =>
            {
                // Filled in only after a good reply and just before the load, so a failed request
                // leaves the list's earlier settings alone.
                CharacterManagementScene.Character = null;
                EquipmentListScene.EquipmentListType = eListUIType.Management;
                EquipmentListScene.CurrentKindType = eEquipmentKindType.Weapon;
                EquipmentListScene.ReinforceId = 0;
                SceneLoader.LoadLevel(EquipmentListScene.SceneName);
            },
            "listup equipment request is failure."
        );
    }

    public void OnClickStigma()
    {
        Debug.Log("clicked stigmata.");
        SceneLoader.LoadToStigmaRenewal(null);
    }

    public void OnClickDispatchMode()
    {
        SceneLoader.LoadLevel("DispatchMode");
    }

    public void OnClickEventShop()
    {
        Debug.Log("clicked eventshop button.");
        StartRoutine(LoadSceneWithSimpleLoading("EventShop"));
    }

    public void OnClickRaid()
    {
        // The raid scene is chosen by name only, so the type of raid goes through this static
        // field. It is set before the routine starts, well ahead of the load.
        ArenaRaid.RaidManager.RaidType = ArenaRaid.eRaidType.DovuCrash;
        StartRoutine(LoadSceneWithSimpleLoading("RaidMode"));
    }

    public void OnClickDirectManagement()
    {
        SimpleLoading.Show();
        // The request waits ChainPause behind the overlay that is already showing. The overlay is
        // then hidden by the reply, whether it succeeded or not.
        DelayAction(
            ChainPause,
            () =>
                Networker.Do.ListupSubStage(
                    (ok, response) =>
                    {
                        SimpleLoading.Hide();
                        if (!ok)
                        {
                            Replies.ShowFailure(response, "listup sub stage request is failure.");
                            return;
                        }
                        Replies.Try(
                            "listup sub stage exception. [{0}]",
                            () =>
                            {
                                // Read when the reply arrives, not at the press, so it is the
                                // heroine facing the camera at that moment who is opened.
                                if (ShownCharacter is { } shown)
                                    CharacterManagementScene.Character = new CharacterInformation(shown);
                                SceneLoader.LoadLevel(CharacterManagementScene.SceneName);
                            }
                        );
                    }
                )
        );
    }

    /// <summary>Love mode of the heroine who faces the camera, when she has one.</summary>
    public void OnClickDirectLoveMode()
    {
        // With nobody on show the id is 0. An attract id of 0 or less, or a character for whom
        // IsDovuForm is true, leads to the error message instead of love mode.
        var characterId = ShownCharacter?.DatasetId ?? 0;
        var attractId = LoveManager.FindAttractID(characterId);
        if (attractId > 0 && !LoveManager.IsDovuForm(characterId))
            LoveManager.LoadLevel(attractId);
        else
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_attract_error".FindDescription());
    }

    public void OnClickOrganization()
    {
        Debug.Log("clicked Organization button.");
        // The key ends in the number of the Formation scene type. It is deleted before the load,
        // so the formation scene cannot find a deck saved under it.
        PrefsStore.DeleteKey($"savedeck_{(int)eBattleFormationSceneType.Formation}");
        BattleFormationScene.LoadBattleFormationScene(0);
    }

    public void OnClickQuickButtonLeft() => OnClickOrganization();

    public void OnClickQuickButtonRight() => OnClickDirectLoveMode();

    public void OnClickFriend()
    {
        Debug.Log("clicked Friend button.");
        SceneLoader.LoadToFriendManagement();
    }

    public void OnClickPackageShop()
    {
        Debug.Log("clicked packageShop.");
        Replies.BehindOverlay(
            Networker.Do.ProductAvailableInfoQuery,
            () => SceneLoader.LoadToPackageShopScene(ePackageShopType.Zedazar)
        );
    }

    public void OnClickEventStage()
    {
        Debug.Log("OnClickEventStage");
        // Checked before the request, so an unavailable scene costs neither a server call nor an
        // overlay.
        if (!SceneLoader.IsAvailable("EventStages"))
            return;
        // ListupEventStage needs a mode as well as the callback, so a lambda supplies the mode and
        // passes done through.
        Replies.BehindOverlay(
            done => Networker.Do.ListupEventStage(eBonusStageModeType.EventMode, done),
            () => SceneLoader.LoadLevel("EventStages")
        );
    }

    /// <summary>The guide over the lobby; the heroine takes no touches while it is open.</summary>
    public void OnClickGuide()
    {
        Debug.Log("clicked guide button.");
        Touches(false);
        // Assigned before Load, so that closing the guide can always restore touches. The wait
        // counters are applied again at the same time.
        GuideScene.CloseAction = () =>
        {
            Touches(true);
            ApplyWaitCounters();
        };
        GuideScene.Load();
    }

    public void OnClickQuit()
    {
        Debug.Log("OnClickQuit");
        // Both the quit button and the lobby's back key arrive here. While Count is above 0 the
        // press is ignored, before touches are switched off.
        if (Count > 0)
            return;
        Touches(false);
        // Only cancelling needs to give touches back, since the other answer is to leave the game.
        GameClosePopupScene.OnClickCancel = () => Touches(true);
        GameClosePopupScene.Show();
    }

    public void OnClickOption()
    {
        Debug.Log("clicked Option button.");
        OpenOptions();
    }

    public void OnClickNotice()
    {
        Debug.Log("clicked notice.");
        Touches(false);
        CommonWebviewPopupScene.OnClickOK = () => Touches(true);
        CommonWebviewPopupScene.ShowURL("webview_notice".FindDescription(eStringType.URL));
    }

    public void OnClickAttend()
    {
        Debug.Log("clicked attend.");
        // A press during a running attendance check is dropped before the flag below is set, so it
        // leaves no trace.
        if (m_IsAttending)
            return;
        m_IsShowDaliyEventCheck = true;
        AttendRewardDaily(false, null);
    }

    public void OnClickCafe() => OpenURL("cafe");

    public void OnClickTWFacebook()
    {
        Debug.Log("clicked facebook.");
        OpenURL("tw_link_reward_facebook");
    }

    public void OpenURL(string alias) => WebLinks.OpenAlias(alias);

    /// <summary>The notice board, offered for a button of its own.</summary>
    public void ShowNotice(Action? onClick)
    {
        SimpleLoading.Show();
        Networker.Do.ListupNoticeQuery(
            (ok, _) =>
            {
                SimpleLoading.Hide();
                // A failed request and an empty board are treated alike. If the caller gave a
                // follow-up it runs at once, otherwise a short text says that there are no
                // notices. Touches have not been switched off yet, so this path has nothing to
                // restore.
                if (!ok || Networker.Data.Find(DataKeys.NoticeInfos).Length == 0)
                {
                    if (onClick is not null)
                        Next(onClick);
                    else
                        Notice.DisplayTableText("notice_empty");
                    return;
                }
                Touches(false);
                // On closing, touches return before the follow-up runs. The follow-up may be null
                // here, and Next receives it as it is.
                NoticeInformationPopupScene.OnClickOK = () =>
                {
                    Touches(true);
                    Next(onClick);
                };
                NoticeInformationPopupScene.Show();
            }
        );
    }

    /// <summary>
    /// Null when no heroine is on display or the current stand is empty. The count is tested first,
    /// so CurrentStand is not read on an empty turntable.
    /// </summary>
    CharacterPacket? ShownCharacter =>
        m_DisplayCase.DisplayPlayerCount > 0 ? m_DisplayCase.CurrentStand.LocatedActor?.CharacterInfo : null;

    void OpenOptions(eOptionTab tab = eOptionTab.Basic) => OptionPopup.Show(tab, CloseOptionPopup);

    IEnumerator LoadSceneWithSimpleLoading(string sceneName)
    {
        // The overlay goes up first and the pause follows, which gives it time to appear before
        // the load begins.
        SimpleLoading.Show();
        yield return Wait.Seconds(ChainPause);
        SceneLoader.LoadLevel(sceneName);
    }
}
