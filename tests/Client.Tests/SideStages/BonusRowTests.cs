/*
 * Builds a single bonus row straight from stage data, without a scene or server, and inspects its
 * cards.
 */
using Quillane.Client.Modes;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.SideStages;

/// <summary>A stage row of the bonus lists shows its foes, and nothing that looks like one more.</summary>
public sealed class BonusRowTests : GameTest
{
    [Fact]
    public void A_stage_with_two_foes_leaves_its_third_card_a_bare_slot()
    {
        var row = DataStorage.Find<BonusStageData>(50101)!;
        // The case rests on this stage having exactly two foes; a data change must fail here
        // first.
        Assert.Equal(2, row.EnemyListValue.Length);
        var item = Kit.Build<BonusItem>();
        item.UpdateItem(new BonusStageItemInfo(row, IsOpen: true, IsPossibleEntry: true));

        var cards = item.m_CharacterCards;
        Assert.All(cards[..2], card => Assert.NotNull(card.CharacterInformation));
        var empty = cards[2].Object.FindInTree("EmptySlot")!;
        Assert.True(empty.Active);
        // Inactive sprites are searched too, so even a hidden glyph fails.
        Assert.DoesNotContain(
            empty.GetAllInChildren<Sprite>(includeInactive: true),
            sprite => sprite.SpriteName == "glyph_user"
        );
    }
}
