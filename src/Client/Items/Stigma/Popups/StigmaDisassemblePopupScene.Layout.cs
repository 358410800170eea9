/*
 * Builds the popup's window: a text, a four-column grid of piece slots and a closing button.
 * Building it fills the camera, slot and label fields that the rest of the class uses on start, so
 * it has to run before then.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaDisassemblePopupScene : ILayout
{
    /// <summary>The most kinds of piece that one popup shows.</summary>
    const int Slots = 8;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_piece_popup_title",
            Body("ui_piece_popup_text", wrap: true).Tint(Palette.Muted),
            Grid(4, m_StigmaMaterials = Repeat(Slots, i => MaterialSlot(i)))
                .Cells(StigmaMaterialCard.Size + 8, StigmaMaterialCard.Size + 56)
                .Centered(),
            Footer(PrimaryButton("CloseButton", "ui_ok", OnClickClose, backKey: true))
        );

    /// <summary>A piece card with its name under it.</summary>
    SceneObject MaterialSlot(int index)
    {
        var card = Build<StigmaMaterialCard>();
        var name = Caption(wrap: true).Width(StigmaMaterialCard.Size + 8).Named("Name");
        // Kept at the index of its slot, because MakeMaterial writes the name through this array.
        m_MaterialNames[index] = name;
        return Column(4, card, name).Named($"Material{index + 1}").Object;
    }
}
