/*
 * Lists what a city pays for a normal and for a great success, one row of entries each. Show
 * stores the city in a static field before it opens the scene, as the scene itself is opened by
 * name alone. Layout then builds the entries, and Display fills them from the city's table row
 * when the popup starts.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>One reward of a city's list: its card and its name.</summary>
public sealed class DispatchReward
{
    public SceneObject Root = null!;
    public RewardCard Card = null!;
    public Label ItemNameText = null!;
}

/// <summary>Both reward sets of a city, the normal and the great success's, with the items' names.</summary>
public sealed class DispatchPopupRewardList : AdditiveScene, ILayout
{
    public const string SceneName = "DispatchPopupRewardList";

    public static int CityID;

    static DispatchPopupRewardList() => Runtime.Defaults(() => CityID = default);

    EventCamera m_Camera = null!;
    DispatchReward[] m_SuccessRewards = [];
    DispatchReward[] m_BigSuccessRewards = [];

    public override string AdditiveName => SceneName;

    public static void Show(int cityID)
    {
        CityID = cityID;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // The holders must exist before the rows are built, because Entry writes each finished
        // piece back into its holder.
        m_SuccessRewards = Repeat(DispatchDefine.MaxRewardCount, _ => new DispatchReward());
        m_BigSuccessRewards = Repeat(DispatchDefine.MaxRewardCount, _ => new DispatchReward());
        PopupFrame(
            this,
            out m_Camera,
            "dispatch_reward_list",
            Section("dispatch_rewards_normal"),
            Row(12, [.. m_SuccessRewards.Select(Entry)]),
            Section("dispatch_rewards_big"),
            Row(12, [.. m_BigSuccessRewards.Select(Entry)]),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    /// <summary>
    /// Fills the reward's three fields while it builds the column. It must therefore run once per
    /// reward, as the spreads in Layout do; running again would point the fields at pieces outside
    /// the popup.
    /// </summary>
    static Piece Entry(DispatchReward reward) =>
        Column(4, reward.Card = RewardCard.Make(112), reward.ItemNameText = Caption().Bold())
            .Width(176)
            .As(out reward.Root);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    public void Display()
    {
        // A city without a table row leaves the entries as Layout built them.
        if (DataStorage.Find<DispatchCityData>(CityID) is not { } city)
            return;
        Fill(m_SuccessRewards, city.ItemIDs, city.ItemCounts);
        Fill(m_BigSuccessRewards, city.BigItemIDs, city.BigItemCounts);
    }

    /// <summary>
    /// An id and its count share an index, so counts must reach as far as the ids shown. Two ids
    /// fill entries 0 and 1 and hide entry 2; a fourth id would have no entry.
    /// </summary>
    static void Fill(DispatchReward[] rewards, int[] ids, int[] counts)
    {
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i].Root.Active = i < ids.Length;
            if (i >= ids.Length)
                continue;
            rewards[i].Card.UpdateInformation(ids[i], counts[i]);
            rewards[i].ItemNameText.Text = FindItemName(ids[i]);
        }
    }

    /// <summary>
    /// An item without a table row gets an empty name instead of an error.
    /// </summary>
    public static string FindItemName(int itemID) => DataStorage.Find<ItemData>(itemID)?.IDName.FindDescription() ?? "";

    public void OnClickButton() => Hide();
}
