/*
 * Builds the look of a character card from pieces sized after CardSize, and stores in fields the
 * ones that the rest of the class shows, hides or writes to. Marks such as the lock, the crown and
 * the selection start hidden and wait for the code that updates the card. Layout has to run before
 * those fields are used, as they are null until then. CharacterCardGroup holds one row of such
 * cards for a recycling list and looks them up by index.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterCard : ILayout
{
    public const float DefaultSize = 120;
    /// <summary>
    /// The number of star icons built for a card. At size 120 each is 14.4 wide, 86.4 for six,
    /// which fits the 104 that the ratings have.
    /// </summary>
    const int MostStars = 6;
    /// <summary>
    /// The length of both arousal rows. At size 120 five marks of 15.6 take 78, so from their inset
    /// of 4 they end well inside the card.
    /// </summary>
    const int MostArousalMarks = 5;

    /// <summary>
    /// The appraisal popup holds the same three names in the same order, so a renamed sprite has to
    /// be changed in both.
    /// </summary>
    readonly string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];

    /// <summary>By stigma colour: red, blue, yellow, green, purple.</summary>
    readonly Color[] m_StigmaColors =
    [
        Color.Hex(0xFF5D73),
        Color.Hex(0x38D6FF),
        Color.Hex(0xFFC83D),
        Color.Hex(0x5BE8A0),
        Color.Hex(0xB98CFF),
    ];
    readonly Color m_BestAttributeColor = Palette.Gold;
    readonly Color m_LevelColor = Color.White;
    readonly Color m_MaxLevelColor = Palette.Gold;

    /// <summary>
    /// This field and those after it hold null until Layout assigns them, so nothing may use them
    /// earlier.
    /// </summary>
    Sprite m_CharacterImage = null!;
    /// <summary>
    /// Holds the level and limit texts as well as the stars, so hiding it hides all of them.
    /// </summary>
    SceneObject m_StarRoot = null!;
    Sprite[] m_Stars = null!;
    /// <summary>
    /// The two arousal rows are pinned to the same place, so showing both at once would lay one
    /// over the other.
    /// </summary>
    SceneObject[] m_ZedazarArousalLevels = null!;
    SceneObject[] m_DovuArousalLevels = null!;
    /// <summary>
    /// The group around the three marbles: hiding it hides the element, whichever marble is on.
    /// </summary>
    SceneObject m_Attribute = null!;
    /// <summary>
    /// The three share one square the size of a single mark, so more than one active at a time
    /// would overlap.
    /// </summary>
    SceneObject[] m_AttributeMarbles = null!;
    Sprite[] m_AttributeMarbleIcons = null!;
    Label m_Level = null!;
    SceneObject m_Selected = null!;
    SceneObject m_CardCover = null!;
    SceneObject m_SlotPlus = null!;
    SceneObject m_BlackCover = null!;
    SceneObject m_UseLabel = null!;
    Label m_UseLabelText = null!;
    SceneObject m_NewLabel = null!;
    SceneObject m_LockIcon = null!;
    Label m_Limit = null!;
    /// <summary>
    /// Shares the top right corner with the lock, so the two overlap if both are active.
    /// </summary>
    SceneObject m_LeaderIcon = null!;
    SceneObject m_EmptySlot = null!;
    /// <summary>
    /// The shade that carries m_BlockSelectText; the text comes and goes with it.
    /// </summary>
    SceneObject m_BlockSelect = null!;
    Label m_BlockSelectText = null!;
    ProgressBar m_HPProgressBar = null!;
    ProgressBar m_CostumeProgressBar = null!;
    /// <summary>
    /// The count text sits inside this group, so it shows only while the group does. The plus icon
    /// is pinned to the same spot, so the two would overlap if shown together.
    /// </summary>
    SceneObject m_UseStigma = null!;
    Label m_UseStigmaCountText = null!;
    SceneObject m_UseEquipment = null!;
    SceneObject m_PlusIcon = null!;
    SceneObject m_MinusIcon = null!;
    SceneObject m_SelectIcon = null!;
    Sprite m_IconLine = null!;
    Label m_AddtiveEXP = null!;

    /// <summary>The width and height of the card; the marks grow with it, the texts only where there is room.</summary>
    public float CardSize { get; init; } = DefaultSize;

    /// <summary>Whether an empty slot shows a figure, as a place for a heroine; a row of foes shows a bare slot.</summary>
    public bool EmptyShowsFigure { get; init; } = true;

    /// <summary>A card of another size than the lists'.</summary>
    public static CharacterCard Sized(float size) => Build(new CharacterCard { CardSize = size });

    /// <summary>
    /// CardSize is init-only, so the sizes worked out here hold for the card's whole life. A size
    /// of 120 gives marks of 30, and the appraisal popup's 104 gives 26.
    /// </summary>
    public void Layout()
    {
        var s = CardSize;
        // 16 percent of the card, which is 19 at size 120 after rounding, but not less than
        // TypeSize.Caption, so the numbers of a small card do not shrink with it.
        var text = Math.Max(TypeSize.Caption, MathF.Round(s * 0.16f));
        // Other offsets build on this value: at size 120 the element starts at 14 and ends at 44,
        // and the arousal rows at mark + 16 = 46 come just under it.
        var mark = MathF.Round(s * 0.25f);
        // The fields are filled by the assignments and out arguments inside this one expression,
        // so code that reads them has to come after it.
        this.Holding(
            CardFrame(
                    s,
                    s,
                    out m_IconLine,
                    m_CharacterImage = Image(),
                    Scrim(Anchor.Bottom, s * 0.45f),
                    m_EmptySlot = Group(
                            Solid(Palette.Ground.WithAlpha(0.6f)).Cover(),
                            EmptyShowsFigure ? Icon("glyph_user", s * 0.4f).Tint(Palette.Muted) : null
                        )
                        .Cover()
                        .Hidden()
                        .Named("EmptySlot")
                        .Object,
                    m_Selected = Selection().Hidden().Object,
                    // The level sits in the lower corner and the stars run along the foot, below the face.
                    Column(
                            0,
                            Row(
                                    2,
                                    m_Level = Number().FontSize(text).Outlined().Named("Level"),
                                    Spacer(),
                                    m_Limit = Number().FontSize(text).Tint(Palette.Gold).Outlined().Named("Limit")
                                )
                                .Fill(),
                            Row(
                                0,
                                m_Stars = Repeat(MostStars, i => Icon("star_normal", s * 0.12f).Named($"Star{i + 1}"))
                            )
                        )
                        .Pin(Anchor.Bottom, 0, 2)
                        .Width(s - 16)
                        .As(out m_StarRoot)
                        .Named("Ratings"),
                    Group(
                            m_AttributeMarbles = Repeat(
                                3,
                                i => Icon($"element_{i + 1}", mark).Named($"Element{i + 1}").Hidden().Object
                            )
                        )
                        .Size(mark, mark)
                        .Pin(Anchor.TopLeft, 2, 14)
                        .As(out m_Attribute)
                        .Named("Element"),
                    // Her arousal level runs across under her element, clear of her level at the foot.
                    Row(0, m_ZedazarArousalLevels = ArousalMarks("star_zedazar", s))
                        .Pin(Anchor.TopLeft, 4, mark + 16)
                        .Hidden()
                        .Named("ZedazarMarks"),
                    Row(0, m_DovuArousalLevels = ArousalMarks("star_dovu", s))
                        .Pin(Anchor.TopLeft, 4, mark + 16)
                        .Hidden()
                        .Named("DovuMarks"),
                    m_LockIcon = Icon("glyph_lock", mark * 0.9f)
                        .Pin(Anchor.TopRight, 4, 16)
                        .Hidden()
                        .Named("Lock")
                        .Object,
                    m_LeaderIcon = Icon("glyph_crown", mark)
                        .Tint(Palette.Gold)
                        .Pin(Anchor.TopRight, 2, 14)
                        .Hidden()
                        .Named("Leader")
                        .Object,
                    CardTags(out m_UseLabel, out m_UseLabelText, out m_NewLabel),
                    Column(
                            3,
                            m_CostumeProgressBar = Gauge(Palette.Gold, 6).Named("CostumeGauge"),
                            m_HPProgressBar = Gauge(Palette.Good, 8).Named("HpGauge")
                        )
                        .Pin(Anchor.Bottom, 0, -14)
                        .Width(s - 12)
                        .Named("Gauges"),
                    // Where the plus of a heroine without any stands, at her side and clear of her face: the
                    // stigma in a mark of the plus's size, the count hanging from its lower corner.
                    m_UseStigma = Group(
                            Icon("ui_circle", mark).Tint(Palette.Ground.WithAlpha(0.85f)),
                            Icon("menu_stigma", mark * 0.8f),
                            m_UseStigmaCountText = Number()
                                .FontSize(TypeSize.Caption)
                                .Outlined()
                                .Pin(Anchor.BottomRight, -2, -12)
                        )
                        .Pin(Anchor.Right, 4, -6)
                        .Hidden()
                        .Named("UseStigma")
                        .Object,
                    m_UseEquipment = Icon("glyph_check", mark)
                        .Tint(Palette.Good)
                        .Pin(Anchor.BottomRight, 4, 4)
                        .Hidden()
                        .Named("UseEquipment")
                        .Object,
                    m_CardCover = EmptyCover(),
                    m_BlackCover = Shade().Hidden().Object,
                    m_SlotPlus = CardMark("glyph_plus", s, Palette.Accent, "SlotPlus"),
                    // A small mark at her side that the slot is free, rather than a glyph over her face; a little
                    // below the middle, clear of the leader's crown above it.
                    m_PlusIcon = Group(
                            Icon("ui_circle", mark).Tint(Palette.Ground.WithAlpha(0.85f)),
                            Icon("glyph_plus", mark * 0.6f).Tint(Palette.Accent)
                        )
                        .Pin(Anchor.Right, 4, -6)
                        .Hidden()
                        .Named("PlusIcon")
                        .Object,
                    m_BlockSelect = Shade(
                            // Within the card, clear of its neighbours' texts: a long one wraps. It stands above her
                            // level at the foot.
                            m_BlockSelectText = Caption()
                                .Tint(Palette.Text)
                                .Bold()
                                .Wrapped(2)
                                .Width(s - 24)
                                .Align(Anchor.Center),
                            Group().Size(1, s * 0.25f)
                        )
                        .Hidden()
                        .Named("BlockSelect")
                        .Object,
                    m_AddtiveEXP = Number()
                        .FontSize(text)
                        .Tint(Palette.Good)
                        .Outlined()
                        .Pin(Anchor.Center)
                        .Named("AddtiveEXP"),
                    m_SelectIcon = CornerMark(
                        "SelectIcon",
                        mark,
                        Palette.Accent,
                        Icon("glyph_check", mark * 0.7f).Tint(Palette.Ground)
                    ),
                    m_MinusIcon = CornerMark("MinusIcon", mark, Palette.Warning, Icon("glyph_minus", mark * 0.7f))
                )
                .OnClick(OnClickCardButton)
                .OnLongPress(OnLongPress)
                .Named("CardButton")
        );
        // Waits until the tree is built, because it reads the marble objects made there. Index i
        // is the same element in both arrays.
        m_AttributeMarbleIcons = [.. m_AttributeMarbles.Select(marble => marble.Get<Sprite>()!)];
        // Built without Hidden, so it has to be switched off here.
        m_AddtiveEXP.Object.Deactivate();
        // Comes after the tree, because the gauges do not exist before it; they too are built
        // without Hidden.
        HideHPInfo();
    }

    /// <summary>What an empty card shows: a dim slot that still has its rim.</summary>
    internal static SceneObject EmptyCover() =>
        Group(
                Solid(Palette.Ground.WithAlpha(0.7f)).Cover(),
                Image("ui_card_edge").Tint(Palette.Muted.WithAlpha(0.5f)).Cover()
            )
            .Cover()
            .Hidden()
            .Named("CardCover")
            .Object;

    /// <summary>
    /// Makes the marks of one row, each hidden on its own. Layout hides the row around them as
    /// well, so a mark shows only once both are turned on.
    /// </summary>
    static SceneObject[] ArousalMarks(string sprite, float size) =>
        Repeat(MostArousalMarks, i => Icon(sprite, size * 0.13f).Named($"Mark{i + 1}").Hidden().Object);
}

/// <summary>One row of character cards in a recycling list.</summary>
public sealed class CharacterCardGroup : Script, IItemCardGroup
{
    /// <summary>
    /// Starts as an empty array rather than null, so before the row is filled Count is 0 and a
    /// lookup gives null.
    /// </summary>
    public CharacterCard[] m_CharacterCards = [];

    /// <summary>
    /// Counts the places in the row, whether or not the cards in them are active.
    /// </summary>
    public int Count => m_CharacterCards.Length;

    public CharacterCard? FindCharacterCard(int index)
    {
        try
        {
            // The array's own bounds check does the work: in a row of four, index 4 or -1 throws,
            // and the catch logs it and returns null, so callers have to allow for no card.
            return m_CharacterCards[index];
        }
        catch (IndexOutOfRangeException error)
        {
            Debug.LogError(error.Message);
            return null;
        }
    }

    /// <summary>
    /// The same lookup for code that knows only IItemCard, so a bad index gives null here too.
    /// </summary>
    public IItemCard? FindCard(int index) => FindCharacterCard(index);

    public void Display() => Object.Activate();

    /// <summary>
    /// Switches off the row as a whole; the cards stay in the array, ready for Display.
    /// </summary>
    public void Undisplay() => Object.Deactivate();
}
