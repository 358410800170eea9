/*
 * Builds the nickname popup and fills the camera and label fields that OnStart uses, so it has to
 * run before OnStart does.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class SoulmateNickNameCard : ILayout
{
    public void Layout()
    {
        // The explanation and the default name are created without text; OnStart looks both up in
        // the system table.
        PopupFrame(
            this,
            out m_Camera,
            "nickname_title",
            // A new commander must take a name: the back key asks whether to quit.
            BackKeyAction("QuitKey", GameClosePopupScene.Show).Pin(Anchor.Center),
            Icon("glyph_edit", 64).Tint(Palette.Accent),
            m_ExplanationText = Body(wrap: true).Fill(),
            Row(Caption("nickname_default_prefix"), m_DefaultName = Caption().Tint(Palette.Accent)),
            NickField(),
            Cautions(),
            Footer(CreateButton())
        );
    }
}
