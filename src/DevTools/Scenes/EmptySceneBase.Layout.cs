/*
 * Lays out a titled frame around a single card of wrapped text and keeps no reference to its
 * widgets.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class EmptySceneBase : ILayout
{
    public void Layout() =>
        ScreenFrame(
            this,
            "Empty scene",
            null,
            Card(Caption("A full scene with no behaviour of its own, to start a new one from.", wrap: true))
        );
}
