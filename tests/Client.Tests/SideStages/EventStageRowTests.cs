/*
 * Checks the rows of the event stage list against the stage table, on the cards each row fills and
 * on what a tap on a foe's card does. Row builds one row outside its screen and Shown reads back
 * the cards it filled. The first test walks every stage in the table, and the second signs in and
 * compares a closed row with an open one of the same stage.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideStages;

public sealed class EventStageRowTests : GameTest
{
    readonly GameServer _server;

    public EventStageRowTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// Entry is possible and the stage not cleared in every row built here, so isOpen is the one
    /// state a test varies. An unknown id fails at once, as the looked-up record is used without a
    /// null check.
    /// </summary>
    static EventModeItem Row(int id, bool isOpen)
    {
        var item = Client.Theme.Kit.Build<EventModeItem>();
        item.Object.SetParent(SceneObject.Create("List"));
        item.UpdateItem(new(DataStorage.Find<EventStageData>(id)!, isOpen, IsPossibleEntry: true, IsClear: false));
        return item;
    }

    /// <summary>
    /// Keeps the order of the card array, so callers can compare it with the table's lists position
    /// by position.
    /// </summary>
    static (int Id, string Picture)[] Shown(EventModeItem item) =>
        [
            .. item
                .m_RewardCards.Where(card => card.Object.ActiveInTree && card.DatasetId > 0)
                .Select(card => (card.DatasetId, card.ItemImageName)),
        ];

    /// <summary>
    /// An event whose rows preview their foes shows each foe's picture and stars on its card, as the rows that preview
    /// rewards show the items; neither kind leaves a card blank.
    /// </summary>
    [Fact]
    public void Every_event_stage_row_shows_its_foes_or_its_rewards_on_its_cards()
    {
        var rows = DataStorage.All<EventStageData>(_ => true);
        // Both kinds must be in the table, or one branch of the loop below would pass without ever
        // having run.
        Assert.Contains(rows, row => row.DisplayCondition == 1);
        Assert.Contains(rows, row => row.DisplayCondition != 1);
        foreach (var row in rows)
        {
            var item = Row(row.ID, isOpen: true);
            var shown = Shown(item);
            if (row.DisplayCondition == 1)
            {
                Assert.Equal("Rewards", item.m_RewardTitleText.Text);
                // A row shows no more items than it has cards: six items on four cards would be
                // compared by their first four.
                Assert.Equal(row.RepresentativeItems.Take(item.m_RewardCards.Length), shown.Select(card => card.Id));
            }
            else
            {
                Assert.Equal("Enemies", item.m_RewardTitleText.Text);
                Assert.Equal(row.EnemyListValue.Take(item.m_RewardCards.Length), shown.Select(card => card.Id));
                Assert.Equal(
                    row.EnemyListValue.Take(item.m_RewardCards.Length).Select(id => id.FindCharacterData()!.Grade),
                    item.m_RewardCards.Take(shown.Length).Select(card => card.Grade)
                );
            }
            Assert.All(shown, card => Assert.StartsWith("AtlasTextures/", card.Picture));
        }
    }

    [Fact]
    public void A_foe_of_an_open_row_shows_her_stats_at_her_level_and_one_of_a_closed_row_shows_nothing()
    {
        SignIn(_server, PreparedAccount.Veteran);
        var foe = DataStorage.Find<EventStageData>(70203)!.EnemyListValue[0].FindCharacterData()!;

        // The closed row is tapped first, while no popup is open yet, so that its absence can be
        // told.
        Row(70203, isOpen: false).m_RewardCards[0].OnClickItem();
        Settle();
        Assert.DoesNotContain(CharacterShortInfoPopupScene.ShortSceneName, OpenScenes);

        Row(70203, isOpen: true).m_RewardCards[0].OnClickItem();
        Assert.True(Host.RunUntil(() => !Background.IsBusy));
        Settle();
        Assert.Contains(CharacterShortInfoPopupScene.ShortSceneName, OpenScenes);
        Assert.Contains(foe.Name.FindDescription(), Texts);
        Assert.Contains($"Lv.{foe.Level}", Texts);
    }
}
