/*
 * Builds the boss cut-in: a dimmed ground with turning rays and a glow, the boss's illustration,
 * and two captions along the bottom. Layout only creates the captions empty; OnStart writes the
 * boss's names into them. Unlike the damage cut-in, nothing is held back in a hidden group, so the
 * scene shows as soon as it opens.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

#pragma warning disable CS8981, IDE1006
namespace Quillane.Client.BattleUI;

public partial class common_normal : ILayout
{
    /// <summary>The scene is named after the illustration it shows, so the layout reads its own name.</summary>
    public void Layout()
    {
        SceneObject holder;
        PopupRoot(
                this,
                out _,
                Solid(Palette.Ground).Cover().Alpha(0.55f).FadeIn(0.2f),
                Rays(Palette.Warning, 1700).Alpha(0.25f).Spin(36).At(0, 140),
                Glow(Palette.Warning, 1000).Alpha(0.35f).At(0, 140),
                Blank(720, 1280).Named("SpineRoot").As(out holder).At(0, 120).PopIn(0.3f, from: 1.12f),
                Scrim(Anchor.Bottom, 460),
                Column(
                        Space.Tiny,
                        NickNameText = Heading().Outlined().Tint(Palette.Warning).Named("NickName"),
                        Image("ui_rule").Size(480, 3).Tint(Palette.Warning),
                        NameText = Headline().Outlined().Named("Name")
                    )
                    .Anchor(Anchor.Bottom, 0, 150)
                    .SlideIn(0, -40, 0.3f, 0.15f)
            )
            .WithoutShade()
            .CameraDepth(CutInResources.CameraDepth);
        // The lookup goes by the scene object's name, so renaming the scene loses the picture; the
        // rest of the cut-in is built regardless.
        if (CutInResources.CopyIllustration(Object.Name) is { } illustration)
        {
            illustration.SetParent(holder);
            illustration.ResetTransform();
            illustration.LocalScale = new(0.9f);
            // The copy arrives switched off and is switched on only once it is placed and scaled.
            illustration.Active = true;
        }
    }
}
