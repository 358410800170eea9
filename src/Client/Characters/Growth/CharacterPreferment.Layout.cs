using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterPreferment : ILayout
{
    /// <summary>The most heroines that a grade asks for.</summary>
    const int SlotCount = 4;

    static readonly string[] ColourNames = ["red", "blue", "yellow", "green", "purple"];

    CharacterCard[] m_NeedMaterialCards = [];
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    Label m_PrevLevelText = null!;
    Label m_NextLevelText = null!;
    StarRow m_PrevStars = null!;
    StarRow m_NextStars = null!;

    /// <summary>The plates under the two kinds of material's counts, laid out once and left alone.</summary>
    SceneObject[] m_ArousalTypeButtonCovers = [];
    Label m_MaterialCountText = null!;
    Label m_MaxMaterialCountText = null!;
    Label m_StigmaCountText = null!;
    Label m_MaxStigmaCountText = null!;
    Items.StigmaColorDisplayer m_StigmaColorDisplayer = null!;
    SceneObject[] m_StigmaGradeGroup = [];
    Label m_StigmaNameText = null!;
    SceneObject m_StigmaInfo = null!;

    /// <summary>What the grade-up screen lays under the counts: its cost and its button.</summary>
    public Piece? Action { get; init; }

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
        this.Holding(
            Card(
                    Row(
                        Space.Medium,
                        m_CharacterCard,
                        Column(
                                Space.Tiny,
                                m_CharacterNameText = Heading("").Named("TargetName"),
                                Row(
                                    Space.Small,
                                    m_PrevStars = Stars(6, 24),
                                    Icon("glyph_right", 28).Tint(Palette.Accent),
                                    m_NextStars = Stars(6, 24)
                                ),
                                Row(
                                    Space.Tiny,
                                    Caption("ui_character_grade_now"),
                                    m_PrevLevelText = Number("1").Named("PrevGrade"),
                                    Icon("glyph_right", 24).Tint(Palette.Accent),
                                    m_NextLevelText = Number("2").Tint(Palette.Gold).Named("NextGrade")
                                )
                            )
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
                .Named("CharacterPreferment")
        );
    }
}
