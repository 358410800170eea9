/*
 * Builds the socket's picture and hands its parts to the fields that the socket's state methods
 * later show and hide. Only the empty back and the lock start visible, which is the closed and
 * empty state. Init, Open and Reset use several parts without a null check, so Layout has to run
 * before them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaSlot : ILayout
{
    /// <summary>
    /// Glow, lock and plus are fractions of it, while the card takes off a fixed 6: 76 gives a card
    /// of 70 and a glow of 98.8.
    /// </summary>
    public float Size { get; init; } = 76;

    public void Layout()
    {
        var s = Size;
        var effect = Glow(Palette.Accent, s * 1.3f).Named("EquipEffect").Hidden();
        var rim = Image("ui_ring").Tint(Palette.Accent).Cover().Named("SlotLine").Hidden();
        var mounted = Image("ui_ring").Tint(Palette.Gold).Cover().Named("MountedEffect").Hidden();
        rim.Holding(mounted);
        var locked = SocketLock(s * 0.42f, lines: 2);
        (m_OpenUserLevelText, m_OpenLoveLevelText) = (
            locked.Lines[0].Named("OpenUserLevel"),
            locked.Lines[1].Named("OpenLoveLevel")
        );
        this.Holding(
            CardFrame(
                    s,
                    s,
                    m_EmptyBack = Image("stigma_socket_empty").Cover().Named("EmptyBack").Object,
                    effect,
                    m_OpenLine = Image("stigma_socket_open").Cover().Named("OpenLine").Hidden().Object,
                    m_StigmataCard = StigmaCard.Sized(s - 6, onlyIcon: true).Hidden(),
                    m_PlusIcon = Icon("glyph_plus", s * 0.4f).Tint(Palette.Accent).Named("Plus").Hidden().Object,
                    m_LockIcon = locked.Object,
                    rim,
                    m_Selected = Selection().Hidden().Object
                )
                .OnClick(OnClickSlotButton)
                .OnLongPress(OnLongPress)
                .Named("SlotButton")
        );
        m_EquipEffect = effect.Object;
        m_StigmaSlotLine = rim.Object.Add(new StigmaSlotLine { m_MountedEffect = mounted.Object });
    }
}
