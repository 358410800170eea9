/*
 * Checks glyph drawing, text measuring, PNG encoding and decoding, and the sharing of model
 * textures. The glyph tests ask Font for a glyph, take its texture as a GlyphAtlas and read the
 * stored distances, where values above 128 count as ink. The picture tests paint a small texture
 * from a function of its coordinates, pass it through Png and compare the pixels that come back.
 * Glyph pages outlive a single call, so the test of atlas rows compares a page with its own
 * earlier state instead of expecting an empty one.
 */
using Quillane.Engine.Models;
using Quillane.Engine.Rendering;

namespace Quillane.Engine.Tests.Rendering;

public class FontAndPictureTests
{
    [Theory]
    [InlineData('I', true)]
    [InlineData('O', false)]
    [InlineData('★', true)]
    [InlineData('☆', false)]
    [InlineData('▲', true)]
    [InlineData('▶', true)]
    [InlineData('◀', true)]
    public void A_glyph_has_ink_where_it_should_and_a_clear_margin(char character, bool isSolidInTheMiddle)
    {
        var glyph = Font.Bold.GetGlyph(character, 24);
        var page = (GlyphAtlas)glyph.Texture!;

        // Uv runs from 0 to 1 over the page, so multiplying by the page size gives a texel. The
        // middle of 'I' lies in its stroke and reads above 128, while the middle of 'O' lies in
        // its hole.
        Assert.Equal(isSolidInTheMiddle, DistanceAt(glyph.Uv.Center * page.Size) > 128);
        Assert.True(DistanceAt(glyph.Uv.Min * page.Size) < 8);

        // Distances are stored row by row, one byte a texel, so the index is y * width + x after
        // both are cut to whole numbers.
        byte DistanceAt(System.Numerics.Vector2 texel) =>
            page.ReadDistances()[(int)texel.Y * page.Width + (int)texel.X];
    }

    [Theory]
    [InlineData("완료된 스테이지 입니다.")]
    [InlineData("{0}일 {1}시간 남음")]
    [InlineData("ㅋㅋ 똠방각하 힣")]
    public void Hangul_draws_from_the_typeface_that_the_game_carries_whatever_fonts_the_system_has(string text)
    {
        var carried = Typeface.BuiltIn("VantorelHangul-Regular.ttf");
        // The bound drops Latin letters, digits, spaces and braces but keeps syllables and single
        // jamo such as 'ㅋ'. From "{0}일 {1}시간 남음" it leaves the five letters 일시간남음.
        foreach (var hangul in text.Where(character => character > 0x3000))
        {
            var outline = carried.Find(hangul);
            Assert.NotNull(outline);
            Assert.False(outline.Ink.IsEmpty, $"{hangul} has no ink");
            // At size 1 the font's advance equals the outline's own, so agreement to four decimals
            // ties the font to the carried typeface and not to one found on the system.
            Assert.Equal(outline.Advance, Font.Regular.Advance(hangul, 1), 4);
            Assert.NotEqual(Font.Regular.Advance('?', 1), Font.Bold.Advance(hangul, 1), 4);
        }
    }

    /// <summary>Its outlines are curves of the compact kind, which the reader traces as well as the others.</summary>
    [Theory]
    [InlineData("あいうえおカキクケコー")]
    [InlineData("一山川日月火水木金鬱\u9FEF")]
    [InlineData("か\u3099ゝヽ")]
    public void Kana_and_ideographs_draw_from_the_typeface_that_the_game_carries(string text)
    {
        var carried = Typeface.BuiltIn("VantorelCJK-Regular.otf");
        // The loop goes by char, which is enough because these letters, the combining mark U+3099
        // included, each fit in one UTF-16 unit.
        foreach (var letter in text)
        {
            var outline = carried.Find(letter);
            Assert.NotNull(outline);
            Assert.False(outline.Ink.IsEmpty, $"{letter} has no ink");
            Assert.Equal(outline.Advance, Font.Bold.Advance(letter, 1), 4);
            Assert.NotNull(Font.Regular.GetGlyph(letter, 24).Texture);
        }
    }

    /// <summary>
    /// A letter that no typeface draws, such as those of names that older servers took, shows as an empty box as tall
    /// as a capital, alike for each, and not as a question mark, which reads as a letter that was written.
    /// </summary>
    [Theory]
    [InlineData(0x1F338)]
    [InlineData(0x9FF0)]
    [InlineData(0x10FFFD)]
    public void A_letter_that_no_typeface_draws_shows_as_an_empty_box_and_not_as_a_question_mark(int codePoint)
    {
        // The code points are ints because two of the three lie above U+FFFF and would not fit in
        // a char.
        foreach (var font in new[] { Font.Regular, Font.Bold })
        {
            var (missing, question, capital) = (
                font.GetGlyph(codePoint, 100),
                font.GetGlyph('?', 100),
                font.GetGlyph('H', 100)
            );
            var page = (GlyphAtlas)missing.Texture!;

            // Box and advance are compared as a pair, so a difference in either one is enough to
            // tell the empty box from the question mark.
            Assert.NotEqual((question.Box, question.Advance), (missing.Box, missing.Advance));
            Assert.Equal(capital.Box.Height, missing.Box.Height, 1f);
            var middle = missing.Uv.Center * page.Size;
            // A reading under 128 in the middle means no ink there, so the box is an outline and
            // not a filled block.
            Assert.True(page.ReadDistances()[(int)middle.Y * page.Width + (int)middle.X] < 128);
            // Another undrawn code point, taken from the bold font, must give the same box, so the
            // box depends neither on the letter nor on the weight.
            Assert.Equal(missing.Box, Font.Bold.GetGlyph(0x10FFFC, 100).Box);
        }
    }

    /// <summary>
    /// The raised and lowered signs stand with the raised and lowered digits, as "x⁽²⁺¹⁾" and "H₍₂₎" read:
    /// each sign and bracket about their middle, the raised "ⁿ" on their foot. The main typeface draws the raised ones
    /// at the height of a small letter.
    /// </summary>
    [Theory]
    [InlineData("⁺⁼⁽⁾", '⁰', false)]
    [InlineData("ⁿ", '⁰', true)]
    [InlineData("₊₌₍₎", '₀', false)]
    public void Raised_and_lowered_signs_stand_with_the_raised_and_lowered_digits(string signs, char digit, bool onFoot)
    {
        foreach (var font in new[] { Font.Regular, Font.Bold })
        {
            var with = font.GetGlyph(digit, 100).Box;
            foreach (var sign in signs)
            {
                var box = font.GetGlyph(sign, 100).Box;
                // Signs of differing height share a middle but not an edge, so they are compared
                // by centre; "ⁿ" is compared by the Y of its box instead.
                var (at, wanted) = onFoot ? (box.Y, with.Y) : (box.Center.Y, with.Center.Y);
                // The glyphs are measured at size 100, so the tolerance of 3 is three hundredths
                // of the text size.
                Assert.True(MathF.Abs(at - wanted) <= 3, $"{sign} stands at {at}, its digits at {wanted}.");
            }
        }
    }

    [Fact]
    public void New_glyphs_change_no_row_above_the_open_shelf_nor_below_the_used_rows()
    {
        var page = (GlyphAtlas)Font.Bold.GetGlyph('A', 24).Texture!;
        // The copy is taken before new glyphs are drawn, as the comparison below needs the bytes
        // as they were.
        var before = page.ReadDistances().ToArray();
        // Rows above this one are taken as finished; the test ends by proving that they kept their
        // bytes.
        var sent = page.OpenRow;

        // Enough new glyphs to fill the open shelf and start others below it.
        for (var codePoint = 0x100; codePoint < 0x180 && page.OpenRow == sent; codePoint++)
            foreach (var font in new[] { Font.Regular, Font.Bold })
                Assert.Same(page, font.GetGlyph(codePoint, 24).Texture);
        // Read only after the loop, so that it includes the glyphs just added. The loop offers at
        // most 128 code points in two fonts, 256 glyphs, and stops once the open row has moved.
        var after = page.ReadDistances();

        Assert.Same(page, GlyphAtlas.Open);
        // If the open row had not moved, no shelf would have been completed and the comparison of
        // the rows above it would prove little.
        Assert.True(page.OpenRow > sent);
        Assert.Equal(before.AsSpan(0, sent * page.Width), after.AsSpan(0, sent * page.Width));
        Assert.NotEqual(before, after);
        Assert.DoesNotContain(after.AsSpan(page.UsedRows * page.Width).ToArray(), distance => distance > 0);
    }

    [Fact]
    public void Text_measures_in_proportion_and_unknown_characters_take_room()
    {
        var width = Font.Regular.Measure("Vantorel 12", 20);

        Assert.InRange(width, 95, 125);
        // Tripling the size from 20 to 60 must triple the width, so advances are not rounded to
        // whole pixels at either size.
        Assert.Equal(width * 3, Font.Regular.Measure("Vantorel 12", 60), 0.01);
        // A space has no ink and so no texture; code that draws glyphs has to expect null here.
        Assert.Null(Font.Regular.GetGlyph(' ', 20).Texture);
        Assert.True(Font.Regular.Measure("\U0010FFF0", 20) > 0);
    }

    [Fact]
    public void A_png_keeps_every_pixel_and_other_bytes_are_no_picture()
    {
        // The four channels differ in how they vary, and the sides are unequal, so swapped
        // channels, rows or columns would change the compared pixels.
        var picture = Texture.Paint(5, 3, uv => new(uv.X, uv.Y, 1 - uv.X, 1 - uv.Y));

        var copy = Texture.Decode(Png.Encode(picture));

        Assert.Equal(picture.Size, copy.Size);
        Assert.Equal(picture.ReadPixels(), copy.ReadPixels());
        Assert.Null(Texture.FromImage("<html>not found</html>"u8.ToArray()));

        var decoded = Texture.FromImageDecoded(Png.Encode(picture))!;
        Assert.Equal(picture.Size, decoded.Size);
        Assert.Equal(picture.ReadPixels(), decoded.ReadPixels());
        Assert.Null(Texture.FromImageDecoded("<html>not found</html>"u8.ToArray()));

        // A picture from a file can also be read as fresh bytes for an upload, decoded ahead or not, and changing
        // them changes nothing of the picture's; one that is painted cannot, nor can a broken file.
        Color32[] Used(Texture texture)
        {
            Color32[] seen = [];
            Assert.True(
                texture.TryUseDecodedRgba(rgba =>
                {
                    // The pixels are copied out inside the callback, before the buffer is cleared,
                    // because a span cannot be kept beyond the call.
                    seen = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(rgba).ToArray();
                    rgba.Clear();
                })
            );
            return seen;
        }
        Assert.Equal(picture.ReadPixels(), Used(copy));
        // The first call zeroed the bytes it was given, so equal pixels on a second call prove
        // that those bytes were not the texture's own.
        Assert.Equal(picture.ReadPixels(), Used(copy));
        copy.DecodeAhead();
        Assert.Equal(picture.ReadPixels(), Used(copy));
        Assert.False(picture.TryUseDecodedRgba(_ => Assert.Fail("A painted picture has no file.")));
        var broken = Png.Encode(picture);
        // Skipping the four letters of the IDAT chunk's name overwrites the start of its
        // compressed data. The header before it stays whole, so the size can still be read while
        // decoding the pixels fails.
        broken.AsSpan(broken.AsSpan().IndexOf("IDAT"u8) + 4, 6).Fill(0xFF);
        var unreadable = Texture.FromImage(broken)!;
        Assert.Equal(picture.Size, unreadable.Size);
        Assert.False(unreadable.TryUseDecodedRgba(_ => Assert.Fail("A broken file has no pixels.")));
    }

    [Fact]
    public void An_opaque_png_keeps_the_colours_and_drops_only_the_alpha()
    {
        // Alpha is 1 throughout, so a file without an alpha channel can still give back identical
        // pixels.
        var picture = Texture.Paint(7, 4, uv => new(uv.X, uv.Y, 1 - uv.X, 1));
        var bytes = Png.Encode(picture.Width, picture.Height, picture.ReadPixels(), opaque: true);

        // A PNG has 8 bytes of signature, 8 of chunk length and name, 8 of width and height and 1
        // of bit depth before its colour type: 8 + 8 + 8 + 1 = 25. Type 2 is RGB and type 6 is RGB
        // with alpha.
        const int ColourType = 25;
        Assert.Equal(2, bytes[ColourType]);
        Assert.Equal(6, Png.Encode(picture)[ColourType]);
        Assert.Equal(picture.ReadPixels(), Texture.Decode(bytes).ReadPixels());
    }

    [Fact]
    public void Models_with_the_same_picture_share_one_texture_unless_one_tiles_it()
    {
        var face = Png.Encode(Texture.Paint(8, 8, uv => new(uv.X, uv.Y, 0, 1)));
        var other = Png.Encode(Texture.Paint(8, 8, uv => new(uv.Y, uv.X, 0, 1)));
        // Builds a new model with its own copy of the picture's bytes, so two calls can share a
        // texture only if equal content is recognised, not the same array.
        Texture TextureOf(SurfaceKind kind, byte[] picture) =>
            new Model(new() { Surfaces = [new("skin", kind, "face", [], [])], Pictures = { ["face"] = [.. picture] } })
                .Instantiate("figure")
                .GetInChildren<MeshRenderer>()!
                .SharedMaterial.Texture!;

        var (dressed, worn) = (TextureOf(SurfaceKind.Figure, face), TextureOf(SurfaceKind.Figure, face));
        var (ground, stranger) = (TextureOf(SurfaceKind.Scenery, face), TextureOf(SurfaceKind.Figure, other));

        Assert.Same(dressed, worn);
        // Repeating belongs to the texture itself, so the scenery surface needs a separate one
        // even though its picture is the same as the figure's.
        Assert.Equal((false, true), (dressed.Repeats, ground.Repeats));
        Assert.NotSame(dressed, stranger);
    }
}
