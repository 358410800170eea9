/*
 * Builds the row with the current level, an arrow and the next level, and fills the two label
 * fields that DisplayLevels writes to.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterArousal : ILayout
{
    protected override Piece[] LevelRows() =>
        [
            Row(
                Space.Tiny,
                m_PrevLevelText = Number("").Named("PrevLevel"),
                Icon("glyph_right", 24).Tint(Palette.Accent),
                m_NextLevelText = Number("").Tint(Palette.Gold).Named("NextLevel")
            ),
        ];
}
