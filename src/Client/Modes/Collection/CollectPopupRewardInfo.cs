/*
 * Shows a relation's title, story and rewards before or after they are taken. Show stores the item
 * in a static and opens the scene; OnStart then reads it in InitData, which sets the texts, picks
 * one of two state captions, covers the cards if the relation is complete and fills them. Both the
 * caption and the covers depend only on the stored item's State.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A relation's story and its reward, which is covered once it has been taken.</summary>
public sealed class CollectPopupRewardInfo : AdditiveIllustScene, ILayout
{
    public const string SceneName = "CollectPopupRewardInfo";

    public enum eCollectPopupRewardInfoType
    {
        Ing = 0,
        Complete = 1,
    }

    static CollectRelationItemInfo? m_Data;

    static CollectPopupRewardInfo() => Runtime.Defaults(() => m_Data = null);

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    SceneObject[] m_RewardInfos = [];
    SceneObject[] m_RewardCardBlinds = [];
    RewardCard[] m_RewardCards = [];

    public override string AdditiveName => SceneName;

    public static void Show(CollectRelationItemInfo info)
    {
        m_Data = info;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        m_RewardCards = Repeat(2, _ => Build<RewardCard>());
        m_RewardCardBlinds =
        [
            .. m_RewardCards.Select(card => Shade(Icon("glyph_check", 48).Tint(Palette.Good)).Hidden().Object),
        ];
        // Each cover becomes a child of the card with the same index, so it moves with that card
        // and lies in its area.
        for (int i = 0; i < m_RewardCards.Length; i++)
            m_RewardCardBlinds[i].SetParent(m_RewardCards[i].Object);
        // The order must match eCollectPopupRewardInfoType, Ing 0 and Complete 1, because
        // DisplayRewardInfos uses the enum value as the index.
        m_RewardInfos =
        [
            Caption("ui_relation_reward_ing").Tint(Palette.Muted).Named("Ing").Hidden().Object,
            Caption("ui_relation_reward_done").Tint(Palette.Good).Named("Complete").Hidden().Object,
        ];
        PopupFrame(
            this,
            out m_Camera,
            m_TitleText = Title().Tint(Palette.Gold),
            m_DescriptionText = Body(wrap: true),
            Group(m_RewardInfos),
            Row(24, [.. m_RewardCards.Select(card => (Piece)card)]),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        InitData();
    }

    public void InitData()
    {
        // Without an item the popup stays as built, with both captions and both covers hidden.
        if (m_Data is not { } info)
            return;
        var row = info.RelationData;
        m_TitleText.Text = row.RelationName.FindDescription();
        m_DescriptionText.Text = row.RelationDescription.FindDescription();
        DisplayRewardInfos();
        DisplayEndBlinds();
        for (int i = 0; i < m_RewardCards.Length; i++)
            if (i < row.RewardID.Length)
                m_RewardCards[i].UpdateInformation(row.RewardID[i], row.RewardValue[i]);
    }

    public void DisplayRewardInfos()
    {
        foreach (var info in m_RewardInfos)
            info.Deactivate();
        // Only Complete gets the "done" caption; any other state, and a missing item, counts as
        // still in progress.
        var type =
            m_Data?.State == eCollectRelationState.Complete
                ? eCollectPopupRewardInfoType.Complete
                : eCollectPopupRewardInfoType.Ing;
        m_RewardInfos[ToInt(type)].Activate();
    }

    public void DisplayEndBlinds()
    {
        // Sets every cover in both directions, so a second call after a state change also uncovers
        // the cards.
        foreach (var blind in m_RewardCardBlinds)
            blind.Active = m_Data?.State == eCollectRelationState.Complete;
    }

    public static int ToInt(eCollectPopupRewardInfoType type) => (int)type;

    public void OnClickButton() => Hide();
}
