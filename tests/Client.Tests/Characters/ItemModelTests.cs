/*
 * Checks the item models without a server or a screen, from packets built by hand. Tests of a
 * heroine's slots first store her packet, and any equipment, in the shared cache, because
 * CharacterInformation looks them up there by id when it is created. Stigma and equipment rules
 * that need no heroine wrap a packet directly.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Characters;

/// <summary>The rules of the stigma, equipment and slot models that screens and stats rely on.</summary>
public sealed class ItemModelTests : GameTest
{
    const ulong Heroine = 1;
    const ulong Sword = 50;

    static CharacterPacket Owned() =>
        new()
        {
            CharId = Heroine,
            DatasetId = 10011,
            Grade = 3,
            Level = 20,
        };

    static StigmaInformation Stigma(ulong uid, params StigmaSubOption[] subOptions) =>
        new(
            new StigmaPacket
            {
                StigmaUId = uid,
                DatasetId = 410200,
                SubOptions = subOptions,
            }
        );

    [Fact]
    public void Sub_options_of_one_step_come_out_in_the_order_of_its_own_quicksort()
    {
        // Attack, Defence, Hp and critical chance, all gained at step 0.
        var stigma = Stigma(9, new StigmaSubOption { SubRandomIds = [201, 202, 203, 204] });

        // All four lines share step 0, so the sort has no key to part them and its own swaps
        // decide the order. The input 201, 202, 203, 204 comes out as 203, 204, 201, 202; a stable
        // sort would keep the input order and fail here.
        var kinds = stigma.FindSubOptionsRecusively(0)!.Select(line => (eEquipmentAbilityType)line.OptionType);

        Assert.Equal(
            [
                eEquipmentAbilityType.Hp,
                eEquipmentAbilityType.CriticalProbability,
                eEquipmentAbilityType.Attack,
                eEquipmentAbilityType.Defence,
            ],
            kinds
        );
    }

    [Fact]
    public void A_stigma_compared_with_nothing_is_neither_equal_nor_unequal()
    {
        StigmaInformation? none = null;
        var (one, same, other) = (Stigma(7), Stigma(7), Stigma(8));

        // Against null both operators answer false, so a check for a missing stigma has to use "is
        // null". Two separate objects with id 7 are equal, since the id decides and not the
        // reference.
        Assert.Equal(
            (false, false, false, false, true, false, false, true),
            (one == none, one != none, none == one, none != one, one == same, one != same, one == other, one != other)
        );
    }

    [Fact]
    public void Without_equipment_or_stigmas_in_the_cache_her_slots_are_empty()
    {
        Networker.Data.Store(DataKeys.Characters, [Owned()]);

        var heroine = new CharacterInformation(Heroine);

        // The arrays keep their full lengths of 8 and 6 with nothing in the cache, so a slot can
        // be indexed without a length check.
        Assert.Equal(
            (8, false, 6, false),
            (heroine.TotalEquipmentInfos.Length, heroine.UseEquipment, heroine.StigmaInfos.Length, heroine.UseStigma)
        );
        Assert.True(heroine.CombatPower > 0);
    }

    [Fact]
    public void An_item_worn_in_both_sets_becomes_one_object_when_it_is_put_on_again()
    {
        Networker.Data.Store(DataKeys.Characters, [Owned()]);
        Networker.Data.Store(
            DataKeys.Equipments,
            [
                new EquipmentPacket
                {
                    // The same sword is worn by her in both the normal and the arena set.
                    EquipId = Sword,
                    PlayerId = Heroine,
                    PvpPlayerId = Heroine,
                    DatasetId = 31101,
                },
            ]
        );
        var heroine = new CharacterInformation(Heroine);
        var normal = heroine.FindEquipmentInfo(eEquipmentKindType.Weapon, eEquipmentSlotType.Normal);
        // Loading from the cache makes a separate object for each set, even for one and the same
        // item.
        Assert.NotSame(normal, heroine.FindEquipmentInfo(eEquipmentKindType.Weapon, eEquipmentSlotType.Pvp));

        // Putting the sword on again replaces the objects in both sets with one new shared object,
        // so a later change to it shows in both.
        heroine.UpdateEquipmentInfo(eEquipmentKindType.Weapon, Sword);

        var both = heroine.FindEquipmentInfo(eEquipmentKindType.Weapon, eEquipmentSlotType.Normal);
        Assert.NotSame(normal, both);
        Assert.Same(both, heroine.FindEquipmentInfo(eEquipmentKindType.Weapon, eEquipmentSlotType.Pvp));

        // An id of 0 empties the normal slot only. The arena set keeps the shared object, and a
        // lookup without a slot type does not fall back to it.
        heroine.UpdateEquipmentInfo(eEquipmentKindType.Weapon, 0);
        Assert.Null(heroine.FindEquipmentInfo(eEquipmentKindType.Weapon));
        Assert.Same(both, heroine.FindEquipmentInfo(eEquipmentKindType.Weapon, eEquipmentSlotType.Pvp));
    }

    [Theory]
    // Worn by 1 in the normal set only: she may add the arena set, nobody else may take it.
    [InlineData(31101, 1ul, 0ul, 1ul, eEquipmentSlotType.Pvp, true)]
    [InlineData(31101, 1ul, 0ul, 1ul, eEquipmentSlotType.Normal, false)]
    [InlineData(31101, 1ul, 0ul, 2ul, eEquipmentSlotType.Pvp, false)]
    [InlineData(31101, 0ul, 0ul, 2ul, eEquipmentSlotType.Normal, true)]
    // Arena equipment never goes into the normal set.
    [InlineData(35401, 0ul, 0ul, 1ul, eEquipmentSlotType.Normal, false)]
    [InlineData(35401, 0ul, 0ul, 1ul, eEquipmentSlotType.Pvp, true)]
    public void An_item_is_never_shared_between_two_heroines(
        int row,
        ulong normalWearer,
        ulong arenaWearer,
        ulong candidate,
        eEquipmentSlotType slotType,
        bool allowed
    )
    {
        // A wearer of 0 means that the item is free in that set. In the second case heroine 1
        // already wears it in the normal set, so she is refused there, while the first lets her
        // add it to the arena set.
        var item = new EquipmentInformation(
            new EquipmentPacket
            {
                EquipId = Sword,
                DatasetId = row,
                PlayerId = normalWearer,
                PvpPlayerId = arenaWearer,
            }
        );

        Assert.Equal(allowed, item.CanEquipCharacter(candidate, slotType));
    }
}
