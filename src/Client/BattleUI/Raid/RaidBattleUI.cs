/*
 * Lays out the raid panel's boss panel, member list, attack log and two team banners, then passes
 * the battle's news on to them. Layout must run first, because it fills the fields that the other
 * methods use without a null check. InitData then fills the boss panel and the member list and
 * calls the first banner. From there the Update methods each hand their value to one child, while
 * DisplayRound brings up a banner after a delay.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The raid panel of the battle display: the boss panel, the ranking, the attack log and the teams' banners.</summary>
public sealed class RaidBattleUI : MonoBase, ILayout
{
    /// <summary>Seconds between a team's call and its banner.</summary>
    public float RoundDelay = 0.5f;

    /// <summary>Seconds that a banner stays.</summary>
    const float BannerTime = 1.6f;

    RaidBattleDovu m_Dovu = null!;
    RaidBattleMember m_Member = null!;
    RaidBattleAttack m_Attack = null!;
    List<SceneObject> m_Rounds = [];

    public RaidBattleDovu Dovu => m_Dovu;
    public RaidBattleMember Member => m_Member;
    public RaidBattleAttack Attack => m_Attack;

    public void Layout()
    {
        // The banners are built ahead of the panel because the list is needed twice: the panel
        // takes them as children, and ShowBanner picks one by index, 0 for the first team and 1
        // for the second. They start hidden, so nothing shows until a round is called.
        m_Rounds =
        [
            .. ((string[])["ui_raid_team1", "ui_raid_team2"]).Select(
                (text, i) =>
                    Group(
                            Image("ui_band").Tint(Palette.Shade).Size(720, 150).FadeIn(0.3f),
                            Image("ui_band")
                                .Tint(i == 0 ? Palette.Accent : Palette.Gold)
                                .Size(720, 6)
                                .Pin(Anchor.Bottom, 0, 18)
                                .Alpha(0.9f),
                            Headline(text).Outlined()
                        )
                        .Named($"RaidRound{i + 1}")
                        .PopIn()
                        .Hidden()
                        .Object
            ),
        ];
        this.Holding(
            Group(
                    Build<RaidBattleDovu>().Anchor(Anchor.Top, 0, 104).As(out m_Dovu),
                    Build<RaidBattleMember>().Anchor(Anchor.TopRight, Space.Margin, 236).As(out m_Member),
                    Build<RaidBattleAttack>().Anchor(Anchor.BottomRight, Space.Margin, 280).As(out m_Attack),
                    Group([.. m_Rounds.Select(round => (Piece)Widget.Of(round))]).Anchor(Anchor.Center, 0, -160)
                )
                .Cover()
                .Named("RaidBattleUI")
        );
    }

    public void InitData()
    {
        Debug.Log("RaidBattleUI / InitData");
        m_Dovu.InitData();
        m_Member.UpdateUserList();
        DisplayRound(eRaidBattle.Team1);
    }

    public void UpdateHP(int hp) => m_Dovu.UpdateHP(hp);

    public void UpdateCostume(int costume) => m_Dovu.UpdateCostume(costume);

    /// <summary>Only damage raises the score; a heal of the boss takes nothing from it.</summary>
    public void UpdateScore(int addScore)
    {
        if (addScore > 0)
            m_Dovu.UpdateScore(addScore);
    }

    public void UpdateDamage(RaidBattleAttackInfo info) => m_Attack.UpdateAttactInfo(info);

    public void UpdateUserList(RaidBattleDamageBroadcastInfo damageInfo) => m_Member.UpdateUserList(damageInfo);

    public void UpdateUserList(RaidBattleEnterBroadcastInfo enterInfo) => m_Member.UpdateUserList(enterInfo);

    /// <summary>
    /// The banner comes RoundDelay seconds after the call; a value other than the two teams shows
    /// nothing. With the default 0.5 and a BannerTime of 1.6, a banner called at 0 s stands from
    /// 0.5 s to 2.1 s.
    /// </summary>
    public void DisplayRound(eRaidBattle raidBattle)
    {
        switch (raidBattle)
        {
            case eRaidBattle.Team1:
                DelayAction(RoundDelay, DelayDisplayRound1);
                break;
            case eRaidBattle.Team2:
                DelayAction(RoundDelay, DelayDisplayRound2);
                break;
        }
    }

    void DelayDisplayRound1() => ShowBanner(0);

    void DelayDisplayRound2() => ShowBanner(1);

    void ShowBanner(int index)
    {
        // Both banners go down first, so that one team's call replaces the other's instead of
        // lying over it.
        m_Rounds.Deactivates();
        m_Rounds[index].Active = true;
        // The pop-in has to be rewound, or a banner shown a second time would appear without its
        // motion.
        m_Rounds[index].ResetTweenAndPlay();
        // The timer holds its own index, so it takes down this team's banner and leaves the
        // other's alone.
        DelayAction(BannerTime, () => m_Rounds[index].Active = false);
    }
}
