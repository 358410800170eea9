/*
 * Shows a single boss from one static slot. Show stores the boss in Info before it opens the
 * scene, Layout builds the labels, and OnStart copies the boss's values into them once and
 * registers the countdown. From then on OnUpdate rewrites the countdown text alone, so the other
 * values stay as they were when the popup started.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>One raid boss in full: picture, name, element, level, health, battles left, power and its countdown.</summary>
public sealed class RaidPopupBoss : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupBoss";

    /// <summary>
    /// The scene is opened by name and takes no arguments, so the boss is handed over here. Show
    /// has to set it before the scene starts; Hide leaves it in place.
    /// </summary>
    public static RaidDovuInfo? Info;

    static RaidPopupBoss() => Runtime.Defaults(() => Info = null);

    EventCamera m_Camera = null!;
    RaidTime m_RaidTime = null!;
    Label m_RemainTimeText = null!;
    Label m_ChallengeCountText = null!;
    Picture m_Icon = null!;
    Label m_DovuNameText = null!;
    ProgressBar m_HPProgressBar = null!;
    Label m_HPGaugeText = null!;
    Label m_ElementText = null!;
    Label m_LevelText = null!;
    Label m_CharacteristicText = null!;
    Label m_ImmunityText = null!;
    Label m_HPText = null!;
    Label m_BattlePowerText = null!;

    /// <summary>
    /// OnStart registers the countdown under this key and OnUpdate reads it back with the same one,
    /// so both must agree.
    /// </summary>
    public string RemainTimeKey = "";

    public override string AdditiveName => SceneName;
    public RaidTime RTime => m_RaidTime;

    public static void Show(RaidDovuInfo info)
    {
        Info = info;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // Made before the frame because OnStart registers the boss's countdown on it.
        m_RaidTime = Object.Add(new RaidTime { m_IsShowSeconds = true });
        // The fields are assigned inside the arguments while the tree is being built. OnStart
        // writes to them without null checks, so Layout has to have run first.
        PopupFrame(
                this,
                out m_Camera,
                "ui_raid_boss_title",
                Group(
                        m_Icon = Art("", ImageFit.Cover).Cover(),
                        Image("ui_fade").Tint(Palette.Shade).Cover(),
                        Row(
                                Space.Small,
                                Icon("glyph_clock", 24).Tint(Palette.Accent),
                                m_RemainTimeText = Number(RaidTime.DefaultTimeString).Tint(Palette.Accent)
                            )
                            .On("ui_pill")
                            .Tint(Palette.Shade)
                            .Pad(Space.Medium, 2)
                            .Pin(Anchor.TopLeft, Space.Small, Space.Small)
                    )
                    .Fill()
                    .Height(300),
                m_DovuNameText = Title().Outlined(),
                Row(Space.Small, Caption("ui_raid_hp").Bold(), m_HPGaugeText = Number("0/0")),
                m_HPProgressBar = Gauge(Palette.Warning, 16),
                Lines(
                    Fact("ui_raid_boss_level", out m_LevelText),
                    Fact("ui_raid_boss_element", out m_ElementText),
                    Fact("ui_raid_hp", out m_HPText),
                    Fact("ui_raid_boss_power", out m_BattlePowerText),
                    Fact("raid_battlecount", out m_ChallengeCountText),
                    Fact("ui_raid_boss_trait", out m_CharacteristicText),
                    Fact("ui_raid_boss_immunity", out m_ImmunityText)
                ),
                Footer(PrimaryButton("CloseButton", "ui_ok", OnClickButton, backKey: true))
            )
            .Height(1040);
    }

    /// <summary>
    /// The fixed caption width lines the values up in one column. A value starts as "-" and keeps
    /// it when OnStart finds no boss.
    /// </summary>
    static Piece Fact(string title, out Label value) =>
        Row(Space.Small, Caption(title).Bold().Tint(Palette.Muted).Width(240), value = Body("-").Bold())
            .Align(Anchor.Left);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Without a boss the popup still opens and can be closed, showing the placeholders from
        // Layout.
        if (Info is not { } info)
            return;
        var culture = CultureInfo.InvariantCulture;
        // A missing raid row and a row without a path both become "", which clears the picture
        // below instead of starting a texture lookup.
        var path = DataStorage.Find<RaidMainData>(info.RaidID)?.TexturePath ?? "";
        RemainTimeKey = info.RemainTimeKey;
        m_RaidTime.RegisterTime(RemainTimeKey, info.RemainTimeNow);
        m_Icon.Texture = path == "" ? null : TextureLookup(path);
        m_DovuNameText.Text = info.DovuName;
        // The number becomes part of a text key: element 2 looks up "ui_raid_element2". Numbers
        // outside 1 to 3 blank the label.
        m_ElementText.Text = info.Element is >= 1 and <= 3
            ? string.Format(culture, "ui_raid_element{0}", info.Element).FindDescription()
            : "";
        m_LevelText.Text = string.Format(culture, "{0}", info.Level);
        // The cast forces a fractional division: 250 of 1000 gives 0.25, not 0. A maximum of zero
        // or less gives an empty bar and avoids dividing by zero.
        m_HPProgressBar.Value = info.HPMax > 0 ? info.HP / (float)info.HPMax : 0f;
        m_HPGaugeText.Text = string.Format(culture, "{0}/{1}", info.HP, info.HPMax);
        m_HPText.Text = string.Format(culture, "{0}", info.HP);
        m_ChallengeCountText.Text = string.Format(culture, "{0}/{1}", info.PlayerRemains, info.ChallengeCountMax);
        m_CharacteristicText.Text = "-";
        m_ImmunityText.Text = "-";
        m_BattlePowerText.Text = string.Format(culture, "{0}", RaidManager.FindDovuCombatPower(info));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_RemainTimeText.Text = m_RaidTime.FindTime(RemainTimeKey);
    }

    public void OnClickButton() => Hide();
}
