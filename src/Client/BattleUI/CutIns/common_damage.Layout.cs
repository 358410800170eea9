/*
 * Builds the costume-break cut-in as one hidden group holding the backdrop, the illustration and
 * the headline. Layout hands that group over in m_Objects, through which OnAwake finds the tweens
 * and the animation controller, and OnStart reveals everything at once after its delay. The
 * illustration is copied from the loaded bundle under the scene's own name.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

#pragma warning disable CS8981, IDE1006
namespace Quillane.Client.BattleUI;

public partial class common_damage : ILayout
{
    /// <summary>The scene is named after the illustration it shows, so the layout reads its own name.</summary>
    public void Layout()
    {
        SceneObject shown,
            holder;
        PopupRoot(
                this,
                out _,
                Group(
                        Solid(Palette.Ground).Cover().Alpha(0.6f),
                        Image("ui_band").Tint(Palette.Warning).Alpha(0.85f).Size(1400, 520).Rotate(12).At(0, 80),
                        Solid(Color.White).Cover().FadeOut(0.3f),
                        Blank(720, 1280).Named("SpineRoot").As(out holder).At(0, -20),
                        Headline("ui_costume_break")
                            .Outlined()
                            .Tint(Palette.Warning)
                            .Anchor(Anchor.Bottom, 0, 190)
                            .SlideIn(-90, 0, 0.3f, 0.25f)
                    )
                    .Cover()
                    .Named("Objects")
                    .As(out shown)
                    .Hidden()
            )
            .WithoutShade()
            .CameraDepth(CutInResources.CameraDepth);
        m_Objects = [shown];
        // Without an illustration the cut-in still plays, with its backdrop and headline only.
        if (CutInResources.CopyIllustration(Object.Name) is { } illustration)
        {
            illustration.SetParent(holder);
            illustration.ResetTransform();
            illustration.LocalScale = new(0.72f);
            // The copy comes switched off. Switching it on here does not show it yet, since its
            // parent group stays hidden until OnStart's delayed action.
            illustration.Active = true;
        }
    }
}
