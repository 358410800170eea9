/*
 * Stacks the material's card above a "have / need" row and assigns the three fields that Init
 * fills, so it has to run before Init.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaComposeMaterialSlot : ILayout
{
    public void Layout() =>
        this.Holding(
            Column(
                Space.Tiny,
                m_GradeItemCard = Build<GradeItemCard>(),
                Row(
                    Space.Tiny,
                    m_HaveCount = Number().Named("HaveCount"),
                    Caption("/"),
                    m_NeedCount = Number().Named("NeedCount")
                )
            )
        );
}
