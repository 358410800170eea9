/*
 * Builds the six number templates and the status chip that the rest of the class shows and moves;
 * Layout must run before OnAwake, where InitPool records each template's position as its kind's
 * home and copies it into a pool.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Battle;

public partial class DamageTextDisplayer : ILayout
{
    static readonly Color s_costume = Color.Hex(0xC9A4FF);

    HUDText m_DamageText = null!;
    HUDText m_RecoverText = null!;
    HUDText m_RavageText = null!;
    HUDText m_ExtraDamageText = null!;
    HUDText m_CriticalDamageText = null!;
    HUDText m_PropertyDamageText = null!;
    SceneObject? m_AbnormalText;
    Label? m_AbnormalLabel;
    Sprite? m_AbnormalSprite;

    /// <summary>
    /// The offsets are where FreeStart begins its search: with a damage number just started at 0, a
    /// ravage number from -40 lies in the blocked span -72 to 72, so it starts at 72 or higher.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Group(
                m_DamageText = Number("Damage", 44, Palette.Text, 0, 0),
                m_CriticalDamageText = Number("Critical", 52, Palette.Gold, 0, 4),
                m_ExtraDamageText = Number("ExtraDamage", 38, Palette.Warning, 56, -8),
                m_PropertyDamageText = Number("PropertyDamage", 34, Palette.Accent, -56, -8),
                m_RavageText = Number("Ravage", 32, s_costume, 0, -40),
                m_RecoverText = Number("Recover", 42, Palette.Good, 0, 0),
                m_AbnormalText = Chip(m_AbnormalSprite = Icon("", 32), m_AbnormalLabel = Caption().Bold().Outlined())
                    .At(0, 64)
                    .PopIn(0.2f)
                    .Named("AbnormalText")
                    .Object
            )
        );

    /// <summary>
    /// The HUDText joins the label on one object, where Animate looks up the Label to fade it.
    /// </summary>
    static HUDText Number(string name, float size, Color color, float x, float y)
    {
        var label = Headline().Outlined().FontSize(size).Tint(color).At(x, y).Named(name);
        return label.Object.Add<HUDText>();
    }
}
