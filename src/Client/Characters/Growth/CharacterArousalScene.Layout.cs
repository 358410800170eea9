/*
 * Builds the arousal screen: the cost and button piece goes into a new panel, and that panel into
 * the frame, so the three are made in this order. The frame hands back its tab faces, which the
 * scene exposes through TabFaces.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterArousalScene : ILayout
{
    CharacterArousal m_CharacterArousal = null!;

    /// <summary>The faces of the heroine tab and the stigma tab.</summary>
    StackLayout[] m_ArousalTypeSprites = [];

    public void Layout()
    {
        var action = CostAndButton("ui_button_upgrade_2");
        m_CharacterArousal = Build(new CharacterArousal { Action = action });
        MaterialFrame(
            "ui_arousal",
            m_CharacterArousal,
            out m_ArousalTypeSprites,
            stigmaTab => stigmaTab,
            IconButton("HelpButton", "glyph_help", OnClickUpgradeHelpButton),
            IconButton("HomeButton", "glyph_home", OnGoMain)
        );
    }
}
