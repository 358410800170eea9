namespace Quillane.Client.Theme;

// The stage on which a heroine's illustration is revealed, by a summons or a grade-up.
public static partial class Kit
{
    /// <summary>The ground, slow rays and a breathing light, centred where the illustration stands.</summary>
    public static Sprite[] RevealBackdrop(Color light, float raysAlpha, float lightAlpha) =>
        [
            Solid(Palette.Ground).Cover(),
            Rays(Palette.Gold, 1600).Alpha(raysAlpha).Spin(50).At(0, 160),
            Glow(light, 1000).Alpha(lightAlpha).At(0, 160).Pulse(2.4f, 1.06f),
        ];

    /// <summary>The white flash with which the reveal begins; hidden until a step shows it.</summary>
    public static Sprite RevealFlash() => Solid(Color.White).Cover().Named("Flash").FadeOut(0.5f).Hidden();

    /// <summary>The burst of light behind the illustration as it appears; hidden until a step shows it.</summary>
    public static Widget RevealBurst() =>
        Group(Rays(Palette.Gold, 900).Spin(4), Glow(Color.White, 700))
            .At(0, 160)
            .Named("Burst")
            .PopIn(0.4f, from: 0.2f)
            .FadeOut(0.5f, 0.3f)
            .Hidden();

    /// <summary>
    /// One place for each entry of the arrays: a dim star, the star that pops in, its flash, and the gold star of the
    /// grade just reached. The three arrays receive the last three, each hidden.
    /// </summary>
    public static StackLayout RevealStars(SceneObject[] stars, SceneObject[] effects, SceneObject[] afters) =>
        Row(
            4,
            Repeat(
                stars.Length,
                i =>
                    Group(
                            Icon("star_normal", 44).Tint(Palette.Muted).Alpha(0.4f),
                            Icon("star_normal", 44)
                                .Named($"Star{i}")
                                .As(out stars[i])
                                .PopIn(0.18f, i * 0.08f, from: 1.6f)
                                .Hidden(),
                            Glow(Palette.Gold, 120).Named($"StarEffect{i}").As(out effects[i]).FadeOut(0.5f).Hidden(),
                            Icon("star_normal", 44)
                                .Tint(Palette.Gold)
                                .Named($"StarAfter{i}")
                                .As(out afters[i])
                                .PopIn(0.3f, from: 2)
                                .Hidden()
                        )
                        .Size(48, 48)
            )
        );
}
