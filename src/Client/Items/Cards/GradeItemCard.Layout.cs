/*
 * Lays out a grade card of the default size with two ways to show an item, a sprite pair and a
 * texture pair, above which sits a row of stars. The texture background is a child of its icon, so
 * hiding the icon hides both, while the sprite background is switched separately.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public partial class GradeItemCard : ILayout
{
    public virtual void Layout() =>
        this.Holding(
            CardFrame(
                CharacterCard.DefaultSize,
                CharacterCard.DefaultSize,
                Group(
                        m_ItemBGSprite = Image(),
                        m_ItemIconSprite = Icon("", 100),
                        // The background is found beneath the icon, and drawn under it.
                        m_ItemIconTexture = Art()
                            .Size(100, 100)
                            .Holding(m_ItemBGTexture = Art(fit: ImageFit.Cover).Cover().Depth(-1))
                    )
                    .Cover(),
                m_StarRoot = Row(0, m_Stars = Repeat(6, i => Icon("star_normal", 16).Named($"Star{i + 1}").Object))
                    .Pin(Anchor.Bottom, 0, 6)
                    .Object
            )
        );
}
