using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>The plates of units that stand close keep apart and stay over their units.</summary>
public sealed class PlateSpacingTests
{
    static readonly Vector2 Plate = new(130, 60);

    static bool Overlap(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < Plate.X && MathF.Abs(a.Y - b.Y) < Plate.Y;

    [Theory]
    // Apart already: nothing moves.
    [InlineData(new float[] { 0, 0, 200, 0, 400, 10 })]
    // Three in a huddle, as a crowded wave stands.
    [InlineData(new float[] { 0, 0, 40, 10, 80, 20 })]
    // One plate right over another, and a third in between.
    [InlineData(new float[] { 0, 0, 0, 0, 60, 30 })]
    // A chain where lifting one plate brings it onto the next.
    [InlineData(new float[] { 0, 0, 100, 30, 20, 50, 150, 100 })]
    public void Plates_never_overlap_move_only_up_and_keep_their_units_column(float[] anchors)
    {
        var plates = Enumerable
            .Range(0, anchors.Length / 2)
            .Select(i => (new Vector2(anchors[2 * i], anchors[2 * i + 1]), Plate, i))
            .ToArray();
        var placed = PlateSpacing.Spread(plates);
        for (int i = 0; i < placed.Length; i++)
        {
            Assert.Equal(plates[i].Item1.X, placed[i].X);
            Assert.True(placed[i].Y >= plates[i].Item1.Y);
            for (int j = i + 1; j < placed.Length; j++)
                Assert.False(Overlap(placed[i], placed[j]), $"plates {i} and {j} overlap");
        }
        // The lowest plate keeps its place; plates that were apart are left alone.
        int lowest = Enumerable.Range(0, plates.Length).MinBy(i => plates[i].Item1.Y);
        Assert.Equal(plates[lowest].Item1, placed[lowest]);
    }

    [Fact]
    public void A_plate_rises_just_over_the_one_it_would_cover_and_the_same_input_gives_the_same_result()
    {
        (Vector2, Vector2, int)[] plates = [(new(0, 0), Plate, 0), (new(50, 20), Plate, 1)];
        var placed = PlateSpacing.Spread(plates);
        Assert.Equal(new Vector2(50, 60 + PlateSpacing.Gap), placed[1]);
        Assert.Equal(placed, PlateSpacing.Spread([plates[1], plates[0]]).Reverse());
    }

    [Theory]
    // Inside already: it stays.
    [InlineData(300, 500, 300, 500)]
    // Over the left edge, as the leftmost heroine stands during a rush: in just far enough.
    [InlineData(-20, 500, 65, 500)]
    // Over the right edge.
    [InlineData(700, 500, 655, 500)]
    // Into the captions at the top: down under them.
    [InlineData(300, 1190, 300, 1170)]
    // A corner: in from both.
    [InlineData(10, 1300, 65, 1170)]
    public void A_plate_is_kept_inside_the_plate_area(float x, float y, float expectedX, float expectedY)
    {
        var bounds = new Rect(0, 0, 720, 1200);
        Assert.Equal(new Vector2(expectedX, expectedY), PlateSpacing.Inside(new(x, y), Plate, bounds));
    }

    [Theory]
    // Clear of the column already: it stays.
    [InlineData(300, 900, 300)]
    // Under the column at the left: just right of it.
    [InlineData(70, 900, 100 + 65 + PlateSpacing.Gap)]
    // Level with the column but below it: it stays.
    [InlineData(70, 500, 70)]
    public void A_plate_keeps_clear_of_the_buttons_down_the_side(float x, float y, float expectedX)
    {
        var bounds = new Rect(0, 0, 720, 1200);
        var column = new Rect(24, 800, 76, 300);
        Assert.Equal(new Vector2(expectedX, y), PlateSpacing.Beside(new(x, y), Plate, column, bounds));
    }
}
