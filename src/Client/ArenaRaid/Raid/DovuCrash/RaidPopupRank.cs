/*
 * Runs the ranking popup of one shared boss, from opening to claiming the reward. Show puts the
 * boss in a static field and opens the scene; OnStart then requests the results for that boss.
 * ResponseResult sorts the reply into the best places and the player's own line, and Display fills
 * the widgets that Layout built. Claiming goes through OnClickReward to ResponseReward, which
 * hands the rewards and the player's rank to RaidPopupRewards.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A shared boss's ranking: the boss, its three best players, the player's own line and the reward to claim.</summary>
public sealed class RaidPopupRank : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupRank";
    const int TopCount = 3;

    /// <summary>
    /// The boss whose ranking is shown. It is static because Show runs before the scene's own
    /// object can be given anything, and the response handlers read it again later.
    /// </summary>
    public static RaidDovuInfo? DovuInfo;

    static RaidPopupRank() => Runtime.Defaults(() => DovuInfo = null);

    EventCamera m_Camera = null!;
    RaidPopupRankDovu m_Dovu = null!;
    /// <summary>
    /// Indexes 0 to 2 are the best places, and index TopCount is the player's own line.
    /// </summary>
    readonly List<RaidPopupRankItem> m_Items = [];
    SceneObject m_RewardButtonObject = null!;
    SceneObject m_NoParticipation = null!;
    /// <summary>
    /// The player's own rank, kept from the results for the rewards popup. It stays 0 while no
    /// result with the player's id has arrived.
    /// </summary>
    int m_Rank;

    public override string AdditiveName => SceneName;
    public RaidPopupRankDovu Dovu => m_Dovu;
    public IReadOnlyList<RaidPopupRankItem> Items => m_Items;
    public SceneObject RewardButtonObject => m_RewardButtonObject;
    public SceneObject NoParticipation => m_NoParticipation;
    public int Rank => m_Rank;

    public static void Show(RaidDovuInfo dovuInfo)
    {
        // Must be set before the scene is shown, since OnStart reads it to know which boss to ask
        // about.
        DovuInfo = dovuInfo;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        m_Dovu = Build<RaidPopupRankDovu>();
        Color[] crowns = [Palette.Gold, Color.Hex(0xD8E2F0), Color.Hex(0xE0975A), Palette.Accent];
        // The bound is inclusive: three lines for the best places plus one for the player, so
        // crowns needs TopCount + 1 colours.
        for (int i = 0; i <= TopCount; i++)
            m_Items.Add(Build(new RaidPopupRankItem { m_Name = $"RankItem{i + 1}", m_Tint = crowns[i] }));
        // Lines start hidden because Display turns on just those it has data for; with two ranked
        // players the third line stays out of sight.
        foreach (var item in m_Items)
            item.Object.Active = false;
        PopupFrame(
                this,
                out m_Camera,
                "ui_raid_rank_title",
                m_Dovu,
                Header("ui_raid_rank_top"),
                Column(Space.Small, [.. m_Items.Take(TopCount).Select(item => (Piece)item)]).Fill(),
                Header("ui_raid_rank_mine"),
                Group(
                        m_Items[TopCount],
                        Caption("ui_raid_rank_none")
                            .Wrapped(2)
                            .Named("NoParticipation")
                            .As(out m_NoParticipation)
                            .Hidden()
                    )
                    .Fill()
                    .MinSize(0, 112),
                Footer(
                    SecondaryButton("RankCloseButton", "ui_close", OnClickButton, backKey: true),
                    PrimaryButton("RaidRankRewardButton", "ui_raid_rank_claim", OnClickReward)
                        .As(out m_RewardButtonObject)
                        .Hidden()
                )
            )
            .Height(1200);
    }

    static Piece Header(string text) =>
        Row(Space.Small, Icon("glyph_crown", 24).Tint(Palette.Gold), Heading(text).Bold(), Divider().Fill()).Fill();

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Without a boss or a running RaidModeScene no request is sent, and the popup stays as
        // Layout left it.
        if (DovuInfo is { } boss)
            RaidModeScene.Instance?.RequestRaidCrushResultQuery(boss.UID, ResponseResult);
    }

    public void ResponseResult(List<RaidCrushResult> results)
    {
        var boss = DovuInfo!;
        var top = new List<RaidPopupRankItemInfo>();
        RaidPopupRankItemInfo? own = null;
        ulong userID = Networker.Data.Find(DataKeys.UserId);
        foreach (var result in results)
        {
            // Ranks outside 1 to 3 are left out of the top list. The check for the player's id
            // below is separate, so a player ranked 2 appears both among the best and on the own
            // line.
            if (result.Ranking is >= 1 and <= TopCount)
                top.Add(ItemOf(result, boss));
            if (result.UserUID == userID)
            {
                own = ItemOf(result, boss);
                m_Rank = result.Ranking;
            }
        }
        // Display places lines by position in the list, not by rank, so the list must be sorted
        // first. The results may come in any order.
        Display([.. top.OrderBy(item => item.Rank)], own);
    }

    /// <summary>
    /// Pairs a player's result with the boss's full health, which the line needs to work out the
    /// damage share. A missing name becomes empty text.
    /// </summary>
    static RaidPopupRankItemInfo ItemOf(RaidCrushResult result, RaidDovuInfo boss) =>
        new(
            result.Ranking,
            result.UserName ?? "",
            result.RaidBattles,
            result.Damage,
            boss.HPMax,
            new CharacterInformation(result.DatasetID, result.CharGrade, result.CharLevel)
        );

    public void Display(List<RaidPopupRankItemInfo> itemInfos, RaidPopupRankItemInfo? itemUserInfo)
    {
        var boss = DovuInfo!;
        m_Dovu.Display(boss);
        for (int i = 0; i < itemInfos.Count && i < TopCount; i++)
        {
            m_Items[i].Object.Active = true;
            m_Items[i].Display(itemInfos[i]);
        }
        // The pattern fails for null as well as for zero damage, so a player who is absent from
        // the results or has dealt no damage gets the no-participation text instead of a line.
        if (itemUserInfo is { CumulateValue: > 0 })
        {
            m_Items[TopCount].Object.Active = true;
            m_NoParticipation.Active = false;
            m_Items[TopCount].Display(itemUserInfo);
        }
        else
        {
            m_Items[TopCount].Object.Active = false;
            m_NoParticipation.Active = true;
        }
        // The claim button shows only while the boss still carries an unclaimed reward for the
        // player.
        m_RewardButtonObject.Active = boss.IsDovuCrashReward;
    }

    public static bool IsUser(ulong uid) => uid == Networker.Do.Requester.UserId;

    public void OnClickButton() => Hide();

    public void OnClickReward()
    {
        Debug.Log("OnClickReward");
        if (DovuInfo is { } boss)
            RaidModeScene.Instance?.RequestRaidCrushRewardQuery(boss.UID, ResponseReward);
    }

    public void ResponseReward(List<RaidDovuReward> rewards)
    {
        // Clears the flag on the boss object itself, so showing the ranking again with the same
        // object keeps the claim button hidden.
        DovuInfo!.IsDovuCrashReward = false;
        // An empty reply opens no rewards popup; a notice is shown instead.
        if (rewards.Count > 0)
            RaidPopupRewards.Show(rewards, m_Rank);
        else
            Notice.DisplayMessage("ui_raid_78".FindDescription());
        m_RewardButtonObject.Active = false;
    }
}
