/*
 * Builds the nickname popup: its own title, explanation and default name, around the field,
 * cautions and create button inherited from NicknameEntryScene. The developer button starts
 * hidden, and OnStart shows it through m_DeveloperOK only while Defines.UseOldLoginProcess is set.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class CreateNickPopupScene : ILayout
{
    public void Layout()
    {
        SceneObject developerOK;
        PopupFrame(
            this,
            out m_Camera,
            m_SubTitleText = Title(),
            m_ExplanationText = Body(wrap: true).Fill(),
            Row(Caption("nickname_default_prefix"), m_DefaultName = Caption().Tint(Palette.Accent)),
            NickField(),
            Cautions(),
            Footer(SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true), CreateButton()),
            SmallButton("NickOKButton", "Nick OK", OnClickDeveloperOK)
                .Size(200, 200)
                .Pin(Anchor.TopLeft, 10, 10)
                .As(out developerOK)
                .Hidden()
        );
        m_DeveloperOK = developerOK;
    }
}
