/*
 * Builds the widget tree of a skill card and keeps references to the pieces that the battle half
 * of the class changes later. Layout makes the attribute marks and the two skill slots first,
 * since the tree it then assembles takes them as children. SkillSlot appends to the per-slot
 * arrays as it runs, so slot 0 has to be built before slot 1. With the tree in place, Layout
 * collects the cooldown components from the slots, attaches the sparkle template and gathers the
 * pieces that an empty card hides.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class SkillButton : ILayout
{
    /// <summary>
    /// Screen units of the card face alone. The root is sized to hold the name and bars too: 124
    /// wide and 164 + 82 = 246 high.
    /// </summary>
    public const float CardWidth = 124,
        CardHeight = 164;

    /// <summary>Screen units under the card: the name and the two bars.</summary>
    public const float BelowCard = 82;

    /// <summary>
    /// The outermost group, holding the card, its name and bars and the picker. Flip rotates this
    /// one, so they turn together.
    /// </summary>
    SceneObject m_Flipper = null!;
    /// <summary>
    /// The column inside the flipper. ApplyShake scales it, and the picker keeps its size because
    /// it is a sibling and not a child.
    /// </summary>
    SceneObject m_Shake = null!;
    Sprite m_Edge = null!;
    Picture m_Illust = null!;
    /// <summary>
    /// Side art that covers the illustration when the slot has no heroine, or when her card has no
    /// picture path.
    /// </summary>
    SceneObject? m_ClipTexture;
    SceneObject m_TapArea = null!;
    SceneObject m_SelectIcon = null!;
    SkillHexagonal m_HexagonalPanel = null!;
    Label m_Level = null!;
    Label m_MaxLevel = null!;
    Label m_Limit = null!;
    Label m_Name = null!;
    /// <summary>
    /// One mark for each property value from 1 to 3. FillCard switches on the mark that equals the
    /// heroine's property, so a value outside that range leaves them all hidden.
    /// </summary>
    ZedazarAttribute[] m_Properties = [];
    Sprite m_JobIcon = null!;
    Label m_JobNameText = null!;
    SceneObject m_SynastryEffect = null!;
    /// <summary>
    /// Six stars, of which FillCard switches on the first ones up to the grade: grade 4 gives Star0
    /// to Star3, and a grade above 6 still gives six.
    /// </summary>
    SceneObject[] m_Stars = [];
    ProgressBar m_ActorHpProgress = null!;
    Label? m_ActorHpText;
    ProgressBar m_ActorDurabilityProgress = null!;
    Label? m_ActorDurabilityText;
    SceneObject m_DiedCover = null!;
    /// <summary>
    /// One dark sheet serves two states, locked and down. ShowCover tells them apart by colour
    /// alone, so whoever shows it must set the colour too.
    /// </summary>
    Sprite m_DisableCover = null!;
    SceneObject m_DisplayTurnGlow = null!;
    SceneObject m_Picked = null!;
    SceneObject m_DisplaySkillOverGlowTypeA = null!;
    SceneObject m_DisplaySkillOverGlowTypeB = null!;
    /// <summary>
    /// In this array and the other per-slot arrays, index 0 is the A slot and index 1 the B slot.
    /// </summary>
    SceneObject[] m_SkillIcons = [];
    Sprite[] m_SkillIconSprites = [];
    SkillCooltime[] m_DefaultCoolTimes = [];
    SkillCooltime[] m_DisplayCoolTimes = [];
    SceneObject[] m_SkillLockIcons = [];
    SceneObject[] m_SkillSilenceIcons = [];
    SceneObject m_SkillCoolTimeDownEffect = null!;
    SceneObject m_ZedazarArousalLevels = null!;
    SceneObject m_DovuArousalLevels = null!;
    DisplayAbnormality m_DisplayAbnormality = null!;

    // What an empty slot does not show.
    SceneObject[] m_Details = [];

    /// <summary>
    /// Has to run once, before a heroine is set or a slot is touched: until then the slot arrays
    /// are empty and reading index 0 throws. A second run would append two more slots behind the
    /// first pair, and indexes 0 and 1 would go on pointing at the old pieces.
    /// </summary>
    public void Layout()
    {
        m_Properties = [.. Enumerable.Range(1, 3).Select(PropertyMark)];
        var skillA = SkillSlot(0, out var glowA);
        var skillB = SkillSlot(1, out var glowB);
        m_DisplaySkillOverGlowTypeA = glowA;
        m_DisplaySkillOverGlowTypeB = glowB;
        this.Holding(
            Group(
                    Column(
                            4,
                            CardFrame(
                                CardWidth,
                                CardHeight,
                                out m_Edge,
                                m_Illust = Art(fit: ImageFit.Cover),
                                m_ClipTexture = Art("CharacterCards/card_side", ImageFit.Cover).Cover().Hidden(),
                                Scrim(Anchor.Bottom, 64),
                                Scrim(Anchor.Top, 44),
                                m_SynastryEffect = Group(
                                        Glow(Palette.Accent, 200).Additive().Pulse(0.5f, 1.06f),
                                        Icon("glyph_rise", 40).Tint(Palette.Accent).Pin(Anchor.Center, 0, 6).Bob(0, 6)
                                    )
                                    .Cover()
                                    .Hidden(),
                                m_JobIcon = Icon("", 32).Pin(Anchor.TopLeft, 2, 2),
                                m_JobNameText = Caption().Hidden(),
                                Group([.. m_Properties.Select(property => property.DisplayIcon)])
                                    .Size(32, 32)
                                    .Pin(Anchor.TopRight, 2, 2)
                                    .As(out Widget marks),
                                Row(
                                        0,
                                        m_Level = Caption("1").Bold().Outlined(),
                                        m_MaxLevel = Caption("/1").Outlined().Tint(Palette.Muted).Hidden()
                                    )
                                    .Pin(Anchor.Top, 0, 4),
                                m_Limit = Caption()
                                    .Bold()
                                    .Outlined()
                                    .Tint(Palette.Gold)
                                    .Pin(Anchor.TopRight, 4, 36)
                                    .Hidden(),
                                Row(
                                        0,
                                        m_Stars = [
                                            .. Enumerable
                                                .Range(0, 6)
                                                .Select(i => Icon("star_normal", 17).Named($"Star{i}")),
                                        ]
                                    )
                                    .Pin(Anchor.Bottom, 0, 50),
                                Group(
                                        m_ZedazarArousalLevels = Column(2, Pips("star_zedazar")).Pin(Anchor.Left, 4, 0),
                                        m_DovuArousalLevels = Column(2, Pips("star_dovu")).Pin(Anchor.Left, 4, 0)
                                    )
                                    .Cover(),
                                skillA.Pin(Anchor.BottomLeft, 2, 2),
                                skillB.Pin(Anchor.BottomRight, 2, 2),
                                m_DisableCover = Solid(Color.Black).Cover().Named("LockCover").Hidden(),
                                m_DiedCover = Group(
                                        Icon("glyph_close", 64).Tint(Palette.Warning).Pin(Anchor.Center, 0, 10),
                                        Caption("ui_battle_down").Bold().Outlined().Pin(Anchor.Center, 0, -38)
                                    )
                                    .Cover()
                                    .Hidden(),
                                Group(
                                        Icon("status_stun", 56).Pulse(),
                                        Number()
                                            .Outlined()
                                            .FontSize(TypeSize.Heading)
                                            .Pin(Anchor.BottomRight, -6, -10)
                                            .As(out Label turns)
                                    )
                                    .Size(64, 64)
                                    .Pin(Anchor.Center, 0, 12)
                                    .With(new DisplayAbnormality { m_TurnCount = turns })
                                    .As(out m_DisplayAbnormality),
                                m_Picked = Image("ui_selection").Tint(Palette.Accent).Cover().Hidden(),
                                m_DisplayTurnGlow = Image("ui_selection").Tint(Palette.Gold).Cover().Blink().Hidden(),
                                m_SelectIcon = Group(
                                        Solid(Palette.Shade).Cover(),
                                        Icon("glyph_swap", 64).Tint(Palette.Gold).Pin(Anchor.Center).Pulse()
                                    )
                                    .Cover()
                                    .Hidden(),
                                m_TapArea = Group().Cover().OnPress(OnPress).OnRelease(OnRelease).Named("Card")
                            ),
                            m_Name = Caption().Bold().Outlined(),
                            m_ActorHpProgress = Gauge(Palette.Good, GaugeHeight, m_ActorHpText = GaugeValue())
                                .Width(CardWidth),
                            m_ActorDurabilityProgress = Gauge(
                                    Palette.Rare,
                                    GaugeHeight,
                                    m_ActorDurabilityText = GaugeValue()
                                )
                                .Width(CardWidth)
                                .Hidden()
                        )
                        .As(out m_Shake),
                    m_HexagonalPanel = Build<SkillHexagonal>().Pin(Anchor.Top, 0, CardHeight / 2)
                )
                .Size(CardWidth, CardHeight + BelowCard)
                .As(out m_Flipper)
        );
        // SkillSlot puts a cooldown component on each slot it returns, which is why neither lookup
        // is expected to give null.
        m_DefaultCoolTimes = [skillA.Get<SkillCooltime>()!, skillB.Get<SkillCooltime>()!];
        // The template stays hidden in the A slot; each shortened rest shows a copy of it.
        m_SkillCoolTimeDownEffect = Glow(Palette.Gold, 84)
            .Additive()
            .FadeOut(0.8f, 0.4f)
            .Hidden()
            .Named("SkillCoolTimeDownEffect")
            .Object;
        m_SkillCoolTimeDownEffect.SetParent(skillA.Object);
        // The first two entries are the rows around the labels and the stars, so one switch hides
        // a whole row. The limit label and the durability bar are left out because they depend on
        // the heroine; SetUp hides them separately for an empty card, and FillCard decides on them
        // for a filled one.
        m_Details =
        [
            m_Level.Object.Parent!,
            m_Stars[0].Parent!,
            m_Name.Object,
            m_ActorHpProgress.Object,
            m_JobIcon.Object,
            marks.Object,
        ];
        // A new array, but with the same two components in it. A skill given through one array is
        // therefore seen through the other.
        m_DisplayCoolTimes = [.. m_DefaultCoolTimes];
    }

    /// <summary>
    /// Makes one slot and records its parts in the per-slot arrays. The glow goes out through a
    /// parameter because the two glows live in separate fields.
    /// </summary>
    Widget SkillSlot(int slot, out SceneObject overGlow)
    {
        Sprite icon;
        Sprite sweep;
        Label turns;
        SceneObject ready;
        SceneObject lockIcon,
            silence;
        // The parts are assigned while the argument list is evaluated, so the locals and the out
        // parameter are all set by the time the group exists.
        var slotPiece = Group(
                overGlow = Glow(Palette.Gold, 96).Additive().Pulse(0.4f).Hidden().Object,
                ready = Image("ui_ring").Tint(Palette.Gold).Cover().Pulse(0.8f, 1.08f).Hidden().Object,
                icon = Icon("", 44).Pin(Anchor.Center),
                sweep = Image("ui_circle").Tint(Palette.Shade).Cover().Radial().Hidden(),
                turns = Number().Outlined().Pin(Anchor.Center),
                lockIcon = Icon("glyph_lock", 30).Tint(Palette.Muted).Pin(Anchor.Center).Hidden().Object,
                silence = Icon("status_silence", 34).Pin(Anchor.Center).Hidden().Object
            )
            .Size(46, 46)
            .Named(slot == 0 ? "SkillA" : "SkillB");
        // The number is created under the slot and then moved under the sweep, so that it appears
        // and disappears together with it.
        turns.Object.SetParent(sweep.Object);
        slotPiece.Object.Add(
            new SkillCooltime
            {
                m_CoolTimeImage = sweep,
                m_CoolTimeText = turns,
                m_CoolTimeEffect = ready,
            }
        );
        // Each append builds a new array that is one longer: length 1 after the A slot, length 2
        // after the B slot. The position matches the slot number only while the slots are built in
        // that order.
        m_SkillIcons = [.. m_SkillIcons, slotPiece.Object];
        m_SkillIconSprites = [.. m_SkillIconSprites, icon];
        m_SkillLockIcons = [.. m_SkillLockIcons, lockIcon];
        m_SkillSilenceIcons = [.. m_SkillSilenceIcons, silence];
        // The slot stays hidden until SetUpSkill finds an icon for its skill.
        return slotPiece.Hidden();
    }

    /// <summary>Screen units of the hit-point and durability bars, which carry their values.</summary>
    const float GaugeHeight = 22;

    static Label GaugeValue() => Caption().Bold().Outlined().Verbatim();

    /// <summary>An element's mark, named after the element.</summary>
    static ZedazarAttribute PropertyMark(int property)
    {
        // The number picks the sprite and the enum member gives the object its name, so the sprite
        // files follow the numeric values of ZedazarProperty. Renumbering the enum would change
        // which picture a property gets.
        var icon = Icon($"element_{property}", 32).Cover().Named(((ZedazarProperty)property).ToString()).Hidden();
        // Both references lead to the same mark: the object is used to show or hide it, the sprite
        // to colour it.
        return new ZedazarAttribute
        {
            Property = (ZedazarProperty)property,
            DisplayIcon = icon.Object,
            PropertyIcon = icon,
        };
    }

    /// <summary>
    /// Five pips, all hidden. FillCard switches on as many as the arousal grade, counted from Pip0:
    /// grade 3 gives Pip0 to Pip2.
    /// </summary>
    static Piece Pips(string sprite) => Repeat(5, i => Icon(sprite, 14).Named($"Pip{i}").Hidden());
}
