/*
 * Builds the intro screen from a plain ground and two logos that share one group. Both logos start
 * hidden, and OnStart shows the one that fits the country code. The group's fade-out calls
 * MoveNext, which is what leads out of this scene.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class IntroScene : ILayout
{
    public void Layout() =>
        ScreenRoot(
            this,
            Solid(Palette.Ground).Cover(),
            Group(
                    m_LogoJP = Art()
                        .Size(560, 560)
                        .Named("LogoJP")
                        .Hidden()
                        .PopIn(0.9f, 0.2f, from: 0.94f)
                        .FadeIn(0.9f, 0.2f),
                    m_LogoTW = Art()
                        .Size(560, 560)
                        .Named("LogoTW")
                        .Hidden()
                        .PopIn(0.9f, 0.2f, from: 0.94f)
                        .FadeIn(0.9f, 0.2f)
                )
                .Size(560, 560)
                .FadeOut(0.5f, 2.4f, MoveNext)
        );
}
