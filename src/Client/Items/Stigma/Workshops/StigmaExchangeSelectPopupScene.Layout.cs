/*
 * Builds the exchange popup: three trade slots, a row of prizes by colour, the list of stigmas and
 * the two trade buttons. The slots and the prizes each get a holder component on their row, and a
 * tap goes to that holder together with the piece tapped. Both holders are created after their
 * pieces, which works because the tap handlers look up the holder's field only when they run.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaExchangeSelectPopupScene : ILayout
{
    /// <summary>
    /// The order here is the order of the buttons in the row. Each entry pairs a colour, which also
    /// goes into the button's name, with its icon, so a new prize needs only a new entry.
    /// </summary>
    static readonly (eStigmaPrizeColor Color, string Icon)[] Prizes =
    [
        (eStigmaPrizeColor.Red, "red_piece"),
        (eStigmaPrizeColor.Blue, "blue_piece"),
        (eStigmaPrizeColor.Yellow, "yellow_piece"),
        (eStigmaPrizeColor.Green, "green_piece"),
        (eStigmaPrizeColor.Purple, "purple_piece"),
    ];

    EventCamera m_Camera = null!;
    Button m_NormalTradeButton = null!;
    Button m_SpecialTradeButton = null!;
    StigmaPrizeItemHolder m_PrizeItemHolder = null!;
    StigmaTradeItemHolder m_TradeItemHolder = null!;
    StigmaTradeItemList m_TradeItemList = null!;

    public void Layout()
    {
        // The index is cast straight to a location, so the three slots take the values 0, 1 and 2,
        // while their names count from one: location 0 is "TradeSlot1".
        var slots = Repeat(3, i => Build(new StigmaTradeItem { TradeLocation = (eTradeItemLocation)i }));
        var slotRow = Row(
                Space.Medium,
                [
                    .. slots.Select(slot =>
                        (Piece)
                            slot.OnClick(tapped => m_TradeItemHolder.OnClickTradeItem(tapped))
                                .Named($"TradeSlot{(int)slot.TradeLocation + 1}")
                    ),
                ]
            )
            .Named("TradeSlots");
        // Added to the row's own object and given the same slot array, so the holder and the row
        // have the slots in the same order.
        m_TradeItemHolder = slotRow.Object.Add(new StigmaTradeItemHolder { TradeItems = slots });

        var prizes = Repeat(Prizes.Length, i => PrizeButton(Prizes[i].Color, Prizes[i].Icon));
        var prizeRow = Row(Space.Small, [.. prizes.Select(prize => (Piece)prize.Object)]).Named("Prizes");
        m_PrizeItemHolder = prizeRow.Object.Add(new StigmaPrizeItemHolder { PrizeItems = prizes });

        // Made before the frame, because the list is handed the two number labels when the grid
        // creates it; the chip itself goes into the section heading above that grid.
        var counter = Chip(
            Icon("menu_stigma", 32),
            Number().Named("PresentCount").As(out Label present),
            Caption("/"),
            Number().Named("MaxCount").As(out Label max)
        );
        PopupFrame(
                this,
                out m_Camera,
                "ui_stigma_exchange_title",
                Caption("ui_stigma_exchange_text", wrap: true),
                slotRow,
                Section("ui_stigma_exchange_prize"),
                prizeRow,
                Section("ui_stigma_exchange_list", counter),
                WorkshopPieces.StigmaGrid(
                    out m_TradeItemList,
                    () => new StigmaTradeItemList { m_PresentCountText = present, m_MaxCountText = max }
                ),
                Footer(
                    SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true),
                    m_NormalTradeButton = PrimaryButton(
                        "NormalTradeButton",
                        "ui_stigma_exchange_normal",
                        OnClickNormalTrade
                    ),
                    m_SpecialTradeButton = SecondaryButton(
                        "SpecialTradeButton",
                        "ui_stigma_exchange_special",
                        OnClickSpecialTrade,
                        icon: "gem"
                    )
                )
            )
            .Height(1120);
    }

    /// <summary>
    /// Makes one prize button and returns its component, not the widget, so that the caller can
    /// give the components to the holder and place their objects in the row. The holder does not
    /// exist yet at this point.
    /// </summary>
    StigmaPrizeItem PrizeButton(eStigmaPrizeColor color, string icon)
    {
        var colourIcon = Icon(icon, 64).Pin(Anchor.Center).Named("ColorIcon");
        var selected = Selection().Hidden().Named("Selected");
        var cover = Shade().Hidden().Named("DisableCover");
        var button = CardFrame(88, 88, colourIcon, selected, cover)
            .Named($"Prize{color}")
            .OnClick(tapped => m_PrizeItemHolder.OnClickPrizeItem(tapped));
        // The component is handed the objects of the icon, the selection mark and the cover, so it
        // can reach them without searching by name. The last two start hidden, so a fresh prize
        // looks neither chosen nor disabled.
        return button.Object.Add(
            new StigmaPrizeItem
            {
                PrizeColor = color,
                ColorIcon = colourIcon.Object,
                Selected = selected.Object,
                DisableCover = cover.Object,
            }
        );
    }
}
