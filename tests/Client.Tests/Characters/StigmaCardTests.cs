/*
 * Checks how stigma cards and brief cards present a stigma: stars, cover, selection and the summed
 * option lines. Stigma builds a model from the game tables, a card takes it through
 * UpdateStigmaInformation or Reset, and the tests read the resulting sprites and labels from the
 * card's object tree. Expected values come mostly from the same tables, so they follow the data.
 */
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Characters;

public sealed class StigmaCardTests : GameTest
{
    /// <summary>
    /// Takes the first main option from the group that the row draws from, so the pair is one that
    /// the tables allow. No other option is given. An unknown id or an empty group fails here,
    /// before any card is involved.
    /// </summary>
    static StigmaInformation Stigma(int datasetId)
    {
        var row = DataStorage.Find<StigmaData>(datasetId)!;
        var main = DataStorage.All<StigmaMainOptionData>(option => option.Group == row.MainRandomGroup).First();
        return new(
            new StigmaPacket
            {
                StigmaUId = 9,
                DatasetId = datasetId,
                MainOptionId = main.ID,
                ColorType = 1,
            }
        );
    }

    [Fact]
    public void A_dovu_stigma_keeps_its_red_stars_without_a_second_suffix_and_an_empty_card_shows_nothing()
    {
        // A grade of at least 2 gives the card more than one star to light.
        var dovu = DataStorage.All<StigmaData>(row => row.StigmaType == 2 && row.Grade >= 2).First();
        var card = StigmaCard.Sized(84);
        card.Object.SetParent(SceneObject.Create("Holder"));

        card.UpdateStigmaInformation(Stigma(dovu.ID));
        // The repeat is the point: if the red suffix were added to the sprite's current name, the
        // second update would add it again and the name would no longer be star_red.
        card.UpdateStigmaInformation(Stigma(dovu.ID));
        // The query is lazy, so each use below walks the tree again and sees the stars as they are
        // then. The container named Stars matches the prefix and has to be left out.
        var stars = card
            .Object.Tree()
            .Where(part => part.Name.StartsWith("Star", StringComparison.Ordinal) && part.Name != "Stars");

        Assert.All(stars, star => Assert.Equal("star_red", star.Get<Sprite>()!.SpriteName));
        Assert.Equal(dovu.Grade, stars.Count(star => star.Active));

        card.UpdateStigmaInformation(null);
        Assert.True(card.IsCardCover);
        Assert.Equal(0, stars.Count(star => star.Active));
    }

    [Fact]
    public void An_icon_only_card_shows_no_selection_and_leaves_the_model_unchosen()
    {
        var stigma = Stigma(410201);
        var card = StigmaCard.Sized(84, onlyIcon: true);
        card.UpdateStigmaInformation(stigma);

        // The setter must do nothing on an icon-only card: neither the card nor the stigma behind
        // it may read as selected afterwards.
        card.IsSelect = true;

        Assert.False(stigma.Selected);
        Assert.False(card.IsSelect);
    }

    [Fact]
    public void A_brief_line_sums_the_flat_and_the_percent_options_of_its_ability()
    {
        var stigma = Stigma(410201);
        var brief = Client.Theme.Kit.Build<StigmaBriefCard>();

        brief.Reset(stigma);

        // Its only option is the main one: flat or in per mille, shown in per cent.
        var main = stigma.FindMainOption();
        // Option types up to VantorelResist hold plain amounts, later ones per mille. A value of
        // 50 thus reads "+50 / +0%" in the first case and "+0 / +5%" in the second.
        var flat = main.OptionType <= (int)eStigmaAbilityType.VantorelResist;
        var line = flat ? $"+{main.OptionValue} / +0%" : $"+0 / +{main.OptionValue * 0.1f}%";
        string[] shown =
        [
            .. brief
                .Object.Tree()
                .Select(part => part.Get<Label>())
                .OfType<Label>()
                .Where(label => label.Object.Active)
                .Select(label => label.Text),
        ];
        Assert.Contains(stigma.Name, shown);
        Assert.Single(shown, text => text.EndsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_main_option_that_a_stigma_can_carry_shows_a_brief_line()
    {
        // One card serves all kinds, so each Reset must also replace what the previous stigma left
        // on it.
        var brief = Client.Theme.Kit.Build<StigmaBriefCard>();
        var kinds = DataStorage.All<StigmaMainOptionData>(_ => true).GroupBy(option => option.Kind);
        foreach (var kind in kinds)
        {
            var option = kind.First();
            // First throws if no stigma draws from the option's group, so an option that nothing
            // can carry fails the test too.
            var row = DataStorage.All<StigmaData>(data => data.MainRandomGroup == option.Group).First();
            var stigma = new StigmaInformation(
                new StigmaPacket
                {
                    StigmaUId = 9,
                    DatasetId = row.ID,
                    MainOptionId = option.ID,
                    ColorType = 1,
                }
            );

            brief.Reset(stigma);

            // Flat and percent options share one line headed by the flat ability's name, so a
            // percent kind is looked up through FlatOf. The colon keeps a name from matching a
            // longer one that begins with it.
            var name = StigmaStatistics.OptionName((int)StatLine.FlatOf((eEquipmentAbilityType)option.Kind));
            Assert.Contains(
                brief.Object.Tree().Select(part => part.Get<Label>()).OfType<Label>(),
                label => label.Object.Active && label.Text.StartsWith(name + ":", StringComparison.Ordinal)
            );
        }
    }

    [Fact]
    public void A_brief_lines_percent_sum_reads_as_the_tenths_it_adds_up_to()
    {
        var line = new StigmaBriefCard.BriefOption(
            "ui_equipment_8",
            eStigmaAbilityType.Attack,
            eStigmaAbilityType.AttackPercent
        );
        // 15 and 16 per mille add up to 31, shown as 3.1%. In single precision 31 * 0.1f prints as
        // 3.1000001, which the exact ending below would reject.
        line.ApplyOption(new((int)eStigmaAbilityType.AttackPercent, 15, eStigmaStatType.SubBuildup));
        line.ApplyOption(new((int)eStigmaAbilityType.AttackPercent, 16, eStigmaStatType.SubBuildup));
        Assert.EndsWith(": +0 / +3.1%", line.Text, StringComparison.Ordinal);
    }
}
