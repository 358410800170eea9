using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

/// <summary>The pieces that the scenes of the first run share: the speech bubble with its typed line, and the drifting motes.</summary>
static class SoulmateFlowLayout
{
    /// <summary>A bubble that scales in, holding a typed line and a mark that asks for a tap.</summary>
    public static StackLayout SpeechBubble(out ScaleTween bubble, out Label text, out Typewriter type)
    {
        Label line;
        var piece = Bubble(
                (line = Paragraph().Tint(Palette.Ink).MinSize(0, 96)).With(new Typewriter { CharactersPerSecond = 45 }),
                Icon("glyph_down", 28).Tint(Palette.Ink).Bob(0, 6, 0.5f).Anchor(Anchor.BottomRight)
            )
            .Width(640)
            .Named("Bubble")
            .Animate(
                new ScaleTween
                {
                    From = Vector3.Zero,
                    To = Vector3.One,
                    Duration = 0.3f,
                    Ease = Ease.OutBack,
                }
            );
        bubble = piece.Get<ScaleTween>()!;
        text = line;
        type = line.Get<Typewriter>()!;
        return piece;
    }

    /// <summary>Motes of light that rise for ever, each at its own pace.</summary>
    public static Widget Motes(int count, int seed)
    {
        var random = new Random(seed);
        return Group(
                Repeat(
                    count,
                    i =>
                    {
                        var (x, size) = (random.Next(-340, 340), random.Next(10, 34));
                        var start = random.Next(-700, 0);
                        return Glow(i % 3 == 0 ? Palette.Gold : Palette.Accent, size)
                            .At(x, start)
                            .Alpha(0.35f + (float)random.NextDouble() * 0.5f)
                            .Animate(
                                new OffsetTween
                                {
                                    From = new(x, start),
                                    To = new(x + random.Next(-60, 60), start + 1400),
                                    Duration = 6 + (float)random.NextDouble() * 6,
                                    Style = TweenStyle.Loop,
                                }
                            );
                    }
                )
            )
            .Cover()
            .Named("Motes");
    }
}
