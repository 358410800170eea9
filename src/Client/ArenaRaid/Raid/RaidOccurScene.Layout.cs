/*
 * Builds the discovery scene's waiting screen: a backdrop under a shade, with a centred spinner
 * and its caption.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

public sealed partial class RaidOccurScene : ILayout
{
    public void Layout()
    {
        ScreenRoot(
                this,
                Backdrop().Do(backdrop => backdrop.Texture = TextureLookup("Backdrops/rift")),
                Image("ui_fade").Tint(Palette.Shade).Cover(),
                Column(Space.Medium, Spinner(96), Caption("ui_raid_occur_searching").Tint(Palette.Accent))
                    .Pin(Anchor.Center),
                BackKeyAction("BackKey", OnBack)
            )
            .Do(frame => frame.Root.Named("SceneBase"));
        // Looked up only after ScreenRoot has built the children; inactive ones count too, so a
        // hidden binding is still found.
        m_CloseSceneKeyBinding = Object.GetInChildren<BackKeyBinding>(includeInactive: true);
    }
}
