using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The rank reward just collected: of the arena's period, or of an event.</summary>
public class PVPPopupReward : AdditiveScene, ILayout
{
    public const string SceneName = "PVPPopupReward";

    /// <summary>True for the arena's reward, false for an event's.</summary>
    protected static bool m_PVPType;

    static PVPPopupReward() => Runtime.Defaults(() => m_PVPType = true);

    protected EventCamera m_Camera = null!;
    protected Label m_TitleText = null!;
    protected Label m_InfoText = null!;
    protected RewardCard[] m_RewardCards = [];

    public override string AdditiveName => SceneName;

    public static void Show(bool type)
    {
        m_PVPType = type;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            Group(Rays(Palette.Gold.WithAlpha(0.5f), 360), Icon("chest", 128).PopIn(0.4f)).Size(200, 150),
            m_TitleText = Title().Tint(Palette.Gold).Outlined(),
            m_InfoText = Body(wrap: true),
            Row(Space.Large, m_RewardCards = [RewardCard.Make(120), RewardCard.Make(120)]),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOK, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        InitData();
    }

    protected virtual void InitData()
    {
        var title = "pvp_reward_title".FindDescription();
        if (m_PVPType)
        {
            if (DataStorage.Find<CarnivalRankRewardData>(Networker.Data.Find(DataKeys.CarnivalRewardId)) is not { } row)
                return;
            var info = new PVPRewardItemInfo(row);
            m_TitleText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", info.RankName, title);
            m_InfoText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "pvp_reward_info".FindDescription(),
                Networker.Data.Find(DataKeys.CarnivalRewardRanking)
            );
            m_RewardCards[0].UpdateInformation(row.CarnivalPointID, row.CarnivalPointValue);
            m_RewardCards[1].UpdateInformation(row.GoldID, row.GoldValue);
            return;
        }
        if (DataStorage.Find<EventRankRewardData>(Networker.Data.Find(DataKeys.EventRewardId)) is not { } reward)
            return;
        m_TitleText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", reward.RankName, title);
        m_InfoText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "event_rank_reward_info".FindDescription(),
            Networker.Data.Find(DataKeys.EventRewardRanking)
        );
        for (int i = 0; i < m_RewardCards.Length && i < reward.ItemID.Length && i < reward.ItemValue.Length; i++)
            m_RewardCards[i].UpdateInformation(reward.ItemID[i], reward.ItemValue[i]);
    }

    public void OnClickOK() => Hide();

    public void OnClickCancel() => Hide();
}
