/*
 * Builds the skill card and keeps it in step with its heroine. Layout stacks the framed portrait,
 * name and health gauge inside one pressable area and pins the skill picker over it. Refresh then
 * copies the heroine's state into those parts; OnUpdate calls it every frame, and actions call it
 * too so that their effect shows at once.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

public partial class SkillButton : ILayout
{
    Picture m_Portrait = null!;
    Sprite m_Edge = null!;
    ProgressBar m_HpGauge = null!;
    Label m_Name = null!;
    SceneObject m_Picked = null!;
    SceneObject m_Empty = null!;
    SceneObject? m_CoolTimeEffect;
    /// <summary>
    /// The id whose name, portrait and edge colour were last written. It spares the table lookups
    /// on frames where the heroine is the same.
    /// </summary>
    int m_ShownId = -1;

    public void Layout() =>
        this.Holding(
            Pressable(
                "Card",
                Column(
                    4,
                    CardFrame(
                        CardWidth,
                        CardHeight,
                        out m_Edge,
                        m_Portrait = Art(fit: ImageFit.Cover),
                        m_Picked = Image("ui_ring").Tint(Palette.Accent).Cover().Hidden(),
                        m_CoolTimeEffect = Glow(Palette.Gold, 160).Alpha(0).Hidden(),
                        m_Empty = Icon("glyph_user", 56).Tint(Palette.Muted).Pin(Anchor.Center).Hidden(),
                        m_SelectIcon = Icon("glyph_swap", 64).Tint(Palette.Accent).Pin(Anchor.Center).Pulse().Hidden()
                    ),
                    m_Name = Caption().Bold().Outlined(),
                    m_HpGauge = Gauge(Palette.Good, 12).Width(124)
                ),
                OnClickCard
            ),
            m_HexagonalPanel = Build<SkillHexagonal>().Pin(Anchor.Bottom, 0, 0)
        );

    void Refresh()
    {
        var heroine = m_Zedazar.OrNull();
        m_Empty.ApplyActive(heroine is null);
        m_Name.Object.ApplyActive(heroine is not null);
        m_HpGauge.Object.ApplyActive(heroine is not null);
        // Leaves m_ShownId alone, so if the same heroine returns, her portrait is only switched on
        // again.
        if (heroine is null)
        {
            m_Portrait.Object.Active = false;
            m_Picked.Active = false;
            return;
        }
        // The id is stored only once a data row is found, so a heroine without one is looked up
        // again at the next refresh.
        if (m_ShownId != heroine.Id && heroine.Id.FindCharacterData() is { } row)
        {
            m_ShownId = heroine.Id;
            m_Name.Text = row.Name.FindDescription();
            if (DataStorage.Find<CharResourceData>(row.BaseResource) is { } resource)
                m_Portrait.ChangeTexture(resource.CardResource);
            m_Edge.Color = Palette.OfGrade(heroine.Grade);
        }
        // Needed on every pass, since the empty branch may have switched the portrait off.
        m_Portrait.Object.Active = true;
        m_Portrait.Grey = !heroine.IsAlive;
        // The cast comes before the division to keep the fraction: 350 of 1000 gives 0.35. A
        // maximum of 0 gives an empty gauge instead of a division by zero.
        m_HpGauge.Value = heroine.MaxHp > 0 ? (float)heroine.Hp / heroine.MaxHp : 0;
        // Lit for a living heroine who has her order or whose turn it is; a dead one loses the
        // ring even if Pick is still set.
        m_Picked.Active = heroine.IsAlive && (heroine.Pick || heroine.Turn);
    }
}
