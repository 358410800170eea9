/*
 * Builds one square tile of the limiter list, with its marks hidden at first. The property setters
 * of the class switch the lock, selection and use marks, so Layout must run before a property is
 * set. A press anywhere on the tile goes to OnClickItem.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class LimiterInformationItem : ILayout
{
    /// <summary>
    /// Side of the square tile; the information tab adds 24 to it for the height of its scrolling
    /// row, 144 in all.
    /// </summary>
    public const float Size = 120;

    Picture m_LimiterIcon = null!;
    SceneObject m_SelectObject = null!;
    Sprite m_LockSprite = null!;
    SceneObject m_UseObject = null!;
    SceneObject m_BuyEffect = null!;

    public void Layout()
    {
        // Starts hidden and is kept as a scene object, which ShowBuyEffect switches on and
        // replays.
        var effect = Group(Rays(Palette.Gold, 200).Spin(8), Glow(Palette.Gold, 160))
            .Pin(Anchor.Center)
            .Named("BuyEffect")
            .FadeOut(1.2f)
            .Hidden();
        m_BuyEffect = effect.Object;
        this.Holding(
            Pressable(
                "LimiterItem",
                CardFrame(
                    Size,
                    Size,
                    m_LimiterIcon = Art(fit: ImageFit.Cover).FillBoth().Named("LimiterIcon"),
                    m_LockSprite = Icon("glyph_lock", 44).Pin(Anchor.Center).Named("LockSprite").Hidden(),
                    m_SelectObject = Selection().Named("SelectMark").Hidden().Object,
                    // Over the selection's outline, which would otherwise cross the tag's word.
                    m_UseObject = Badge("ui_limiter_used", Palette.Gold)
                        .Pin(Anchor.Top, 0, -10)
                        .Named("UseMark")
                        .Hidden()
                        .Object,
                    effect
                ),
                OnClickItem
            )
        );
    }
}
