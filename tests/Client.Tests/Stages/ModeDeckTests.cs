/*
 * Checks which stored decks the formation screen offers in each battle mode. The constructor
 * replaces the base class's deck list with five decks of four types. Each test then sets the
 * static scene type, loads the formation scene, lets it settle, and reads the carousel out of the
 * live scene tree through Find.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Stages;

/// <summary>The formation screen's carousel and entry for the arena, the abyss and the raid.</summary>
public sealed class ModeDeckTests : StageTest
{
    /// <summary>
    /// The base constructor has run by now, and Decks stores a whole list, so its two-heroine deck
    /// 100 is gone.
    /// </summary>
    public ModeDeckTests() =>
        Decks(
            Deck(100, DeckType.Normal, Corvanthea),
            Deck(200, DeckType.Defence, Jorra),
            Deck(300, DeckType.Abyss, 0, Brisolde),
            Deck(400, DeckType.Raid, Rosavelle),
            Deck(401, DeckType.Raid, Jorra)
        );

    /// <summary>
    /// Dots follow the deck count where the mode scrolls: two raid decks give 2, the lone normal
    /// deck 1, while defence and abyss show 0.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.Formation, new ulong[] { 100 }, 1)]
    [InlineData(eBattleFormationSceneType.Pvp, new ulong[] { 200 }, 0)]
    [InlineData(eBattleFormationSceneType.AbyssMode, new ulong[] { 300 }, 0)]
    [InlineData(eBattleFormationSceneType.Raid, new ulong[] { 400, 401 }, 2)]
    public void Each_mode_shows_its_own_decks_and_only_the_scrolling_ones_have_dots(
        eBattleFormationSceneType mode,
        ulong[] decks,
        int dots
    )
    {
        BattleFormationScene.SceneType = mode;
        PVPManager.EnemyBattleInfo = new() { BattlePower = 4321 };
        SceneLoader.LoadLevel(BattleFormationScene.PlainSceneName);
        Settle();
        Host.Step(3);

        var carousel = Find<BattleDeckManager>();
        Assert.Equal(decks, carousel.BattleDecks.Select(deck => deck.DeckId));
        Assert.Equal(dots, carousel.m_PositionGrid.Object.Children.Count(child => child.Name == "Position"));
        if (mode == eBattleFormationSceneType.Pvp)
            Assert.Equal("4321", carousel.m_NeedTeamPower.Text);
    }

    [Fact]
    public void An_abyss_deck_without_its_leader_takes_its_first_heroine_as_leader()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.AbyssMode;
        SceneLoader.LoadLevel(BattleFormationScene.PlainSceneName);
        Settle();

        var deck = Find<BattleDeckManager>().BattleDecks.Single();
        // Deck 300 is stored with leader 0 and Brisolde in CharId0, so this leader must come from
        // the first slot.
        Assert.Equal(Brisolde, deck.FindLeaderCard()?.CharacterInfo?.UniqueId);
    }

    /// <summary>
    /// Without first, the leader also fills the first slot: deck 200 gets 2 in both fields, deck
    /// 300 gets 0 and 3.
    /// </summary>
    static BattleDeckPacket Deck(ulong id, DeckType type, ulong leader, ulong first = 0) =>
        new()
        {
            deckId = id,
            DeckType = type,
            leaderId = leader,
            CharId0 = first != 0 ? first : leader,
        };

    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First();
}
