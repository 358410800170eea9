/*
 * Shows the rewards that a claimed relation brought, on up to two cards. Show stores the
 * relation's row in a static before it opens the scene, since the scene is built without
 * arguments, and InitData reads it back in OnStart. Without a row the popup keeps its empty title
 * and cards.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>What a relation's reward brought.</summary>
public sealed class CollectPopupReward : AdditiveIllustScene, ILayout
{
    public const string SceneName = "CollectPopupReward2";

    static CollectionRelationData? m_Data;

    static CollectPopupReward() => Runtime.Defaults(() => m_Data = null);

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    RewardCard[] m_RewardCards = [];

    public override string AdditiveName => SceneName;

    public static void Show(CollectionRelationData row)
    {
        m_Data = row;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        m_RewardCards = Repeat(2, _ => Build<RewardCard>());
        PopupFrame(
            this,
            out m_Camera,
            "ui_relation_reward",
            m_TitleText = Title().Tint(Palette.Gold),
            Group(Rays(Palette.Gold, 360).Alpha(0.5f), Row(24, [.. m_RewardCards.Select(card => (Piece)card)])),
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
        if (m_Data is not { } row)
            return;
        m_TitleText.Text = row.RelationName.FindDescription();
        // Only cards with a reward at their index are filled: one RewardID updates card 0 and
        // leaves card 1 as built. RewardValue is read at the same index, so it must be at least as
        // long as RewardID.
        for (int i = 0; i < m_RewardCards.Length; i++)
            if (i < row.RewardID.Length)
                m_RewardCards[i].UpdateInformation(row.RewardID[i], row.RewardValue[i]);
    }

    public void OnClickButton() => Hide();
}
