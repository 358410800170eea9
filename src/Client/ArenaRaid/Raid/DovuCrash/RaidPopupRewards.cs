/*
 * Lists the rewards of a claim in a popup. Show keeps the rewards and the rank in static fields
 * and opens the scene; Layout builds a fixed set of rows, and OnStart fills as many as there are
 * rewards. OK reloads the tab and closes the popup.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The rewards just claimed on a shared boss, each titled by why it was earned; its OK shows the tab anew.</summary>
public sealed class RaidPopupRewards : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupRewards";
    /// <summary>
    /// The number of rows built; rewards beyond it are not displayed.
    /// </summary>
    const int Rows = 3;

    /// <summary>
    /// Carries the claim from Show to OnStart, so both statics must be set before the scene opens.
    /// </summary>
    static List<RaidDovuReward> m_Rewards = null!;
    static int m_Rank;

    static RaidPopupRewards() =>
        Runtime.Defaults(() =>
        {
            m_Rewards = [];
            m_Rank = 0;
        });

    EventCamera m_Camera = null!;
    RaidPopupRewardsItem[] m_Items = [];

    /// <summary>The title of a reward by its state: finder, player and rank.</summary>
    public string[] m_TitleKeys = ["ui_raid_reward_finder", "ui_raid_reward_player", "ui_raid_reward_rank"];

    public override string AdditiveName => SceneName;
    public IReadOnlyList<RaidPopupRewardsItem> Items => m_Items;

    public static void Show(List<RaidDovuReward> rewards, int rank)
    {
        (m_Rewards, m_Rank) = (rewards, rank);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        m_Items = [.. Enumerable.Range(0, Rows).Select(_ => Build<RaidPopupRewardsItem>())];
        PopupFrame(
            this,
            out m_Camera,
            "ui_raid_rewards_title",
            Column(Space.Small, [.. m_Items.Select(item => (Piece)item)]).Fill(),
            Footer(PrimaryButton("RewardsOKButton", "ui_ok", OnClickOK, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        foreach (var item in m_Items)
            item.Object.Active = false;
        // The smaller count keeps the loop inside both the rewards and the rows; with two rewards
        // the third row stays hidden.
        int count = Math.Min(m_Rewards.Count, m_Items.Length);
        for (int i = 0; i < count; i++)
        {
            var reward = m_Rewards[i];
            m_Items[i].Object.Active = true;
            int state = (int)reward.RewardState;
            if (state is < 1 or > 3)
                continue;
            // States count from 1 and the keys from 0, so state 3 takes the third key,
            // "ui_raid_reward_rank". The rank is passed to each title as {0}, and a text without
            // that placeholder ignores it.
            var title = string.Format(CultureInfo.InvariantCulture, m_TitleKeys[state - 1].FindDescription(), m_Rank);
            m_Items[i].InitData(title, reward.ItemID, reward.ItemCount);
        }
    }

    public void OnClickOK()
    {
        RaidPopupReward.ReloadTab();
        Hide();
    }
}
