using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>
/// The raid boss in place of a list: its picture, element, level and finder, the plays left, its time and its health.
/// While the panel is on, the raid's socket is kept going, and the panel follows the boss as the room tells of it: its
/// health under the other players' hits, and its end, felled or escaped.
/// </summary>
public sealed class BattleFormationRaidList : Script
{
    public RaidTime m_RaidTime = null!;
    public Picture m_DovuIcon = null!;
    public List<SceneObject> m_Elements = [];
    public SceneObject m_Body = null!;
    public Label m_Level = null!;
    public Label m_DovuName = null!;
    public Label m_DiscoveryUser = null!;
    public Label m_CountTitleText = null!;
    public Label m_RemainCount = null!;
    public Label m_RemainTime = null!;
    public Label m_CumulativeDamage = null!;
    public Label m_HPValue = null!;
    public ProgressBar m_HPProgress = null!;

    /// <summary>The looks of a boss that is over, felled and escaped, on its picture.</summary>
    public SceneObject m_FelledState = null!;
    public SceneObject m_EscapedState = null!;
    public int m_SimulationHelpTutorialID = SimulationHelp;
    public int m_DovuCrashHelpTutorialID = DovuCrashHelp;
    public string m_RemainTimeKey = "";

    // What the panel shows of the boss, so that a change told by the room redraws it.
    RaidDovuInfo? m_Shown;
    int m_ShownHp;
    bool m_ShownOver;

    /// <summary>The help pages of the solo bosses' and of the shared bosses' formation.</summary>
    const int SimulationHelp = 605;

    const int DovuCrashHelp = 606;

    public RaidTime RTime => m_RaidTime;

    public string RemainTimeKey
    {
        get => m_RemainTimeKey;
        set => m_RemainTimeKey = value;
    }

    public double FindRemainTime() => m_RaidTime.Times.GetValueOrDefault(m_RemainTimeKey);

    /// <summary>Shows the chosen boss; without one the panel stays as it is.</summary>
    public void Initialize()
    {
        if (RaidManager.DovuInfo is not { } dovu)
            return;
        var path = DataStorage.Find<RaidMainData>(dovu.RaidID)?.TexturePath ?? "";
        Resources.Load<Texture>(
            path,
            texture =>
            {
                if (texture is not null && m_DovuIcon.Exists())
                    m_DovuIcon.Texture = texture;
            }
        );
        ApplyElement(dovu.Element);
        m_Level.Text = Format("{0}", dovu.Level);
        m_DovuName.Text = Format("{0}", dovu.DovuName);
        m_DiscoveryUser.Text = Format("{0}", dovu.DiscoveryUser);
        m_RemainTimeKey = dovu.RemainTimeKey;
        m_RaidTime.RegisterTime(m_RemainTimeKey, dovu.RemainTimeNow);
        if (RaidManager.RaidType == eRaidType.DovuCrash)
        {
            m_CountTitleText.Text = "raid_battlecount".FindDescription();
            m_RemainCount.Text = Format("{0}", dovu.PlayerRemains);
        }
        else
        {
            m_CountTitleText.Text = "tr_BattleForm_10".FindDescription();
            m_RemainCount.Text = Format("{0}/{1}", dovu.PlayerRemains, dovu.ChallengeCountMax);
        }
        m_CumulativeDamage.Text = Format("{0}", dovu.CumulativeDamage);
        ShowProgress(dovu);
        m_Body.ResetTweenAndPlay();
    }

    /// <summary>A shared boss felled or escaped: its raid state says so once the room or the server has told it.</summary>
    public static bool IsOver(RaidDovuInfo dovu) =>
        dovu.RaidState is protocols.RaidState.RaidReward or protocols.RaidState.RaidDrawback;

    /// <summary>The boss's health, and for a boss that is over its end in place of a running clock.</summary>
    public void ShowProgress(RaidDovuInfo dovu)
    {
        (m_Shown, m_ShownHp, m_ShownOver) = (dovu, dovu.HP, IsOver(dovu));
        m_HPValue.Text = Format("{0}/{1}", dovu.HP, dovu.HPMax);
        m_HPProgress.Value = dovu.HPMax != 0 ? (float)dovu.HP / dovu.HPMax : 0;
        m_FelledState.Active = m_ShownOver && dovu.RaidState == protocols.RaidState.RaidReward;
        m_EscapedState.Active = m_ShownOver && dovu.RaidState == protocols.RaidState.RaidDrawback;
        if (m_ShownOver)
            m_RaidTime.RegisterTime(m_RemainTimeKey, 0);
    }

    public void ApplyElement(int element)
    {
        for (int i = 0; i < m_Elements.Count; i++)
            m_Elements[i].Active = i == element;
    }

    public void OnClickHelpButton() =>
        HelpTutorialPopupScene.Show(
            RaidManager.RaidType == eRaidType.DovuCrash ? m_DovuCrashHelpTutorialID : m_SimulationHelpTutorialID
        );

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RaidManager.UseNetwork = true;
    }

    protected override void OnDisabled()
    {
        RaidManager.UseNetwork = false;
        base.OnDisabled();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (
            m_Shown is { } dovu
            && RaidManager.HasDovuInfo
            && ReferenceEquals(dovu, RaidManager.DovuInfo)
            && (dovu.HP != m_ShownHp || IsOver(dovu) != m_ShownOver)
        )
            ShowProgress(dovu);
        m_RemainTime.Text = m_RaidTime.FindTime(m_RemainTimeKey);
    }

    /// <summary>A badge of the boss's end, as the shared bosses' list shows it.</summary>
    static StackLayout OverState(string name, string glyph, string text, Color tint) =>
        Row(Space.Tiny, Icon(glyph, 24).Tint(Palette.Ground), Caption(text).Bold().Tint(Palette.Ground))
            .On("ui_tag")
            .Tint(tint)
            .Pad(Space.Small, 4)
            .Named(name)
            .Hidden();

    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>The panel: the boss's card beside its numbers, and its health along the bottom.</summary>
    public static BattleFormationRaidList Make()
    {
        var elements = Repeat(4, i => Icon(i == 0 ? "ui_empty" : $"element_{i}", 40).Named($"Element{i}").Object);
        var picture = Art(fit: ImageFit.Cover).FillBoth();
        var level = Number();
        var name = Heading();
        var finder = Caption().Tint(Palette.Muted).Align(Anchor.Left);
        var countTitle = Caption();
        var count = Number().Tint(Palette.Gold);
        var time = Number();
        var damage = Number();
        var hp = Caption().Bold();
        var bar = Gauge(Palette.Warning, 20);
        var help = IconButton("RaidHelpButton", "glyph_help", null, 56);
        var felled = OverState("FelledState", "glyph_check", "ui_raid_state_success", Palette.Good);
        var escaped = OverState("EscapedState", "glyph_close", "ui_raid_state_fail", Palette.Muted);
        var body = Card(
                Row(
                        Space.Medium,
                        CardFrame(
                            200,
                            240,
                            Group(picture),
                            Group(elements.Select(marker => (Piece)marker).ToArray()).Pin(Anchor.TopLeft, 6, 6),
                            Group(felled, escaped).Pin(Anchor.Bottom, 0, 12)
                        ),
                        Column(
                                Space.Small,
                                Row(Space.Small, Caption("Lv."), level, name.Fill()).Fill(),
                                finder.Fill(),
                                Row(Space.Small, countTitle.Fill(), count).Fill(),
                                Row(Space.Small, Icon("glyph_clock", 28), time.Fill()).Fill(),
                                Row(Space.Small, Caption("ui_raid_damage").Fill(), damage).Fill()
                            )
                            .Fill()
                    )
                    .Fill(),
                Row(Space.Small, bar.Fill(), hp).Fill()
            )
            .Pad(Space.Medium)
            .Fill()
            .FadeIn(0.3f);
        var panel = Column(Space.Small, Row(Heading("ui_raid_boss").Fill(), help).Fill(), body)
            .FillBoth()
            .Named("RaidList")
            .Hidden();
        var list = panel.Object.Add(
            new BattleFormationRaidList
            {
                m_RaidTime = panel.Object.Add(new RaidTime()),
                m_DovuIcon = picture,
                m_Elements = [.. elements],
                m_Body = body.Object,
                m_Level = level,
                m_DovuName = name,
                m_DiscoveryUser = finder,
                m_CountTitleText = countTitle,
                m_RemainCount = count,
                m_RemainTime = time,
                m_CumulativeDamage = damage,
                m_HPValue = hp,
                m_HPProgress = bar,
                m_FelledState = felled.Object,
                m_EscapedState = escaped.Object,
            }
        );
        help.Clicked.Add(list.OnClickHelpButton);
        return list;
    }
}
