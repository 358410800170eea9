using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>What a purchase involves, opened from the purchase popup; its OK brings that popup back.</summary>
public sealed class ShopCautionPopupScene : AdditiveIllustScene, ILayout
{
    public const string SceneName = "ShopPopup_Caution";

    static Action? m_OnClickOK;

    static ShopCautionPopupScene() => Runtime.Defaults(() => m_OnClickOK = null);

    EventCamera m_Camera = null!;

    /// <summary>Kept after it has run: the purchase popup sets it every time.</summary>
    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show() => ShowDisplaying(SceneName);

    public void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        m_OnClickOK?.Invoke();
    }

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_shop_caution_title",
            Icon("glyph_info", 64).Tint(Palette.Accent),
            Paragraph("ui_shop_caution_text"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enable();
    }
}
