/*
 * Show leaves the icon and name in static fields and opens the scene by name. Layout creates the
 * picture and label without content, and OnStart fills them from those fields, so Layout has to
 * run first. The OK button, which also answers the back key, hides the scene.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Shows the picture and name of an item.</summary>
public sealed class ItemInfoPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ItemInfoPopup";

    static string ItemName = null!;
    static string ItemIcon = null!;

    static ItemInfoPopupScene() => Runtime.Defaults(() => (ItemName, ItemIcon) = ("", ""));

    Label m_ItemName = null!;
    Picture m_ItemIcon = null!;

    protected override bool CanOverlay => true;

    public static void Show(string iconName, string itemName)
    {
        (ItemIcon, ItemName) = (iconName, itemName);
        Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
                this,
                out _,
                Group(Glow(Palette.Accent, 260).Pin(Anchor.Center), m_ItemIcon = Art().Size(160)),
                m_ItemName = Heading().Wrapped(),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Width(480);

    protected override void OnStart()
    {
        base.OnStart();
        // The statics are read once here, so a later change to them does not alter a popup that
        // has already started.
        m_ItemIcon.ChangeTexture(ItemIcon);
        m_ItemName.Text = ItemName;
    }
}
