/*
 * Presents the boss at the head of the ranking popup and keeps its countdown running. Layout
 * builds the widgets with placeholder values, and Display copies a boss's data into them and
 * registers its remaining time with a RaidTime under the boss's key. From then on OnFrame reads
 * the time back by that key and rewrites the label, while the other values change only when
 * Display is called again.
 */
using System.Globalization;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The ranking's boss: picture, element, name and level, who found it, its countdown, health and players.</summary>
public sealed class RaidPopupRankDovu : Script, ILayout
{
    RaidTime m_RaidTime = null!;
    Picture m_DovuIcon = null!;

    /// <summary>The element marks by element number.</summary>
    public List<string> m_ElementNames = ["", "element_1", "element_2", "element_3"];
    Sprite m_Element = null!;
    Label m_DovuName = null!;
    Label m_Level = null!;
    Label m_DiscoveryUser = null!;
    Label m_ChallengeCount = null!;
    Label m_RemainTime = null!;
    Label m_CumulativeDamage = null!;
    Label m_HPValue = null!;
    Label m_ParticipationCount = null!;
    ProgressBar m_HPProgress = null!;
    /// <summary>
    /// The boss on show, null until Display first receives one; OnFrame uses it to tell whether a
    /// countdown has been registered.
    /// </summary>
    RaidDovuInfo? m_Info;

    /// <summary>
    /// The key under which Display registers the countdown and OnFrame looks it up; the two must
    /// use the same one.
    /// </summary>
    public string RemainTimeKey = "";

    public RaidDovuInfo? Info => m_Info;
    public RaidTime RTime => m_RaidTime;

    public void Layout()
    {
        // The timer is added to this widget's own object and is set to include seconds in its
        // text.
        m_RaidTime = Object.Add(new RaidTime { m_IsShowSeconds = true });
        this.Holding(
            Column(
                    Space.Small,
                    Group(
                            m_DovuIcon = Art("", ImageFit.Cover).Cover(),
                            Image("ui_fade").Tint(Palette.Shade).Cover(),
                            Chip(
                                    Icon("glyph_clock", 22).Tint(Palette.Accent),
                                    m_RemainTime = Number(RaidTime.DefaultTimeString)
                                        .Tint(Palette.Accent)
                                        .Named("RankRemainTime")
                                )
                                .Pin(Anchor.TopRight, Space.Small, Space.Small)
                        )
                        .Fill()
                        .Height(150),
                    Row(
                            Space.Small,
                            m_Element = Icon("", 40),
                            m_DovuName = Title().Named("RankDovuName"),
                            Spacer(),
                            Caption("ui_raid_boss_level").Bold(),
                            m_Level = Title("0").Tint(Palette.Gold)
                        )
                        .Fill(),
                    Row(
                            Space.Small,
                            Fact("ui_raid_discoverer", out m_DiscoveryUser),
                            Fact("ui_raid_participation", out m_ParticipationCount)
                        )
                        .Fill(),
                    Row(
                            Space.Small,
                            Fact("raid_battlecount", out m_ChallengeCount),
                            Fact("ui_raid_rank_mydamage", out m_CumulativeDamage)
                        )
                        .Fill(),
                    Row(
                            Space.Small,
                            Caption("ui_raid_hp").Bold(),
                            m_HPValue = Number("0 / 0").Named("RankHP"),
                            Spacer()
                        )
                        .Fill(),
                    m_HPProgress = Gauge(Palette.Warning, 14)
                )
                .Fill()
                .Named("RaidPopupRankDovu")
        );
    }

    /// <summary>
    /// A titled value on one row. The label is handed back through the out parameter so that
    /// Display can fill it later; until then it reads "-".
    /// </summary>
    static Piece Fact(string title, out Label value) =>
        Row(Space.Small, Caption(title).Bold().Tint(Palette.Muted), value = Body("-").Bold()).Align(Anchor.Left).Fill();

    public void Display(RaidDovuInfo? info)
    {
        // A null boss changes nothing: the widgets and the countdown keep the boss shown before,
        // or the placeholders if there was none.
        if (info is null)
            return;
        m_Info = info;
        var culture = CultureInfo.InvariantCulture;
        // Both a raid id without data and an entry without a texture path end up as an empty path,
        // which clears the picture instead of starting a lookup.
        var path = DataStorage.Find<RaidMainData>(info.RaidID)?.TexturePath ?? "";
        m_DovuIcon.Texture = path == "" ? null : TextureLookup(path);
        // The boss stands in the upper half of its picture, above the heroines facing it: the banner shows that band.
        m_DovuIcon.UvRect = new(0, 0.52f, 1, 0.45f);
        // The element number is the index into the names, so 2 gives "element_2". Index 0 holds an
        // empty name, and a number outside the list falls back to an empty name too, instead of
        // throwing.
        m_Element.SpriteName = m_ElementNames.ElementAtOrDefault(info.Element) ?? "";
        m_Level.Text = string.Format(culture, "{0}", info.Level);
        m_DovuName.Text = string.Format(culture, "{0}", info.DovuName);
        m_DiscoveryUser.Text = string.Format(culture, "{0}", info.DiscoveryUser);
        RemainTimeKey = info.RemainTimeKey;
        // The time left is handed over once here; RaidTime supplies the current text for each
        // later frame.
        m_RaidTime.RegisterTime(RemainTimeKey, info.RemainTimeNow);
        m_ChallengeCount.Text = string.Format(culture, "{0}", info.PlayerRemains);
        m_CumulativeDamage.Text = string.Format(culture, "{0}", info.CumulativeDamage);
        m_HPValue.Text = string.Format(culture, "{0} / {1}", info.HP, info.HPMax);
        // The cast makes this a floating-point division: 250 of 1000 health gives 0.25, where
        // whole numbers would give 0. A maximum of zero or less yields an empty gauge rather than
        // a division by zero.
        m_HPProgress.Value = info.HPMax > 0 ? info.HP / (float)info.HPMax : 0f;
        // Shown as players taking part over the limit; the limit comes from RaidManager, not from
        // the boss.
        m_ParticipationCount.Text = string.Format(
            culture,
            "{0}/{1}",
            info.Participation,
            RaidManager.DovuCrashParticipationMax
        );
    }

    protected override void OnFrame()
    {
        // Before the first Display the label keeps the default time text from Layout.
        if (m_Info is not null)
            m_RemainTime.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_RaidTime.FindTime(RemainTimeKey));
    }
}
