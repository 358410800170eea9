/*
 * Builds the heroine's info popup: her stats and leader skill, the tabs of the two equipment sets,
 * a row of equipment, a row of stigmata and the buttons. Layout first creates the holders, and
 * then EquipmentSlot and StigmaSlot fill each one with its card and marks while the rows are put
 * together. The holders keep those references, so code that has a holder can reach its card
 * without searching the scene.
 */
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterInfoPopupScene
{
    /// <summary>
    /// The length sets how many equipment holders there are, and the index ties a caption to its
    /// holder, so the order here is the order on screen.
    /// </summary>
    static readonly string[] s_SlotNames = ["ui_weapon", "ui_armor", "ui_necklace", "ui_ring"];

    public override void Layout()
    {
        // Both holder arrays must be filled before the PopupFrame call, whose arguments read their
        // lengths and elements.
        m_EquipmentHolder = Repeat(s_SlotNames.Length, _ => new EquipmentHolder());
        m_StigmaHolder = Repeat(
            StigmaSockets.SlotNumbers.Length,
            i => new StigmaHolder { SlotNumber = StigmaSockets.SlotNumbers[i] }
        );
        PopupFrame(
            this,
            out m_Camera,
            "ui_character_info",
            Header(),
            Stats(),
            LeaderSkill(),
            TabBar(
                Tab("NormalSetTab", "ui_normal_set", OnClickNormalEquipmentSlot),
                Tab("PvpSetTab", "ui_arena_set", OnClickPvpEquipmentSlot)
            ),
            Row(Repeat(m_EquipmentHolder.Length, EquipmentSlot)),
            Row(Space.Small, Repeat(m_StigmaHolder.Length, StigmaSlot)),
            Row(
                Space.Small,
                SmallButton("AutoMountButton", "ui_auto_mount", OnClickAutoMount, icon: "glyph_refresh"),
                SmallButton("UnmountButton", "ui_unmount_all", OnClickAllUnMount, icon: "glyph_close"),
                SmallButton("ManagementButton", "ui_manage", OnClickManagementButton, icon: "glyph_gear")
            ),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }

    SceneObject EquipmentSlot(int i)
    {
        var holder = m_EquipmentHolder[i];
        holder.Card = EquipmentCard.Sized(120);
        holder.DecoText = Caption(s_SlotNames[i])
            .Bold()
            .Tint(Palette.Muted)
            .Pin(Anchor.Bottom, 0, 12)
            .Named("DecoText")
            .Object;
        // Object names count from one: holder 0, captioned ui_weapon, is named 1.
        return holder.Card.Holding(holder.DecoText).Named($"{i + 1}").Object;
    }

    SceneObject StigmaSlot(int i)
    {
        var holder = m_StigmaHolder[i];
        holder.Card = StigmaCard.Sized(84);
        holder.DecoText = Icon("glyph_plus", 32).Tint(Palette.Muted).Pin(Anchor.Center).Named("DecoText").Object;
        holder.Lock = SocketLock(32).Pin(Anchor.Center).Named("SocketLock").Hidden();
        // The name comes from the holder's slot number and not from its index, so it follows
        // StigmaSockets.SlotNumbers.
        return holder.Card.Holding(holder.DecoText, holder.Lock).Named($"Stigma{holder.SlotNumber}").Object;
    }
}
