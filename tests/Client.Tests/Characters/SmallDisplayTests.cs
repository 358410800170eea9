/*
 * Checks small display parts one at a time, each built alone without opening a screen: the mini
 * card, the swipe surface, the grade badge and the graded icon. Values are given to a part
 * directly, and the result is read from its active children, its labels or its callbacks.
 */
using Quillane.Client.Characters;

namespace Quillane.Client.Tests.Characters;

public sealed class SmallDisplayTests : GameTest
{
    [Fact]
    public void A_mini_card_of_a_row_without_an_atlas_stays_empty_and_a_material_one_refuses_its_stats()
    {
        var card = Client.Theme.Kit.Build<MiniCharacterCard>();
        card.Object.SetParent(SceneObject.Create("Holder"));
        var clicks = 0;
        card.OnClick = _ => clicks++;

        card.UpdateInformation(
            new CharacterData
            {
                ID = 5,
                ListCardResource = "no_atlas",
                Level = 3,
            }
        );
        // The id is taken over even though no picture can be shown; the cover hides the empty
        // card.
        Assert.Equal((5, true), (card.DatasetId, card.Object.FindInTree("CardCover")!.Active));

        card.UpdateInformation(DataStorage.Find<CharacterData>(80011));
        // The same card is used again, so this also proves that the cover goes away once a row
        // with a picture arrives.
        Assert.False(card.Object.FindInTree("CardCover")!.Active);
        card.OnClickItem();
        Settle();

        Assert.Contains("A material card has no stats to show.", Texts);
        // The refusal stops only the stats; the card's own click handler still runs, once.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The limit itself is no swipe: 12 does nothing, 12.5 does. The sign gives the side, and the
    /// 40 of vertical movement passed below plays no part.
    /// </summary>
    [Theory]
    [InlineData(12f, "")]
    [InlineData(12.5f, "right")]
    [InlineData(-13f, "left")]
    public void Only_a_drag_beyond_the_distance_is_a_swipe(float dx, string swipe)
    {
        var seen = "";
        var surface = SceneObject.Create("Illustration").Add<SpineIllustrator>();
        (surface.OnCompleteLeftDrag, surface.OnCompleteRightDrag) = (() => seen = "left", () => seen = "right");

        surface.OnDrag(new(dx, 40));

        Assert.Equal(swipe, seen);
    }

    /// <summary>
    /// The grades lie at the edges of the bands: 2 is still C and 3 already B, 6 is still A, and
    /// both 0 and 7 have no badge.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "C")]
    [InlineData(3, "B")]
    [InlineData(6, "A")]
    [InlineData(7, "")]
    public void A_grade_band_covers_two_grades(int grade, string band)
    {
        var card = Client.Theme.Kit.Build<Items.GradeTextItemCard>();
        card.DisplayGrade(grade);

        // Single in the next line fails if two badges are active at once, so bands may not
        // overlap.
        var shown = card.Object.Tree().Where(part => part.Name == "Badge" && part.Active).ToArray();
        Assert.Equal(band, shown.Length == 0 ? "" : shown.Single().GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void An_icon_of_no_grade_is_hidden()
    {
        var card = Client.Theme.Kit.Build<Items.GradeItemCard>();
        // The sprite name is filled in, so only the grade of 0 can be what hides the icon.
        card.DisplaySprite("sword_1@ui_equipment_icon@equipment_bg_1", 0);
        Assert.DoesNotContain(card.Object.Tree(), part => part.Name == "Icon" && part.Active);
    }
}
