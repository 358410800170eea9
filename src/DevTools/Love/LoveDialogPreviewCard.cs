/*
 * Shows one heroine from a LoveDialogPreviewCardInfo and passes that info to Action when clicked.
 * Layout makes the widgets, InitAndDisplay fills them, and the card list then sets Action.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace LoveMode.Debug;

/// <summary>A heroine's card in the preview's list: her icon, attraction id and name.</summary>
public sealed class LoveDialogPreviewCard : MonoBase, ILayout
{
    public Sprite m_Icon = null!;
    public Label m_AttractID = null!;
    public Label m_ZedazarName = null!;
    LoveDialogPreviewCardInfo? m_Info;
    /// <summary>
    /// Set by the owner of the card. While it is null a click does nothing.
    /// </summary>
    public Action<LoveDialogPreviewCardInfo>? Action;

    public LoveDialogPreviewCardInfo? Info => m_Info;

    public void Layout() =>
        this.Holding(
                Column(
                        Space.Small,
                        CardFrame(120, 120, m_Icon = Icon(size: 112))
                            .Holding(Badge(out m_AttractID).Pin(Anchor.TopLeft, -6, -6)),
                        m_ZedazarName = Body().FontSize(TypeSize.Caption)
                    )
                    .Width(168)
            )
            .OnClick(OnClickCard)
            .Named("Card");

    public void InitAndDisplay(LoveDialogPreviewCardInfo info)
    {
        // Kept for OnClickCard, which hands this same object to Action.
        m_Info = info;
        m_Icon.ChangeSprite(info.IconPath);
        m_AttractID.Text = $"{info.AttractID}";
        m_ZedazarName.Text = $"{info.ZedazarName}";
        Object.Name = $"Card{info.AttractID}";
    }

    public void OnClickCard()
    {
        // A card that has not been given its info yet ignores the click.
        if (m_Info is { } info)
            Action?.Invoke(info);
    }
}
