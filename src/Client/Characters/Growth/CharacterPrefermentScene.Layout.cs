using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterPrefermentScene : ILayout
{
    CharacterPreferment m_CharacterPreferment = null!;

    /// <summary>The faces of the heroine tab and the stigma tab.</summary>
    StackLayout[] m_PrefermentSprites = [];
    SceneObject m_StigmaButtonCover = null!;
    Button m_StigmaButtonCollider = null!;

    public void Layout()
    {
        var action = CostAndButton("ui_button_upgrade_1");
        m_CharacterPreferment = Build(new CharacterPreferment { Action = action });
        MaterialFrame(
            "ui_character_grade_up_title",
            m_CharacterPreferment,
            out m_PrefermentSprites,
            StigmaTab,
            IconButton("HomeButton", "glyph_home", OnGoMain)
        );
    }

    /// <summary>The stigma tab, under a cover that says so when her grade asks for no stigma.</summary>
    Component StigmaTab(Button tab)
    {
        m_StigmaButtonCollider = tab;
        var cover = Row(Caption("ui_character_no_stigma_needed").Tint(Palette.Muted)).On("ui_well");
        cover.Cover().Hidden().Named("StigmaTabCover");
        m_StigmaButtonCover = cover.Object;
        return Group(tab, cover);
    }
}
