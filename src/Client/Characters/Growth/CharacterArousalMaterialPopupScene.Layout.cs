/*
 * Lays out the popup for one material slot: a card, a name, a description and an OK button that
 * also answers the back key. OnStart fills in the first three.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterArousalMaterialPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    Label m_DescriptionText = null!;

    public void Layout()
    {
        m_CharacterCard = CharacterCard.Sized(140);
        // Set before OnStart hands the card to the display action.
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        PopupFrame(
            this,
            out m_Camera,
            "ui_arousal_material_title",
            m_CharacterCard,
            m_CharacterNameText = Heading("").Named("MaterialName"),
            m_DescriptionText = Body("", wrap: true).Named("MaterialDescription"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }
}
