/*
 * Builds the material panel and fills the fields through which the rest of the class shows the
 * target, the counts and the stigma. Layout has to run before DisplayInfo or a count setter, since
 * those write straight to labels that are null until then. While it builds, it calls the
 * subclass's LevelRows for the rows under the name and takes the screen's Action as the last piece
 * beside the counts.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

// The panel's pieces, the same for every growth but for the rows of where the target stands.
public abstract partial class HeroineMaterialPanel : ILayout
{
    /// <summary>The most heroines that a growth asks for.</summary>
    const int SlotCount = 4;

    /// <summary>
    /// The index picks both the icon and the object name: 0 gives red_piece on StigmaColor1, 4
    /// gives purple_piece on StigmaColor5. Layout reads five entries, so a shorter array would
    /// throw.
    /// </summary>
    static readonly string[] ColourNames = ["red", "blue", "yellow", "green", "purple"];

    /// <summary>
    /// Empty until Layout puts in SlotCount cards, in the order in which they stand on the panel.
    /// </summary>
    protected CharacterCard[] m_NeedMaterialCards = [];
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    /// <summary>
    /// Layout does not assign this label or the next one; a subclass that writes to them has to
    /// create them first, for which LevelRows is the place.
    /// </summary>
    protected Label m_PrevLevelText = null!;
    protected Label m_NextLevelText = null!;

    /// <summary>The plates under the two kinds of material's counts, laid out once and left alone.</summary>
    SceneObject[] m_ArousalTypeButtonCovers = [];
    Label m_MaterialCountText = null!;
    Label m_MaxMaterialCountText = null!;
    Label m_StigmaCountText = null!;
    Label m_MaxStigmaCountText = null!;
    Items.StigmaColorDisplayer m_StigmaColorDisplayer = null!;
    SceneObject[] m_StigmaGradeGroup = [];
    Label m_StigmaNameText = null!;
    /// <summary>
    /// Active only while the stigma tab is chosen; the IsCharacterMaterial setter switches it.
    /// </summary>
    SceneObject m_StigmaInfo = null!;

    /// <summary>What the screen lays under the counts: its cost and its button.</summary>
    public Piece? Action { get; init; }

    /// <summary>The rows under the target's name that show where she stands and where the growth takes her.</summary>
    protected abstract Piece[] LevelRows();

    public void Layout()
    {
        m_CharacterCard = CharacterCard.Sized(120);
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        var slots = Repeat(SlotCount, _ => CharacterCard.Sized(96));
        for (var i = 0; i < slots.Length; i++)
            slots[i].Object.Name = $"MaterialSlot{i + 1}";
        m_NeedMaterialCards = slots;
        var colours = Repeat(5, i => Icon($"{ColourNames[i]}_piece", 32).Named($"StigmaColor{i + 1}").Object);
        var colour = Row(0, colours).Named("StigmaColor");
        m_StigmaColorDisplayer = colour.Object.Add(new Items.StigmaColorDisplayer { m_StigmaColorObjects = colours });
        // DisplayStigmaInfo turns on the stars whose index is below the target's grade: grade 4
        // leaves indices 0 to 3 on, and 4 and 5 off.
        var grades = Stars(6, 20);
        m_StigmaGradeGroup = grades.Stars;
        var heroineCount = MaterialCountPlate.Make(
            "ui_character_grade_materials",
            "MaterialCount",
            "MaxMaterialCount",
            "ArousalTypeButtonCover1",
            out m_MaterialCountText,
            out m_MaxMaterialCountText
        );
        var stigmaCount = MaterialCountPlate.Make(
            "ui_character_stigma_materials",
            "StigmaCount",
            "MaxStigmaCount",
            "ArousalTypeButtonCover2",
            out m_StigmaCountText,
            out m_MaxStigmaCountText
        );
        m_ArousalTypeButtonCovers = [heroineCount.Object, stigmaCount.Object];
        // The arguments are evaluated in order, so the name label exists by the time LevelRows
        // runs. The stigma row starts hidden to match m_IsCharacterMaterial, which starts true.
        // The card is named after the runtime type, so each subclass's panel carries its own name.
        this.Holding(
            Card(
                    Row(
                        Space.Medium,
                        m_CharacterCard,
                        Column(Space.Tiny, [m_CharacterNameText = Heading("").Named("TargetName"), .. LevelRows()])
                            .Align(Anchor.Left)
                            .Fill()
                    ),
                    Row(Space.Small, slots).Named("MaterialSlots"),
                    Row(Space.Medium, heroineCount, stigmaCount, Action ?? Spacer()),
                    Row(
                            Space.Small,
                            colour,
                            grades,
                            m_StigmaNameText = Caption("").Wrapped(2).Fill().Named("StigmaName")
                        )
                        .Fill()
                        .Named("StigmaInfo")
                        .Hidden()
                        .As(out m_StigmaInfo)
                )
                .Fill()
                .Named(GetType().Name)
        );
    }
}
