/*
 * Runs the popup of a told stage for the main and the side story alike. Show stores the story type
 * before the scene opens, and OnStart turns it into the formation scene type that the click
 * handler branches on. A click on a cleared stage replays its dialogues; otherwise it picks a deck
 * and sends a begin request, whose reply goes through Begun. An accepted request plays the start
 * direction, and LoadBattleStory then opens the story scene with the stage row kept for it.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>Which story a story stage belongs to.</summary>
public enum eStoryInformationType
{
    Main = 0,
    Sub = 1,
}

/// <summary>
/// The popup of a story stage, which is told rather than fought: it replays a cleared stage's dialogues, or begins the
/// stage with the deck last used in the main story and then plays it as a story scene.
/// </summary>
public sealed partial class StoryInformation : StageInformation
{
    const string PopupName = "StoryInformationPopup";

    /// <summary>
    /// Copied from Stars by ApplyRewardCards; above 0, OnClickStory replays the dialogues instead
    /// of sending a begin request.
    /// </summary>
    int m_ClearCount;
    IStageData? m_LoadStageData;
    eEpisodeLevel m_EpisodeLevel = eEpisodeLevel.Normal;
    /// <summary>
    /// Cleared by a click that begins the stage, so that a second click cannot send a second
    /// request; a refusal, an exception in the reply's handler or ResetButton sets it again.
    /// </summary>
    bool m_CanClick = true;

    public static eEpisodeLevel StageLevel { get; set; }
    public static eStoryInformationType Type { get; set; }

    static StoryInformation() =>
        Runtime.Defaults(() =>
        {
            StageLevel = eEpisodeLevel.Normal;
            Type = default;
        });

    public override string AdditiveName => SceneName;

    public eEpisodeLevel EpisodeLevel
    {
        get => m_EpisodeLevel;
        set
        {
            m_EpisodeLevel = value;
            ShowLevel(m_EpisodeLevelObjects, value);
        }
    }

    /// <summary>Whether the story button is taken now.</summary>
    public bool CanClick => m_CanClick;

    /// <summary>
    /// Type is written before the scene opens because OnStart reads it. The string argument then
    /// selects the inherited Show, not this method.
    /// </summary>
    public static void Show(eStoryInformationType type)
    {
        SceneName = PopupName;
        Type = type;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void OnClickClose() => Hide();

    public void ResetButton() => m_CanClick = true;

    public void OnClickStory()
    {
        if (!m_CanClick)
            return;
        if (m_ClearCount > 0)
        {
            StartDialogReplay();
            return;
        }

        m_CanClick = false;
        BattleFormationScene.StageId = InGameController.StageId = StageId;
        InGameController.IsStory = true;
        if (!Networker.Data.HasEntry(DataKeys.UserBattleDecks))
            return;
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        // Both stories begin with the deck that the main story's formation remembers.
        ulong.TryParse(PrefsStore.GetString("savedeck_1", "0"), out var saved);
        // With decks 7 and 12, a saved "12" picks deck 12, while an unreadable value parses as 0,
        // matches neither and falls back to deck 7, the first. An empty list gives null.
        var deck = Array.Find(decks, deck => deck.deckId == saved) ?? decks.FirstOrDefault();
        if (deck is null)
            return;
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.BehindStory:
                BeginSubBattle(deck.deckId, 0, 0, false);
                break;
            case eBattleFormationSceneType.MainStory:
                BeginBattle(deck.deckId, 0, 0, false);
                break;
        }
    }

    /// <summary>
    /// The reply looks the deck up again by its id, in the list as it stands by then. A deck that
    /// is gone only skips the recording of its five characters, and a missing stage row only skips
    /// saving the map position; the start direction plays in both cases.
    /// </summary>
    public void BeginBattle(ulong deckId, ulong friendUserId, ulong friendCharId, bool withNpcFriend)
    {
        var tutorialId = TutorialManager.BattleFreeID();
        SimpleLoading.Show();
        Networker.Do.BeginBattle(
            StageId,
            deckId,
            tutorialId,
            friendUserId,
            friendCharId,
            withNpcFriend,
            Begun(() =>
            {
                var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
                if (Array.Find(decks, deck => deck.deckId == deckId) is { } deck)
                    BattleClearScene.AddPlayDeckCharacterIds([
                        deck.CharId0,
                        deck.CharId1,
                        deck.CharId2,
                        deck.CharId3,
                        deck.CharId4,
                    ]);
                var row = DataStorage.Find<StageData>(StageId);
                if (row is not null)
                    MainWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
                DisplayBattleStartDirection(row);
            })
        );
    }

    /// <summary>
    /// Differs from BeginBattle in sending no tutorial id, recording no deck characters and taking
    /// the row from SubStageData. DoComplete runs only after the direction has been started.
    /// </summary>
    public void BeginSubBattle(ulong deckId, ulong friendUserId, ulong friendCharId, bool withNpcFriend)
    {
        SimpleLoading.Show();
        Networker.Do.BeginSubBattle(
            StageId,
            deckId,
            friendUserId,
            friendCharId,
            withNpcFriend,
            Begun(() =>
            {
                // The side story's map keeps its own position; until it exists there is nothing to save.
                DisplayBattleStartDirection(DataStorage.Find<SubStageData>(StageId));
                CompletePopupManager.DoComplete();
            })
        );
    }

    public void DisplayBattleStartDirection(IDataItem? stage)
    {
        // Kept before the tween starts, since LoadBattleStory needs it at the end. A row that is
        // not an IStageData is kept as null.
        m_LoadStageData = stage as IStageData;
        m_Direction.Active = true;
        m_Direction.ResetTweenAndPlay();
    }

    /// <summary>The end of the start direction.</summary>
    public void LoadBattleStory() =>
        SceneLoader.LoadToBattleStoryScene(BattleFormationScene.SceneType, m_LoadStageData as IDataItem);

    /// <summary>
    /// Begun passes a refusal's text here. With UseRepeatBattle on, the guard lets a lacking
    /// challenge count fall through to the default branch, where RouteRefusal gets
    /// DisplayFinishRepeatBattleMessage as its callback. A null or empty message shows an empty
    /// popup.
    /// </summary>
    public void BattleErrorMessage(string? message)
    {
        switch (message)
        {
            case "server_error_lack_challenge_count" when !Defines.UseRepeatBattle:
                CommonPopupScene.DisplaySingleMessagePopup(
                    (
                        BattleFormationScene.SceneType == eBattleFormationSceneType.BonusStory
                            ? "ui_bonus_count_over"
                            : "ui_strategy_count_over"
                    ).FindDescription()
                );
                break;
            case "server_error_need_listup_abyss" or null or "":
                CommonPopupScene.DisplaySingleMessagePopup(
                    message.IsValidText() ? message.FindDescription(eStringType.Server) : ""
                );
                break;
            default:
                BattleFormationScene.RouteRefusal(message, DisplayFinishRepeatBattleMessage);
                break;
        }
    }

    /// <summary>
    /// Sets the result button's handler before the message appears; that button opens the result
    /// info, whose OK clears the collected results. The pending option is reset last.
    /// </summary>
    public void DisplayFinishRepeatBattleMessage(eRepeatBattleOption type)
    {
        RepeatBattleFinishPopupScene.OnClickResult = () =>
        {
            RepeatBattleResultInfoPopupScene.OnClickOK = Defines.RepeatBattleResultInfo.Clear;
            RepeatBattleResultInfoPopupScene.Show(false);
        };
        RepeatBattleFinishPopupScene.DisplayMessage(BattleFormationScene.RepeatStopText(type));
        BattleFormationScene.RepeatBattleOptionMessageType = eRepeatBattleOption.None;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Direction.Active = false;
        // This decides which begin request OnClickStory sends, so it must follow the Type chosen
        // in Show.
        BattleFormationScene.SceneType =
            Type == eStoryInformationType.Main
                ? eBattleFormationSceneType.MainStory
                : eBattleFormationSceneType.BehindStory;
        StageData = StageExtensions.FindStageData(StageId);
    }

    protected override int Stars => StageData is null ? 0 : StageExtensions.FindStageClearCount(StageData.ID);

    protected override void ApplyStage()
    {
        EpisodeLevel = EpisodeManager.EpisodeLevel;
        StageHistory = StageData!.StageDescription.FindDescription();
        StageName = StageData.Name.FindDescription();
        ShowStars(Stars);
    }

    /// <summary>
    /// A cleared stage is only replayed, so it shows the blind and x0 and no reward card. For an
    /// uncleared one, an APCost of 5 reads x5 on the energy label and -5 on the direction's label.
    /// </summary>
    protected override void ApplyRewardCards()
    {
        var stage = StageData!;
        m_ClearCount = Stars;
        if (m_ClearCount > 0)
        {
            m_Blind.Active = true;
            m_BattleStartEnergy.Text = "x0";
            return;
        }
        m_Blind.Active = false;
        m_RewardText.Text = "ui_stage_info_3".FindDescription();
        DisplayRewardCard(stage.FirstTable, stage.FirstCompensation, stage.FirstCompensationCount);
        m_BattleStartEnergy.Text = $"x{stage.APCost}";
        m_DirectionValue.Text = $"-{stage.APCost}";
    }

    /// <summary>The answer to a begin request: a refusal frees the button and says why; a start runs <paramref name="handle"/>.</summary>
    ReplyCallback<uint> Begun(Action handle) =>
        (ok, _, response) =>
        {
            // Hidden first, so that the overlay shown by either begin method goes away on refusal,
            // success and exception alike.
            SimpleLoading.Hide();
            if (!ok)
            {
                Debug.LogError("begin battle request is failure.");
                m_CanClick = true;
                BattleErrorMessage(response.Text);
                return;
            }
            // The server has accepted by now, so an exception is only logged and the button freed;
            // without one the button stays locked while the direction runs.
            try
            {
                handle();
            }
            catch (Exception error)
            {
                Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                m_CanClick = true;
            }
        };
}
