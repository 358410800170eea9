#pragma warning disable CS8981, IDE1006
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class common_skill : ILayout
{
    /// <summary>The scene is named after the illustration it shows, so the layout reads its own name.</summary>
    public void Layout()
    {
        SceneObject holder;
        PopupRoot(
                this,
                out _,
                Image("ui_band").Tint(Palette.Surface).Alpha(0.82f).Size(1400, 560).Rotate(-14).At(0, 40).FadeIn(0.15f),
                Rays(Palette.Accent, 1500).Alpha(0.22f).Spin(30).At(0, 60),
                Image("ui_band").Tint(Palette.Accent).Alpha(0.9f).Size(1400, 10).Rotate(-14).At(0, 330),
                Image("ui_band").Tint(Palette.Accent).Alpha(0.9f).Size(1400, 10).Rotate(-14).At(0, -250),
                Blank(720, 1280).Named("SpineRoot").As(out holder).At(60, -40).SlideIn(220, 0, 0.25f),
                Scrim(Anchor.Bottom, 560).Tint(Palette.Ground),
                Column(
                        Space.Tiny,
                        ZedazarNameText = Heading().Outlined().Tint(Palette.Accent).Named("ZedazarName"),
                        SkillNameText = Title().Outlined().Named("SkillName"),
                        EnglishSkillNameText = Headline().Outlined().Named("EnglishSkillName")
                    )
                    .Align(Anchor.Left)
                    // As wide as the screen leaves it, so that a long name shrinks rather than runs off.
                    .Width(720 - 2 * (Space.Margin + 16))
                    // Over the combo's gauge and buttons, which the battle keeps showing under the cut-in.
                    .Anchor(Anchor.BottomLeft, Space.Margin + 16, 440)
                    .SlideIn(-120, 0, 0.3f, 0.1f)
            )
            .WithoutShade()
            .CameraDepth(CutInResources.CameraDepth);
        if (CutInResources.CopyIllustration(Object.Name) is { } illustration)
        {
            illustration.SetParent(holder);
            illustration.ResetTransform();
            illustration.LocalScale = new(0.7f);
            SpineEventController = illustration.Get<SpineEventController>();
        }
    }
}
