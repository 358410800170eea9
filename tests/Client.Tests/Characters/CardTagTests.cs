using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Characters;

/// <summary>The in-use and "new" tags of the cards, on a screen of their own.</summary>
public sealed class CardTagTests : GameTest
{
    const string Screen = "CardTagScreen";

    public CardTagTests()
    {
        Layouts.Register<CardScreen>(Screen);
        Open(Screen);
    }

    [Fact]
    public void A_new_card_in_use_shows_both_tags_clear_of_each_other()
    {
        var heroine = SceneDirector.Find<CharacterCard>()!;
        heroine.UpdateCharacterInformation(new CharacterInformation(DataStorage.Find<CharacterData>(10011)!));
        heroine.IsUseLabel = true;
        heroine.UpdateUseLabel("Team 1");
        var equipment = SceneDirector.Find<EquipmentCard>()!;
        equipment.UseLabelText = "Team 2";
        var stigma = SceneDirector.Find<StigmaCard>()!;
        stigma.IsEquipLabel = true;
        (heroine.IsNewLabel, equipment.IsNewLabel, stigma.IsNewLabel) = (true, true, true);
        Host.Step(2);

        Assert.Equal(3, Texts.Count(text => text == "NEW"));
        Assert.Empty(WidgetQuery.Problems());

        // Alone, the new tag takes the in-use tag's place over the top edge.
        heroine.IsUseLabel = false;
        Host.Step();
        var tag = WidgetQuery
            .Texts()
            .Single(text => text.Text == "NEW" && text.Label.Object.GetInParents<CharacterCard>() == heroine);
        var card = Widget.Of(heroine.Object.FindInTree("CardButton")!).ScreenRect;
        Assert.InRange(tag.Area.Center.Y, card.MaxY - 10, card.MaxY + 10);
    }

    /// <summary>
    /// On a piece that she cannot wear, the tag that says why lies over the card's shade rather than under it, so that it
    /// reads as brightly as on any other card.
    /// </summary>
    [Fact]
    public void A_covered_equipment_cards_tag_is_drawn_over_its_shade()
    {
        var equipment = SceneDirector.Find<EquipmentCard>()!;
        equipment.UseLabelText = "ui_icon_equip_2".FindDescription();
        equipment.IsConditionCover = true;
        Host.Step(2);

        var shade = equipment.Object.FindInTree("ConditionCover")!;
        var tags = equipment.Object.FindInTree("Tags")!;
        Assert.True(shade.ActiveInTree && equipment.Object.FindInTree("UseLabel")!.ActiveInTree);
        Assert.Contains(WidgetQuery.Texts(), text => text.Text == "Other job");
        Assert.Same(shade.Parent, tags.Parent);
        Assert.True(
            tags.SiblingIndex > shade.SiblingIndex,
            $"The tags come at {tags.SiblingIndex} and the shade drawn over them at {shade.SiblingIndex}."
        );
    }

    /// <summary>The longest word of the in-use tag, that she is on dispatch, reads at the size of the others, within her card.</summary>
    [Fact]
    public void A_heroine_on_dispatch_has_her_tag_at_its_size_within_her_card()
    {
        var heroine = SceneDirector.Find<CharacterCard>()!;
        heroine.UpdateCharacterInformation(Held(10011, level: 1, dispatch: true));
        heroine.IsUseLabel = true;
        Host.Step(2);

        var tag = WidgetQuery.Texts().Single(text => text.Text == "dispatch_ing".FindDescription());
        Assert.Empty(WidgetQuery.Problems());
        var card = Widget.Of(heroine.Object.FindInTree("CardButton")!).ScreenRect;
        var ribbon = Widget.Of(tag.Label.Object.Parent!).ScreenRect;
        Assert.InRange(ribbon.X, card.X, card.MaxX);
        Assert.InRange(ribbon.MaxX, card.X, card.MaxX);
    }

    /// <summary>Where gear or stigmata are put on, the mark that a slot is free stands clear of the leader's crown.</summary>
    [Fact]
    public void The_free_slots_mark_on_a_leaders_card_leaves_her_crown_whole()
    {
        var cards = SceneDirector.Find<CardScreen>()!.Object.GetAllInChildren<CharacterCard>().ToList();
        Assert.Equal(2, cards.Count);
        foreach (var card in cards)
        {
            card.UpdateCharacterInformation(Held(10011, level: 1));
            card.IsLeader = true;
            card.MountStigmaMode();
        }
        Host.Step(2);

        foreach (var card in cards)
        {
            var crown = Widget.Of(card.Object.FindInTree("Leader")!);
            var plus = Widget.Of(card.Object.FindInTree("PlusIcon")!);
            Assert.True(crown.Object.ActiveInTree && plus.Object.ActiveInTree);
            Assert.False(
                crown.ScreenRect.Overlaps(plus.ScreenRect),
                $"On a card of {card.CardSize} the mark at {plus.ScreenRect} covers the crown at {crown.ScreenRect}."
            );
        }
    }

    /// <summary>
    /// Where stigmata are put on, the count of those she wears stands at her side, within her card: clear of the middle,
    /// where her face is, and of the leader's crown.
    /// </summary>
    [Fact]
    public void The_stigma_count_on_a_leaders_card_stands_clear_of_her_face_and_crown()
    {
        var cards = SceneDirector.Find<CardScreen>()!.Object.GetAllInChildren<CharacterCard>().ToList();
        foreach (var card in cards)
        {
            var heroine = Held(10031, level: 45);
            for (int slot = 0; slot < CharacterInformation.StigmaSlotCount; slot++)
                heroine.StigmaInfos[slot] = new StigmaInformation(DataStorage.Find<StigmaData>(410200)!);
            card.UpdateCharacterInformation(heroine);
            card.IsLeader = true;
            card.MountStigmaMode();
        }
        Host.Step(2);

        foreach (var card in cards)
        {
            var frame = Widget.Of(card.Object.FindInTree("CardButton")!).ScreenRect;
            var face = new Rect(
                frame.X + frame.Width * 0.25f,
                frame.Y + frame.Height * 0.25f,
                frame.Width * 0.45f,
                frame.Height * 0.5f
            );
            var crown = Widget.Of(card.Object.FindInTree("Leader")!).ScreenRect;
            var mark = Widget.Of(card.Object.FindInTree("UseStigma")!);
            var count = mark.Object.GetInChildren<Label>()!;
            Assert.Equal("6", count.Text);
            var drawn = mark.ScreenRect.Union(LettersOnScreen(count));
            var where = $"On a card of {card.CardSize} at {frame}, the count at {drawn}";
            Assert.False(drawn.Overlaps(face), $"{where} crosses her face at {face}.");
            Assert.False(drawn.Overlaps(crown), $"{where} covers the crown at {crown}.");
            Assert.True(frame.Intersect(drawn) == drawn, $"{where} leaves the card.");
            Assert.Equal(count.FontSize, count.FittedFontSize);
        }
    }

    sealed class CardScreen : SceneBase, ILayout
    {
        public void Layout() =>
            ScreenRoot(
                this,
                Row(
                        Space.Large,
                        CharacterCard.Sized(CharacterCard.DefaultSize),
                        EquipmentCard.Sized(120),
                        StigmaCard.Sized(120),
                        CharacterCard.Sized(100)
                    )
                    .Anchor(Anchor.Center)
            );
    }

    /// <summary>A heroine as the server tells of one the player holds.</summary>
    static CharacterInformation Held(int dataset, int level, bool dispatch = false) =>
        new(
            new Quillane.Client.Net.CharacterPacket
            {
                CharId = 1,
                DatasetId = dataset,
                Level = level,
                Dispatch = dispatch,
            }
        );
}
