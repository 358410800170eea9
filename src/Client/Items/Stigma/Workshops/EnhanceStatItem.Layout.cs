/*
 * Lays out one row with a star mark that starts hidden, a title that takes the free width, and the
 * base and plus values; it assigns the fields that Display and DisplayCuriosity write to, so it
 * must run first.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EnhanceStatItem : ILayout
{
    public void Layout() =>
        this.Holding(
            ListRow(
                    m_CuriosityMark = Icon("glyph_star", 28)
                        .Tint(Palette.Gold)
                        .Pulse()
                        .Hidden()
                        .Named("CuriosityMark")
                        .Object,
                    Title = Body("").Fill().Named("Title"),
                    BaseValue = Number("").Named("BaseValue"),
                    PlusValue = Number("").Tint(Palette.Good).Named("PlusValue")
                )
                .Height(56)
                .Fill()
        );
}
