using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>The tones that cel shading derives from one colour.</summary>
static class Palette
{
    extension(SKColor colour)
    {
        /// <summary>Shadows lean to violet, or to red on warm colours, where grey would look dirty.</summary>
        public SKColor Shade =>
            colour.Red > colour.Blue + 24 ? colour.Times(0.87f, 0.7f, 0.74f) : colour.Times(0.72f, 0.74f, 0.88f);

        public SKColor Line => colour.Shade.Times(0.46f, 0.38f, 0.48f);
        public SKColor Light => colour.Mix(SKColors.White, 0.18f + 0.45f * colour.Brightness);

        /// <summary>The shine on hair, which keeps its hue where a plain tint would turn dark hair grey.</summary>
        public SKColor Sheen
        {
            get
            {
                colour.ToHsv(out var hue, out var saturation, out var value);
                return SKColor.FromHsv(hue, saturation * (0.85f - value / 230), Math.Min(100, value + 42));
            }
        }

        float Brightness => (colour.Red * 0.3f + colour.Green * 0.55f + colour.Blue * 0.15f) / 255;

        /// <summary>Lifts a colour that is too dark to take a shadow or to stand out from the game's navy.</summary>
        public SKColor Legible => colour.Mix(new(112, 116, 170), Math.Max(0, 0.24f - colour.Brightness) * 2.2f);

        public SKColor Faded(float opacity) => colour.WithAlpha((byte)(colour.Alpha * opacity));

        public SKColor Mix(SKColor other, float amount) =>
            new(
                (byte)float.Lerp(colour.Red, other.Red, amount),
                (byte)float.Lerp(colour.Green, other.Green, amount),
                (byte)float.Lerp(colour.Blue, other.Blue, amount),
                colour.Alpha
            );

        SKColor Times(float red, float green, float blue) =>
            new((byte)(colour.Red * red), (byte)(colour.Green * green), (byte)(colour.Blue * blue), colour.Alpha);
    }

    /// <summary>Reads "#RRGGBB", followed by any of ".shade", ".line" and ".light", then by "/opacity".</summary>
    public static SKColor Parse(string text)
    {
        var parts = text.Split('/');
        var names = parts[0].Split('.');
        var colour = SKColor.TryParse(names[0], out var parsed)
            ? parsed
            : throw new FormatException($"{text} is not a colour");
        foreach (var tone in names.Skip(1))
            colour = tone switch
            {
                "shade" => colour.Shade,
                "line" => colour.Line,
                "light" => colour.Light,
                _ => throw new FormatException($"{tone} is not a tone"),
            };
        return parts is [_, var opacity] ? colour.Faded(float.Parse(opacity)) : colour;
    }
}
