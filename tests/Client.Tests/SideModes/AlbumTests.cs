/*
 * Checks the layout of the album in three steps: the cards within a block, the names within its
 * panel, and the blocks under each other. The first two build a CollectCharacterItem by itself and
 * fill it with InitData, while the last opens the whole album screen. BGHeight links them, as it
 * grows with the lines of cards and sets where the next block starts.
 */
using Quillane.Client.Characters;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The album's blocks: five cards a line, 140 apart, and each block under the one before by its height.</summary>
public sealed class AlbumTests : GameTest
{
    [Fact]
    public void A_sixth_card_starts_a_second_line_and_grows_the_background()
    {
        var block = Kit.Build<CollectCharacterItem>();
        // Read before InitData, while the block still has the height of a single line.
        var oneLine = block.BGHeight;
        block.InitData(3, [.. Enumerable.Repeat(new CollectCharacterItemInfo(null, false), 7)]);

        var cards = block.Object.GetAllInChildren<CollectCard>().ToArray();
        Assert.Equal(7, cards.Length);
        var first = cards[0].Object.LocalPosition;
        for (int k = 0; k < cards.Length; k++)
        {
            var at = cards[k].Object.LocalPosition;
            // Column is k % 5 and line is k / 5 in whole numbers: card 6 stands one column right
            // and one line down, at +140 and -140.
            Assert.Equal(first.X + k % 5 * 140f, at.X, 0.01f);
            Assert.Equal(first.Y - k / 5 * 140f, at.Y, 0.01f);
        }
        // The background grows by 130 for the second line, not by the 140 between cards.
        Assert.Equal(oneLine + 130, block.BGHeight, 0.01f);
    }

    [Fact]
    public void Every_name_under_a_card_stays_on_its_blocks_panel()
    {
        var block = Kit.Build<CollectCharacterItem>();
        // The block needs a place in an open scene before its letters and panel can be measured on
        // screen.
        block.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        // The longest names, in the first and the last column, where the panel's edges are nearest.
        int[] heroines = [10011, 10041, 10091, 10121, 10011];
        block.InitData(3, [.. heroines.Select(id => new CollectCharacterItemInfo(new(id, 3, 1), true))]);
        Host.Step(2);

        var panel = Widget.Of(block.Object.FindInTree("GradeBlock")!).ScreenRect;
        var names = block
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.Name == "Name" && label.Text != "")
            .ToArray();
        // Makes sure that each heroine's name was found, as a missing one would otherwise go
        // unchecked.
        Assert.Equal(heroines.Length, names.Length);
        foreach (var name in names)
        {
            var letters = LettersOnScreen(name);
            Assert.True(
                letters.X >= panel.X && letters.MaxX <= panel.MaxX,
                $"\"{name.Text}\" at {letters} leaves the panel {panel}"
            );
        }
        Assert.Empty(WidgetQuery.Problems());
        block.Object.Destroy();
    }

    [Fact]
    public void Each_block_stands_under_the_one_before_by_its_backgrounds_height()
    {
        // Both lists are emptied before the screen opens, so the blocks are laid out without
        // anything collected.
        CollectMode.Collections = [];
        CollectMode.Contacts = [];
        Networker.Data.Store(DataKeys.UserLevel, 10);
        Open(CollectMode.SceneName);
        Host.Step(5);

        var blocks = SceneDirector
            .Active.Roots.SelectMany(root => root.GetAllInChildren<CollectCharacterItem>())
            .ToArray();
        // The first block is only compared with 0, so at least a second is needed to test the
        // stacking.
        Assert.True(blocks.Length >= 2);
        float offset = 0;
        foreach (var block in blocks)
        {
            Assert.Equal(offset, block.Object.LocalPosition.Y, 0.01f);
            // Y falls downwards, so the height is subtracted, with no gap between blocks.
            offset -= block.BGHeight;
        }
    }
}
