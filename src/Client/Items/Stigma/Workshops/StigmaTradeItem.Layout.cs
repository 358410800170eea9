/*
 * Builds a slot's three layers, all centred: the plus sign of an empty slot, the glow of a filled
 * one and the card. The last two start hidden, which is the empty look that Init restores.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaTradeItem : ILayout
{
    public void Layout() =>
        this.Holding(
            CardFrame(
                WorkshopPieces.CardSize + 24,
                WorkshopPieces.CardSize + 24,
                m_EmptyDisplayer = Icon("glyph_plus", 48).Tint(Palette.Muted).Pin(Anchor.Center).Named("Empty").Object,
                m_PickupEffect = Glow(Palette.Accent, 180).Pulse().Pin(Anchor.Center).Hidden().Named("Pickup").Object,
                m_StigmaCard = StigmaCard.Sized(WorkshopPieces.CardSize).Pin(Anchor.Center).Hidden()
            )
        );
}
