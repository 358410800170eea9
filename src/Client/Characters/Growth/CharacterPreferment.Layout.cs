/*
 * Supplies the level rows of the grade-up panel: two rows of six stars and two numbers, each
 * showing the grade before and after. The fields are filled as the rows are made, so this must run
 * before DisplayLevels, which replaces the first texts "1" and "2".
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterPreferment : ILayout
{
    StarRow m_PrevStars = null!;
    StarRow m_NextStars = null!;

    protected override Piece[] LevelRows() =>
        [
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
            ),
        ];
}
