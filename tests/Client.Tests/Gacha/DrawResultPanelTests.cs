using Quillane.Client.Characters;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Gacha;

public sealed class DrawResultPanelTests : GameTest
{
    const int BattleArchive = 80031;
    const int Heroine = 10011;

    static readonly string[] s_HeroineWords =
    [
        "Stigma colour",
        "Bond rank",
        "HP",
        "Attack",
        "Defence",
        "Costume durability",
        "Costume attack",
        "Costume defence",
    ];

    /// <summary>
    /// The player holds three Battle Archives after the draw, one of them new: the panel names the material, what it
    /// is for and how many are held, and none of a heroine's figures; a heroine beside it shows hers, each whole.
    /// </summary>
    [Fact]
    public void The_result_panel_shows_a_material_as_a_material_and_a_heroine_with_her_figures_whole()
    {
        CharacterPacket[] held =
        [
            new() { CharId = 1, DatasetId = BattleArchive },
            new() { CharId = 2, DatasetId = BattleArchive },
            new() { CharId = 3, DatasetId = Heroine },
            new() { CharId = 4, DatasetId = BattleArchive },
        ];
        Networker.Data.Store(DataKeys.Characters, held);
        AddScreens(SummonsShopScene.SceneName);
        GachaManager.EntryType = eGachaEntryType.Summons;
        GachaManager.CharacterInfos = [new(held[3]), new(held[2])];
        Open(GachaCharacterResultMulti.SceneName);
        Host.Run(3);
        var panel = SceneDirector.FindScene(GachaCharacterResultMulti.SceneName)!.Roots[0].FindInTree("InfoPanel")!;

        var material = ShownTexts.Of(panel);
        Assert.Equal("Battle Archive", material[0]);
        Assert.Contains("Training material", material);
        Assert.Contains("Level-up material. Gives a heroine a great deal of experience.", material);
        Assert.Equal("3", material[Array.IndexOf(material, "Held") + 1]);
        Assert.Empty(material.Intersect(s_HeroineWords));
        AssertWhole(panel);

        var cards = SceneDirector
            .FindScene(GachaCharacterResultMulti.SceneName)!
            .Roots[0]
            .GetAllInChildren<CharacterCard>();
        cards[1].OnClickCardButton();
        Host.Run(1);

        var heroine = ShownTexts.Of(panel);
        Assert.Equal(new CharacterInformation(held[2]).Name, heroine[0]);
        Assert.Equal(s_HeroineWords.Order(), heroine.Intersect(s_HeroineWords).Order());
        Assert.DoesNotContain("Held", heroine);
        AssertWhole(panel);
    }

    /// <summary>Every shown label at its full size, or shrunk no smaller than the smallest size of the game's texts.</summary>
    static void AssertWhole(SceneObject panel)
    {
        foreach (var label in panel.GetAllInChildren<Label>().Where(label => label.Text.Length > 0))
        {
            Assert.False(label.IsCutShort, $"\"{label.Text}\" is cut short");
            Assert.True(
                label.FittedFontSize >= TypeSize.Caption,
                $"\"{label.Text}\" is shrunk to {label.FittedFontSize}"
            );
        }
    }
}
