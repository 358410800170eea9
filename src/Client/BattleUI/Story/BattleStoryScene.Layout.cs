/*
 * Sets up a backdrop with an empty root panel, to which the episode title is attached, and creates
 * the battle controller that later shows the story's result.
 */
using Quillane.Client.Battle;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattleStoryScene : ILayout
{
    SceneObject m_RootPanel = null!;
    InGameController? m_InGameController;

    public void Layout() =>
        ScreenRoot(
            this,
            Backdrop("Image/backdrop_sky"),
            Scrim(Anchor.Bottom, 640).Tint(Palette.Ground),
            m_RootPanel = Group().Cover().Named("RootPanel").Object,
            New("BattleController", m_InGameController = new InGameController())
        );
}
