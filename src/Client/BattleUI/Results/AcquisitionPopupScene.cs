/*
 * Shows the rewards and the bonus that the network data holds, and lets the player leave or ask
 * for another draw. OnStart reads the stored reward state, which decides the title and the
 * buttons, then fills the grid. OK hides the popup and runs the stored callback. The again button
 * sends the request of the current mode; on success DisplayPopup hides this list, marks the state
 * as Again and plays the reward box, whose end calls Show for the new list. The callback is
 * static, so it outlasts that round trip and still waits for OK.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>The list of what a won battle gave, with its bonus; outside a repeat series it may ask for one more draw.</summary>
public sealed partial class AcquisitionPopupScene : AdditiveIllustScene
{
    public const string SceneName = "AcquisitionPopup";

    /// <summary>The kinds of bonus reward, by the item's kind.</summary>
    public enum eDropBoxType
    {
        None = 0,
        SoftCoin = 1,
        HardCoin = 2,
        Energy = 3,
        Ticket = 4,
        RankPoint = 5,
        FriendshipPoint = 6,
        Character = 7,
        Equipment = 8,
        Stigmata = 9,
        SummonCharacter = 10,
        SummonEquipment = 11,
        SummonStigmata = 12,
        GiveItems = 13,
        Other = 14,
        Max = 15,
    }

    /// <summary>What the bonus shows.</summary>
    public struct ItemInformation
    {
        public int m_ItemID;
        public string m_ItemIconName;
        public int m_ItemCount;
        public int m_ItemGrade;
        public int m_ItemValue;
    }

    static Action? m_OnClickOK;
    static eAcquisitionType m_AcquisitionType;

    static AcquisitionPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickOK = null;
            m_AcquisitionType = default;
        });

    EventCamera m_Camera = null!;
    SceneObject m_OneButton = null!;
    SceneObject m_TwoButtons = null!;
    Label m_SceneTitle = null!;
    Label m_SceneInformation = null!;
    Label m_BonusCount = null!;
    Picture m_BonusImage = null!;
    Label m_DontHaveBonus = null!;
    SceneObject m_Bouns = null!;
    RewardCard m_AcquisitionTemplate = null!;
    GridLayout m_Grid = null!;
    BackKeyBinding[] m_KeyBinding = [];

    /// <summary>Run once by OK; the victory screen sets it as it starts.</summary>
    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show() => ShowDisplaying(SceneName);

    /// <summary>
    /// Hiding also puts the reward state back to Normal, so that a First or Again mark does not
    /// carry over to the next popup. Whoever wants another state must store it after this call.
    /// </summary>
    public static void Hide()
    {
        Displaying = false;
        Networker.Data.Store(DataKeys.RewardState, (int)eAcquisitionType.Normal);
        Hide(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        // The callback is copied and cleared before it runs, so it cannot run twice, and a new one
        // that it may set for a later popup is not wiped out.
        var ok = m_OnClickOK;
        m_OnClickOK = null;
        ok?.Invoke();
    }

    public void OnClickAgainButton()
    {
        Debug.Log("OnClickAgainButton");
        // In a repeat series the popup closes itself, so no further draw is asked for.
        if (Defines.UseRepeatBattle)
            return;
        // Each mode has its own server request. A mode that is not listed gives null, and the
        // click then does nothing.
        Action<Action<bool, string>>? request = BattleFormationScene.SceneType switch
        {
            eBattleFormationSceneType.MainStory => MainStoryAgainRewardRequest,
            eBattleFormationSceneType.BehindStory => SubStoryAgainRewardRequest,
            eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode =>
                BonusStoryAgainRewardRequest,
            eBattleFormationSceneType.EventMode => EventStoryAgainRewardRequest,
            _ => null,
        };
        request?.Invoke(DisplayPopup);
    }

    public void MainStoryAgainRewardRequest(Action<bool, string> complete) =>
        AgainRequest(Networker.Do.BattleReward, complete);

    public void SubStoryAgainRewardRequest(Action<bool, string> complete) =>
        AgainRequest(Networker.Do.SubBattleReward, complete);

    public void BonusStoryAgainRewardRequest(Action<bool, string> complete) =>
        AgainRequest(Networker.Do.BonusBattleReward, complete);

    public void EventStoryAgainRewardRequest(Action<bool, string> complete) =>
        AgainRequest(Networker.Do.EventBattleReward, complete);

    /// <summary>The end of the again request: the box drops once more and a new list follows.</summary>
    public void DisplayPopup(bool success, string responseText)
    {
        if (!success)
        {
            Replies.ShowFailure(responseText);
            return;
        }
        // Hide comes first because it stores Normal; the other way round it would overwrite the
        // Again mark, and the new list would offer another draw.
        Hide();
        Networker.Data.Store(DataKeys.RewardState, (int)eAcquisitionType.Again);
        RewardBoxPopupScene.Show(BoxSceneName, OnEndRewardBoxAniamtion);
    }

    public static void OnEndRewardBoxAniamtion() => Show();

    /// <summary>The reward box that belongs to the mode being played.</summary>
    public static string BoxSceneName =>
        BattleFormationScene.SceneType == eBattleFormationSceneType.EventMode
            ? RewardBoxPopupScene.EventSceneName
            : RewardBoxPopupScene.StorySceneName;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
        // The state is read before the buttons and the title are chosen, since both depend on it.
        m_AcquisitionType = (eAcquisitionType)RewardState;
        ShowBonus();
        ChooseButtons();
        m_SceneTitle.Text = (
            m_AcquisitionType == eAcquisitionType.First ? "FirstCompensation" : "Reward"
        ).FindDescription();
        m_SceneInformation.Text = "Reward_Description".FindDescription();
        // One copy of the template per reward; with no stored rewards the loop is skipped and the
        // grid stays empty.
        foreach (var reward in Networker.Data.FindOrEmpty(DataKeys.Rewards))
        {
            var card = m_AcquisitionTemplate.Copy(m_Grid.Object);
            card.Object.Activate();
            card.Object.ResetTransform();
            card.UpdateInformation(reward.RewardId, reward.RewardCount);
            card.ShowRecevieEffect();
        }
        // The grid is arranged once, after the last card is in, so that the layout counts all of
        // them.
        m_Grid.Reposition();
        // The repeat flag is read when the 1.5 seconds are over, not when the popup opens: a
        // series that is switched off in between leaves the list standing until the player presses
        // OK.
        DelayAction(
            1.5f,
            () =>
            {
                if (Defines.UseRepeatBattle)
                    OnClickOKButton();
            }
        );
    }

    /// <summary>
    /// A missing entry counts as 0, so the popup can open even if no state was stored.
    /// </summary>
    static int RewardState =>
        Networker.Data.HasEntry(DataKeys.RewardState) ? Networker.Data.Find(DataKeys.RewardState) : 0;

    void ShowBonus()
    {
        var bonus = Networker.Data.HasEntry(DataKeys.ExtraReward) ? Networker.Data.Find(DataKeys.ExtraReward) : null;
        // The pattern catches both a missing bonus and one whose RewardId is 0; either way the row
        // gives way to the text for no bonus.
        if (bonus is not { RewardId: not 0 })
        {
            m_Bouns.Deactivate();
            m_DontHaveBonus.Text = "ui_character_limit_break_levelup_empty".FindDescription();
            return;
        }
        m_DontHaveBonus.Text = "";
        if (DataStorage.Find<ItemData>(bonus.RewardId) is not { } item)
            return;
        // The cast relies on the enum's numbers matching the item data's kinds, so renumbering
        // eDropBoxType would pick wrong icons.
        var kind = (eDropBoxType)item.ItemDirectionType;
        var information = new ItemInformation
        {
            m_ItemID = item.ID,
            m_ItemIconName = BonusIcon(item, kind),
            m_ItemCount = bonus.RewardCount,
            m_ItemGrade = item.Grade,
        };
        // Without an icon name the picture is left as it is, but the count is still shown.
        if (information.m_ItemIconName.IsValidText())
            m_BonusImage.ChangeTexture(information.m_ItemIconName);
        m_BonusCount.Text = $"+{bonus.RewardCount}";
    }

    /// <summary>
    /// Equipment takes its icon from its own table under the same id, the other handled kinds from
    /// the item itself. An empty result means that there is no icon to show.
    /// </summary>
    static string BonusIcon(ItemData item, eDropBoxType kind)
    {
        switch (kind)
        {
            case eDropBoxType.Character or eDropBoxType.Stigmata:
                return item.ItemIcon;
            case eDropBoxType.Equipment:
                if (DataStorage.Find<EquipmentData>(item.ID) is { } equipment)
                    return equipment.Icon;
                Debug.LogFormat("Not Found EquipmentData : {0}", item.ID);
                return "";
            // The range covers the numbers 1 to 6, so a Ticket, 4, falls inside it, while a
            // SummonCharacter, 10, goes to the default. A kind inserted between these would join
            // the range.
            case >= eDropBoxType.SoftCoin and <= eDropBoxType.FriendshipPoint:
                if (DataStorage.Find<ItemData>(item.ID) is { } again)
                    return again.ItemIcon;
                Debug.LogFormat("Not Found Item : {0}", item.ID);
                return "";
            default:
                return "";
        }
    }

    /// <summary>
    /// Both footers go down first, then exactly one comes up. A main story win in the Normal state
    /// gets OK and again; the same stage in the First or Again state gets OK alone, which limits
    /// the player to one extra draw. Bonus story and strategy mode get OK alone in every state.
    /// </summary>
    void ChooseButtons()
    {
        m_OneButton.Deactivate();
        m_TwoButtons.Deactivate();
        var okOnly =
            BattleFormationScene.SceneType
                is eBattleFormationSceneType.BonusStory
                    or eBattleFormationSceneType.StrategyMode
            || m_AcquisitionType is eAcquisitionType.First or eAcquisitionType.Again;
        (okOnly ? m_OneButton : m_TwoButtons).Activate();
        // Each footer has its own OK button, so the scene's back key must be bound to the one now
        // visible.
        m_CloseSceneKeyBinding = m_KeyBinding[okOnly ? 0 : 1];
    }

    /// <summary>
    /// The shared path of the four again requests, which differ only in the send method. The stage
    /// is the one chosen in the formation scene, and a missing battle point is sent as 0.
    /// </summary>
    static void AgainRequest(Action<int, int, int, int, ReplyCallback?> send, Action<bool, string> complete)
    {
        SimpleLoading.Show();
        var battlePoint = Networker.Data.HasEntry(DataKeys.BattlePoint) ? Networker.Data.Find(DataKeys.BattlePoint) : 0;
        send(
            BattleFormationScene.StageId,
            battlePoint,
            1,
            0,
            (ok, response) =>
            {
                // The loading display goes away before the result is handled, whether the request
                // succeeded or not, so it does not stay over the failure message or the reward
                // box.
                SimpleLoading.Hide();
                complete(ok, response.Text);
            }
        );
    }
}
