using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public partial class StageMapItem : ILayout
{
    public const float PageWidth = 672;
    public const float PageHeight = 440;

    SceneObject m_Markers = null!;

    public void Layout() =>
        this.Holding(
            Group(Group().Size(PageWidth, PageHeight).As(out m_Markers).Named("Stages")).Size(PageWidth, PageHeight)
        );
}
