/*
 * Builds the stage of the character draws: the hall, the reveal cycle and, for the high draws, the
 * intro's falling capsules. LayOutStage calls Intro and Cycle, stacks their widgets under one tap
 * area and then stores the points, displayer, intro body and cycle in the fields that OnStart and
 * the skip code read, so it has to run before them. When the intro has finished, its body is
 * destroyed and the cycle plays first from there. GachaCharacterScene has no intro and lays out
 * only the hall, the cycle and a tap area.
 */
using Quillane.Client.Theme;
using Quillane.Engine.Sequences;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The stage that every character draw stands on, and its capsule and reveal cycle.</summary>
static class GachaStage
{
    /// <summary>The backdrop: a dark hall with turning light.</summary>
    public static Piece[] Hall() =>
        [
            Solid(Palette.Ground).Cover(),
            Backdrop("Image/backdrop_command").Alpha(0.35f),
            Rays(Palette.Accent, 1500).Alpha(0.18f).Spin(60).At(0, 120),
            Glow(Palette.Accent, 900).Alpha(0.35f).At(0, 100).Pulse(3, 1.08f),
            Image("ui_ring").Tint(Palette.Accent).Size(420, 120).At(0, -160).Alpha(0.5f),
        ];

    /// <summary>The cycle's capsule point, its effects and the blind of a normal draw.</summary>
    public static Widget Cycle(Component owner, out GachaCharacter cycle)
    {
        // Filled by the As(out ...) calls inside the expression below, then handed to
        // GachaCharacter, which gets its parts as references and not by their names.
        SceneObject point,
            bottom,
            blind,
            body;
        var cutScene = new CutScene { Duration = 1.1f };
        // The body and the normal blind are siblings that both start hidden, so one can be shown
        // without the other.
        var piece = Group(
                Group(
                        Blank(240, 320).Named("CapsulePoint").As(out point).At(0, 80),
                        Glow(Palette.Gold, 520)
                            .At(0, -150)
                            .Named("BottomEffect")
                            .As(out bottom)
                            .PopIn(0.3f, from: 0.3f)
                            .FadeOut(0.8f, 0.3f)
                    )
                    .Cover()
                    .Named("CycleBody")
                    .As(out body)
                    .Hidden(),
                Group(Solid(Palette.Ground).Cover(), Glow(Palette.Accent, 700).Pulse(1.2f, 1.1f))
                    .Cover()
                    .Named("NormalBlind")
                    .As(out blind)
                    .Hidden()
            )
            .Cover()
            .Named("GachaCharacter")
            .With(cutScene);
        // The displayer drives the same CutScene that With attached to the group, so both must get
        // this one instance.
        var displayer = piece.Object.Add(new GachaScreenDisplayer { m_Sequencer = cutScene });
        cycle = piece.Object.Add(
            new GachaCharacter
            {
                m_CapsulePoint = point,
                m_GachaScreenDisplayer = displayer,
                m_BottomEffect = bottom,
                m_Body = body,
                m_NormalBlind = blind,
            }
        );
        // The owner plays no part in the layout; the discard only marks the parameter as used.
        _ = owner;
        return piece;
    }

    /// <summary>The intro: the capsules fall into place with a flash, over as many points as there are.</summary>
    public static Widget Intro(Vector2[] points, out SceneObject[] capsulePoints, out GachaScreenDisplayer displayer)
    {
        // ToArray makes each holder once. Left as a lazy query, the group below and the returned
        // array would each create their own objects, and capsules would hang on holders that are
        // not on the stage. Holder i stands at points[i], and LinkCapsules puts character i there.
        var holders = points
            .Select((at, i) => Blank(240, 320).Named($"CapsulePoint{i}").At(at.X, at.Y).Object)
            .ToArray();
        SceneObject flash;
        // One parent for all holders, so that a single move makes every capsule fall together.
        var fall = Group([.. holders.Select(holder => (Piece)holder)]).Cover().Named("Capsules");
        var cutScene = new CutScene { Duration = 2.2f };
        var piece = Group(fall, Solid(Color.White).Cover().Named("Flash").As(out flash).Alpha(0))
            .Cover()
            .Named("IntroBody")
            .With(cutScene);
        // The fall runs from 0 to 1.2 seconds and takes the group from y 900 to 0. The flash
        // starts as it ends and lasts 0.6 seconds: share 0.15 gives alpha 0.4, share 0.3 gives
        // 0.56 and share 1 gives 0. Both are over at 1.8 seconds, which leaves 0.4 of the 2.2
        // before the cut scene ends.
        cutScene
            .At(
                0,
                null,
                new BlendEvent(share =>
                    fall.Object.LocalPosition = new(0, float.Lerp(900, 0, Ease.OutBounce.At(share)), 0)
                ),
                1.2f
            )
            .At(
                1.2f,
                null,
                new BlendEvent(share =>
                    Widget.Of(flash).Alpha = share < 0.3f ? share / 0.3f * 0.8f : 0.8f * (1 - share)
                ),
                0.6f
            );
        displayer = piece.Object.Add(new GachaScreenDisplayer { m_Sequencer = cutScene });
        capsulePoints = holders;
        return piece;
    }
}

public abstract partial class GachaCharacterIntro
{
    /// <summary>The hall, the cycle and the intro's capsules at <paramref name="places"/>. A tap skips the intro, then the cycle.</summary>
    protected void LayOutStage(Vector2[] places, float capsuleScale = 1)
    {
        var intro = GachaStage.Intro(places, out var points, out var displayer);
        // The scale sits on the holder, so a capsule parented to it later shrinks with it: at 0.55
        // a holder of 240 by 320 takes 132 by 176.
        foreach (var point in points)
            point.LocalScale = new(capsuleScale);
        // Arguments run from left to right, so Cycle has set its out variable before the tap
        // area's lambda captures it.
        ScreenRoot(
            this,
            Group(GachaStage.Hall()).Cover(),
            GachaStage.Cycle(this, out var cycle),
            intro,
            TapArea("SkipArea", () => SkipNow(cycle)).Cover(),
            // On a shaded pill, and in full white, over the hall and its flash alike.
            Row(Heading("gacha_tap_to_open").Outlined())
                .On("ui_pill")
                .Tint(Palette.Shade)
                .Pad(Space.Large, Space.Small)
                .Named("TapToOpen")
                .Pulse(1.1f, 1.06f)
                .Anchor(Anchor.Bottom, 0, 80)
        );
        (m_CapsulePoints, m_GachaScreenDisplayer, m_Body, m_GachaCharacter) = (points, displayer, intro.Object, cycle);
    }

    /// <summary>
    /// The intro's body serves as the state: ScreenDisplayerFinished destroys it, so a tap before
    /// that skips the intro and a tap after it goes to the cycle.
    /// </summary>
    void SkipNow(GachaCharacter cycle)
    {
        if (m_Body.Exists())
            OnSkip();
        else
            cycle.OnSkip();
    }
}

public sealed partial class GachaCharacterIntroSingle : ILayout
{
    /// <summary>
    /// The single point lies at the same place as the cycle's own capsule point.
    /// </summary>
    public void Layout() => LayOutStage([new(0, 80)]);
}

public sealed partial class GachaCharacterIntroMulti : ILayout
{
    /// <summary>
    /// Rows of 4, 4 and 3 make 11 points, as many as GachaManager.MaxCount. The full rows stand at
    /// x -240, -80, 80 and 240, the last at -160, 0 and 160. A draw of fewer characters leaves the
    /// last points empty.
    /// </summary>
    public void Layout() =>
        LayOutStage(
            [
                .. Enumerable.Range(0, 4).Select(i => new Vector2(-240 + i * 160, 330)),
                .. Enumerable.Range(0, 4).Select(i => new Vector2(-240 + i * 160, 80)),
                .. Enumerable.Range(0, 3).Select(i => new Vector2(-160 + i * 160, -170)),
            ],
            0.55f
        );
}

public sealed partial class GachaCharacterScene : ILayout
{
    /// <summary>
    /// The out argument fills the field itself, and the tap handler reads that field when it runs.
    /// </summary>
    public void Layout() =>
        ScreenRoot(
            this,
            Group(GachaStage.Hall()).Cover(),
            GachaStage.Cycle(this, out m_GachaCharacter),
            TapArea("SkipArea", () => m_GachaCharacter.OnSkip()).Cover()
        );
}
