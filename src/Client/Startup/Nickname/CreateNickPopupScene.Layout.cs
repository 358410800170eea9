namespace Quillane.Client.Startup;

public sealed partial class CreateNickPopupScene : ILayout
{
    public void Layout()
    {
        SceneObject disable,
            developerOK;
        PopupFrame(
            this,
            out m_Camera,
            m_SubTitleText = Title(),
            m_ExplanationText = Body(wrap: true).Fill(),
            Row(Caption("nickname_default_prefix"), m_DefaultName = Caption().Tint(Palette.Accent)),
            Row(
                    (m_Input = InputField("NickInput", "nickname_hint", limit: 16, OnDuplicationCheck)).Fill(),
                    SecondaryButton("CheckButton", "nickname_check", OnDuplicationCheck)
                )
                .Fill(),
            Group(
                    Caption("nickname_begin", wrap: true).Named("CautionBegin"),
                    Caption("nickname_overlap", wrap: true).Tint(Palette.Warning).Named("CautionOverlap"),
                    Caption("nickname_unavailable", wrap: true).Tint(Palette.Warning).Named("CautionUnavailable"),
                    Caption("nickname_length", wrap: true).Tint(Palette.Warning).Named("CautionLength"),
                    Caption("nickname_possible", wrap: true).Tint(Palette.Good).Named("CautionPossible")
                )
                .Fill()
                .MinSize(0, 56)
                .Do(group => m_CautionMessages = [.. group.Object.Children]),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("CreateButton", "nickname_create", OnCreateNick)
                    .As(out m_CreateCollider)
                    .Holding(Solid(Palette.Shade).Alpha(0.35f).Cover().Named("CreateDisable").As(out disable))
            ),
            SmallButton("NickOKButton", "Nick OK", OnClickDeveloperOK)
                .Size(200, 200)
                .Pin(Anchor.TopLeft, 10, 10)
                .As(out developerOK)
                .Hidden()
        );
        m_CreateDisable = disable;
        m_DeveloperOK = developerOK;
    }
}
