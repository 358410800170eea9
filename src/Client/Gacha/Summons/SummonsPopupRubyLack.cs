/*
 * Tells the player that gems are short and leads to the shop. OK hides the popup, selects the gem
 * tab and loads the shop scene; Cancel only hides it. The texts are fixed in Layout, so Show takes
 * no arguments.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>Says that the gems are short, and offers the shop's gem tab.</summary>
public sealed class SummonsPopupRubyLack : AdditiveScene, ILayout
{
    public const string SceneName = "SummonsPopupRubyLack";

    EventCamera m_Camera = null!;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show() => Show(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_lack_gem_title",
            Column(
                Space.Medium,
                CardFrame(144, 144, Icon("gem", 112)),
                Paragraph("ui_lack_gem_text").Align(Anchor.Center)
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_channel_button_2", OnClickOK)
            )
        );

    public void OnClickOK()
    {
        Hide();
        // Set before the load, so that the gem tab is already chosen when the shop scene starts.
        ShopScene.CurrentTap = eShopTapType.Gem;
        SceneLoader.LoadLevel(ShopScene.SceneName);
    }

    public void OnClickCancel() => Hide();

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }
}
