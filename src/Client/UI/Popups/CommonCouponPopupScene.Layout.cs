using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class CommonCouponPopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "coupon_title",
            m_Input = InputField("CodeInput", "coupon_prompt", limit: 32, OnClickSubmit).TakingDrawnLetters(),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("SubmitButton", "coupon_submit", OnClickSubmit)
            )
        );
}
