/*
 * Opens a battle without a valid stage, puts three figures on the skill buttons and has the screen
 * build its card atlas. It then checks the number of sprites and that one button's picture points
 * at the right part of the atlas texture.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>The card illustrations of a battle are packed into one atlas, and the cards draw from it.</summary>
public sealed class CardAtlasTests : GameTest
{
    [Fact]
    public void The_battle_packs_each_heroine_of_its_cards_once_and_a_card_draws_her_from_the_atlas()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        InGameController.StageId = 0;
        Open(BattleScene.SceneName);
        TakeErrors();
        var screen = UserScreen.Instance!;
        // The first id comes twice, so three cards must give two sprites.
        int[] party = [10011, 10021, 10011];
        for (int i = 0; i < party.Length; i++)
        {
            var heroine = BattleFigures.Build("figures/corvanthea")!.Get<Zedazar>()!;
            heroine.Id = party[i];
            screen.UserButtons[i].Zedazar = heroine;
        }
        screen.MakeZedazarAtlas();

        var atlas = screen.ZedazarSkillCardAtlas!;
        Assert.Equal(2, atlas.Sprites.Count);
        var path = DataStorage.Find<CharResourceData>(10021.FindCharacterData()!.BaseResource)!.CardResource;
        var sprite = atlas.Find(Resources.Find<Texture>(path)!.Name)!;
        // Found by its texture, and Single also fails if two pictures on the button draw from the
        // atlas.
        var picture = screen
            .UserButtons[1]
            .Object.GetAllInChildren<Picture>(includeInactive: true)
            .Single(shown => shown.Texture == atlas.Texture);
        Assert.Equal(SkillButton.UvOf(sprite), picture.UvRect);
        // The UV rectangle is a fraction of the atlas, so multiplied by the atlas size it must
        // give back the sprite's size.
        Assert.Equal(sprite.Size, picture.UvRect.Size * atlas.Texture.Size);
    }
}
