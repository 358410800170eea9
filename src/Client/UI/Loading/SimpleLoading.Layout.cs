using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class SimpleLoading : ILayout
{
    /// <summary>It blocks at once but shows only after this long, so that a quick reply causes no flicker.</summary>
    const float SecondsUnseen = 0.3f;

    public void Layout() =>
        PopupRoot(this, out m_Camera, Column(Spinner(96), Caption("ui_loading")).FadeIn(0.15f, SecondsUnseen))
            .Do(frame => frame.Shade.Get<AlphaTween>()!.Delay = SecondsUnseen);
}
