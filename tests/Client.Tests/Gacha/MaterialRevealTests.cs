using Quillane.Client.Characters;
using Quillane.Client.Gacha;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Gacha;

public sealed class MaterialRevealTests : GameTest
{
    /// <summary>
    /// A drawn material's reveal says what is true of it: it was added to the materials, of its kind, with no level,
    /// element or row of grade stars, which a heroine's reveal beside it still shows with her joining the squad.
    /// </summary>
    [Theory]
    [InlineData(80031, true, "was added to your materials!", "Training material")]
    [InlineData(80041, true, "was added to your materials!", "Grade material")]
    [InlineData(10011, false, "has joined your squad!", null)]
    public void A_revealed_material_is_added_to_the_materials_with_none_of_a_heroines_traits(
        int row,
        bool material,
        string line,
        string? kind
    )
    {
        CharacterPacket drawn = new() { CharId = 1, DatasetId = row };
        Networker.Data.Store(DataKeys.Characters, [drawn]);
        GachaManager.Type = eGachaType.MultiNormalCharacter;
        GachaManager.EntryType = eGachaEntryType.Mail;
        GachaManager.CharacterInfos = [new(drawn), new(drawn)];
        Open(GachaCharacter.SceneName);
        Assert.True(Host.RunUntil(() => SceneDirector.FindScene(GachaCharacter2D.RevealSceneName) is not null));
        Host.Run(4);

        var reveal = SceneDirector.FindScene(GachaCharacter2D.RevealSceneName)!.Roots[0];
        var shown = ShownTexts.Of(reveal);
        Assert.Contains(line, shown);
        Assert.Equal(material, !shown.Contains("has joined your squad!"));
        if (kind is not null)
            Assert.Contains(kind, shown);
        if (material)
            Assert.DoesNotContain(shown, text => text.StartsWith("Lv.", StringComparison.Ordinal));
        Assert.Equal(
            material,
            new[] { "Element1", "Element2", "Element3" }.All(name =>
                reveal.FindInTree("NamePlate")!.FindInTree(name)?.ActiveInTree != true
            )
        );
        Assert.Equal(!material, reveal.FindInTree("Grade")!.ActiveInTree);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// On the result of a draw a material's card shows neither a level nor an element mark, which the card of the
    /// heroine beside it still shows.
    /// </summary>
    [Fact]
    public void A_material_on_the_draw_result_shows_no_level_or_element_where_a_heroine_shows_hers()
    {
        CharacterPacket material = new() { CharId = 1, DatasetId = 80031 };
        CharacterPacket heroine = new() { CharId = 2, DatasetId = 10011 };
        Networker.Data.Store(DataKeys.Characters, [material, heroine]);
        GachaManager.Type = eGachaType.MultiNormalCharacter;
        GachaManager.EntryType = eGachaEntryType.Mail;
        GachaManager.CharacterInfos = [new(material), new(heroine)];
        Open(GachaCharacterResultMulti.SceneName);
        Host.Run(2);

        var result = SceneDirector.FindScene(GachaCharacterResultMulti.SceneName)!.Roots[0];
        (bool Level, bool Element) Shown(string card) =>
            (
                result.FindInTree(card)!.FindInTree("Level")!.ActiveInTree,
                result.FindInTree(card)!.FindInTree("Element")!.ActiveInTree
            );
        Assert.Equal((false, false), Shown("Card1"));
        Assert.Equal((true, true), Shown("Card2"));
        Assert.Empty(TakeErrors());
    }
}
