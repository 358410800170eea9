/*
 * Draws one row of the recycled boss list and passes its taps on. The view's OnUpdateItem hands a
 * card its info through DisplayRaidDovuCard whenever the row comes to stand for another entry, and
 * ShowRunOut does so again when the boss's time ends. Between those calls OnFrame refreshes just
 * the countdown text. The info object is shared with the view's lists, so a change to it shows on
 * the card only after another call to DisplayRaidDovuCard, apart from the selection frame, which
 * DisplaySelectLine switches directly.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// A shared boss in the list: its icon and level, whether it still stands, its countdown, the mark of a boss the player
/// found, the frame when chosen and the button of a waiting reward. A long press opens its ranking.
/// </summary>
public sealed class RaidDovuCrashCard : Script, ILayout
{
    /// <summary>
    /// The glow behind the icon is 24 larger than this, so 108 for an icon of 84.
    /// </summary>
    const float IconSize = 84;

    /// <summary>
    /// The badges are indexed by the number of eRaidDovuCardState, so their order in this list
    /// carries meaning.
    /// </summary>
    readonly List<SceneObject> m_StateObjs = [];
    Label m_TimeText = null!;
    SceneObject m_SelectLine = null!;
    Label m_LevelText = null!;
    Sprite m_Icon = null!;
    SceneObject m_UserOccurMark = null!;
    /// <summary>
    /// The view compares this with its own infos by reference to find the card to redraw. It is
    /// null while the row has no entry, which also turns off the countdown and the taps.
    /// </summary>
    RaidDovuCrashCardInfo? m_Info;
    SceneObject m_Body = null!;
    SceneObject m_RewardButton = null!;
    SceneObject m_Press = null!;

    public RaidDovuCrashCardInfo? Info => m_Info;
    public Label TimeText => m_TimeText;
    public SceneObject RewardButton => m_RewardButton;
    public SceneObject UserOccurMark => m_UserOccurMark;
    public IReadOnlyList<SceneObject> StateObjs => m_StateObjs;

    public void Layout()
    {
        // These three have to be added in the numeric order of eRaidDovuCardState: on going,
        // success, fail. Swapping two of them would show the wrong badge without any error.
        m_StateObjs.Add(State("StateOnGoing", "glyph_play", "ui_raid_state_ongoing", Palette.Warning, live: true));
        m_StateObjs.Add(State("StateSuccess", "glyph_check", "ui_raid_state_success", Palette.Good));
        m_StateObjs.Add(State("StateFail", "glyph_close", "ui_raid_state_fail", Palette.Muted));
        this.Holding(
            Group(
                    Pressable(
                            "RaidDovuCard",
                            Row(
                                    Space.Medium,
                                    Group(
                                            Glow(Palette.Warning.WithAlpha(0.3f), IconSize + 24),
                                            m_Icon = Icon("anybody", IconSize),
                                            Group(
                                                    Icon("ui_circle", 36).Tint(Palette.Gold),
                                                    Icon("glyph_user", 22).Tint(Palette.Ink)
                                                )
                                                .Pin(Anchor.TopRight, -6, -6)
                                                .Named("UserOccurMark")
                                                .As(out m_UserOccurMark)
                                                .Hidden()
                                        )
                                        .Size(IconSize, IconSize),
                                    Lines(
                                        Row(
                                                Space.Small,
                                                m_LevelText = Title("Lv.1").Tint(Palette.Gold),
                                                Group([.. m_StateObjs.Select(state => (Piece)state)])
                                            )
                                            .Align(Anchor.Left),
                                        Row(
                                                Space.Small,
                                                Icon("glyph_clock", 24).Tint(Palette.Accent),
                                                m_TimeText = Number(RaidTime.DefaultTimeString)
                                                    .Tint(Palette.Accent)
                                                    .Named("RaidDovuTime")
                                            )
                                            .Align(Anchor.Left)
                                    ),
                                    SmallButton("RaidDovuRewardButton", "ui_raid_reward", OnClickReward, primary: true)
                                        .Named("RaidDovuRewardButton")
                                        .As(out m_RewardButton)
                                        .Hidden()
                                )
                                .On("ui_row")
                                .Pad(20, 8)
                                .FillBoth(),
                            OnClickCard
                        )
                        .OnLongPress(OnLongPress)
                        .FillBoth()
                        .As(out m_Press),
                    Image("ui_selection").Tint(Palette.Gold).Cover().Named("SelectLine").As(out m_SelectLine).Hidden()
                )
                .FillBoth()
                .Named("Body")
                .As(out m_Body)
        );
    }

    /// <summary>
    /// Builds a badge that starts hidden, since DisplayRaidDovuCard switches on the one that fits.
    /// Only a live badge pulses, here the one for a boss still on going.
    /// </summary>
    static SceneObject State(string name, string glyph, string text, Color tint, bool live = false)
    {
        var badge = Row(Space.Tiny, Icon(glyph, 20).Tint(Palette.Ground), Caption(text).Bold().Tint(Palette.Ground))
            .On("ui_tag")
            .Tint(tint)
            .Pad(Space.Small, 2)
            .Named(name)
            .Hidden();
        return live ? badge.Pulse().Object : badge.Object;
    }

    /// <summary>
    /// Fills the card from the info, or blanks it on null, which OnUpdateItem passes for a row
    /// outside the list. With 3 bosses, the row for index 3 gets null.
    /// </summary>
    public void DisplayRaidDovuCard(RaidDovuCrashCardInfo? info)
    {
        m_Info = info;
        if (info is null)
        {
            // The labels and icon keep their old values behind the hidden body; the next info
            // overwrites them before they matter.
            m_Body.Active = false;
            return;
        }
        m_Body.Active = true;
        var boss = info.DovuInfo;
        // A recycled row may still show the badge of its former boss, so all go off before the one
        // for this state goes on.
        foreach (var state in m_StateObjs)
            state.Active = false;
        m_StateObjs[(int)info.State].Active = true;
        // The frame is taken from the info, so a chosen boss that scrolls out and comes back in
        // another row is still framed.
        m_SelectLine.Active = info.IsSelect;
        m_LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", boss.Level);
        m_Icon.SpriteName = boss.Icon;
        // The mark needs both a boss the player found and a state of on going. When the time runs
        // out and the view redraws the card, the mark goes, while the reward button may appear.
        m_UserOccurMark.Active =
            boss.DiscoveryUser == Networker.Data.Find(DataKeys.UserName) && info.State == eRaidDovuCardState.OnGoing;
        m_RewardButton.Active = boss.IsDovuCrashReward;
    }

    /// <summary>Names the card by its place in the list, counted from 1.</summary>
    public void NameByPlace(int place)
    {
        // Rows are reused, so the names are set again with each entry: index 0 gives RaidDovuCard1
        // and RaidDovuRewardButton1. The invariant culture keeps the number's form the same in
        // each locale.
        m_Press.Name = string.Format(CultureInfo.InvariantCulture, "RaidDovuCard{0}", place);
        m_RewardButton.Name = string.Format(CultureInfo.InvariantCulture, "RaidDovuRewardButton{0}", place);
    }

    /// <summary>
    /// This changes the frame alone and leaves IsSelect as it is. A caller has to set both, as the
    /// view does, or the next redraw of the row would bring the old frame back.
    /// </summary>
    public void DisplaySelectLine(bool isShow) => m_SelectLine.Active = isShow;

    /// <summary>Bound to the end of the card's appearance.</summary>
    public void DataLoadFinished() => Object.Active = true;

    protected override void OnFrame()
    {
        // The text stands still while IsUpdateRemainTime is false, as the panel sets it during the
        // opening of a formation. The key comes from the info, not from the record, whose own key
        // changes once the boss becomes the current one.
        if (m_Info is { } info && RaidModeScene.Instance is { IsUpdateRemainTime: true })
            m_TimeText.Text = info.RTime.FindTime(info.RemainTimeKey);
    }

    public void OnClickCard()
    {
        Debug.Log("onclick card");
        // For infos made by the tab this action is the view's InitDataRect, which frames the card,
        // moves the map and fills the panel.
        if (m_Info is { } info)
            info.Action(info);
    }

    public void OnLongPress()
    {
        Debug.Log("onlong press card");
        if (m_Info is { } info)
            RaidPopupRank.Show(info.DovuInfo);
    }

    /// <summary>
    /// Opens the same ranking popup as a long press; nothing is claimed or changed on the card
    /// here.
    /// </summary>
    public void OnClickReward()
    {
        if (m_Info is { } info)
            RaidPopupRank.Show(info.DovuInfo);
    }
}
