/*
 * Puts a strip of small heroine cards between two arrow buttons, in place of the empty MiniList of
 * the base screen. The script made here is kept in m_CharacterMiniList, which OnAwake and
 * DisplayDetailStat use, so the layout has to run before them.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class ChangableCharacterManagementScene
{
    const int MiniCardSize = 96;

    CharacterMiniList m_CharacterMiniList = null!;

    public static new IEnumerable<SceneObject> Build() => BuildScene<ChangableCharacterManagementScene>(SceneName);

    protected override Widget MiniList()
    {
        // Each card takes a step of 96 + 12 = 108, which leaves a gap of 12 between neighbours.
        var view = RecyclingRows(out CustomUIWrapContent wrap, MiniCardSize + 12, MiniCard, horizontal: true);
        var strip = new CharacterMiniList
        {
            m_ScrollView = view,
            m_ScrollPanel = view,
            m_WrapContent = wrap,
        };
        var row = Row(
                Space.Tiny,
                IconButton("MiniListLeft", "glyph_left", () => strip.OnClickMiniListLeft(), 48),
                Group(view.Object.Parent!.Get<Widget>()!).Fill().Height(MiniCardSize),
                IconButton("MiniListRight", "glyph_right", () => strip.OnClickMiniListRight(), 48)
            )
            .Fill()
            .Named("CharacterMiniList");
        row.Object.Add(strip);
        m_CharacterMiniList = strip;
        return row;
    }

    static Component MiniCard() => Group(CharacterCard.Sized(MiniCardSize)).Size(MiniCardSize, MiniCardSize);
}
