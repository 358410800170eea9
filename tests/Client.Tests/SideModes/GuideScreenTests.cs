/*
 * Puts a hand-built current step into the client's reply cache, shows the guide scene from it and
 * measures the list, the group reward and the buttons, with no server involved. StoreCurrent has
 * to come before GuideScene.Show, so that the scene finds the step in the cache. Each test then
 * lets frames run, so that the list's move is over before positions are read.
 */
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Modes;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The graded guide's list, from the current step in the reply cache.</summary>
public sealed class GuideScreenTests : GameTest
{
    /// <summary>
    /// Packs the reply into FlatBuffers bytes and reads it back, because the cache takes the
    /// generated reader type and not the mutable T object. The reader stays a view on the builder's
    /// buffer.
    /// </summary>
    static void StoreCurrent(int guideId, GuideState state)
    {
        // 64 is only the starting size in bytes; the builder grows its buffer when a message needs
        // more.
        var builder = new FlatBufferBuilder(64);
        builder.Finish(
            GuideListupResponse
                .Pack(
                    builder,
                    new GuideListupResponseT
                    {
                        Currentguide = new GuideInfoT { GuideId = guideId, GuideState = state },
                    }
                )
                .Value
        );
        var reply = GuideListupResponse.GetRootAsGuideListupResponse(builder.DataBuffer);
        Networker.Data.Store(DataKeys.GuideCurrent, reply.Currentguide!.Value);
        Networker.Data.Store(DataKeys.GuideGroups, []);
    }

    [Theory]
    [InlineData(203)]
    [InlineData(1605)]
    [InlineData(1610)]
    public void The_list_moves_to_the_current_steps_place_in_its_group(int guideId)
    {
        StoreCurrent(guideId, GuideState.progress);

        GuideScene.Show();
        Settle();
        var scene = GuideScene.Instance!;
        Host.Step(30);

        var rows = scene.List.Info!.GuideInfos;
        Assert.Equal(rows.FindIndex(row => row.ID == guideId), scene.List.TargetIndex);
        // FindIndex gives -1 for a missing step, which could match an unset target; the range
        // rules that out, and also 0, where the list would not have had to move.
        Assert.InRange(scene.List.TargetIndex, 1, rows.Count - 1);
    }

    [Fact]
    public void The_group_rewards_amount_stays_clear_of_its_lock()
    {
        StoreCurrent(101, GuideState.progress);

        GuideScene.Show();
        Settle();
        Host.Run(3);

        var mileage = SceneDirector.FindObject(GuideScene.SceneName)!.GetInChildren<GuideMileage>()!.Object;
        var blind = mileage.FindInTree("CardBlind")!;
        // The cover must be showing, or a lock that does not overlap the amount would mean
        // nothing.
        Assert.True(blind.ActiveInTree);
        // Single throws unless exactly one label on the card has text, so the amount cannot be
        // mistaken for another label.
        var amount = mileage.FindInTree("RewardCard")!.GetAllInChildren<Label>().Single(label => label.Text != "");
        var letters = LettersOnScreen(amount);
        // Takes the last widget under the cover, other than the cover itself, as the lock; this
        // depends on the order of its children.
        var lockIcon = Widget.Of(blind.GetAllInChildren<Widget>().Last(widget => widget.Object != blind).Object);
        Assert.False(
            lockIcon.ScreenRect.Overlaps(letters),
            $"The lock at {lockIcon.ScreenRect} covers \"{amount.Text}\" at {letters}."
        );
    }

    /// <summary>The rows' buttons stand in one column of one width, whatever word each shows: Go, Waiting, Claim.</summary>
    [Fact]
    public void The_rows_buttons_are_of_one_width_whatever_their_word()
    {
        StoreCurrent(101, GuideState.progress);

        GuideScene.Show();
        Settle();
        Host.Run(3);

        var buttons = SceneDirector
            .FindObject(GuideScene.SceneName)!
            .GetAllInChildren<Widget>()
            .Where(widget => widget.Object.Name is "ProgressButton" or "ClaimButton" && widget.Object.ActiveInTree)
            .ToList();
        Assert.True(buttons.Count >= 2);
        // At least two different words must be on show, or one common width would be no evidence.
        Assert.True(buttons.Select(button => button.Object.GetInChildren<Label>()!.Text).Distinct().Count() >= 2);
        // Position and width are compared as a pair and exactly, so a button that is shifted but
        // equally wide fails too.
        Assert.Single(buttons.Select(button => (button.ScreenRect.X, button.ScreenRect.Width)).Distinct());
    }

    /// <summary>
    /// However far the list moves toward the current step, its end included, every row that shows shows whole: no row
    /// is cut by the list's top or bottom edge.
    /// </summary>
    [Theory]
    [InlineData(101)]
    [InlineData(205)]
    [InlineData(207)]
    [InlineData(1605)]
    [InlineData(2603)]
    public void The_list_shows_only_whole_rows_once_it_has_moved_to_the_current_step(int guideId)
    {
        StoreCurrent(guideId, GuideState.progress);

        GuideScene.Show();
        Settle();
        Host.Run(3);

        var list = Widget.Of(SceneDirector.FindObject("GuideList")!).ScreenRect;
        // Rows scrolled wholly out of the list are dropped; those that overlap it even partly stay
        // and must be whole.
        var rows = SceneDirector
            .FindObject(GuideScene.SceneName)!
            .GetAllInChildren<Widget>()
            .Where(widget => widget.Object.Name == "GuideListItem" && widget.Object.ActiveInTree)
            .Select(widget => widget.ScreenRect)
            .Where(row => row.Overlaps(list))
            .ToList();
        // Assert.All passes on an empty list, so the presence of rows is checked first.
        Assert.NotEmpty(rows);
        // One unit of slack is allowed at each edge: in a list from 100 to 500, a row from 99.5 to
        // 180 passes and one from 80 to 160 fails.
        Assert.All(
            rows,
            row =>
                Assert.True(
                    row.Y >= list.Y - 1 && row.MaxY <= list.MaxY + 1,
                    $"A row from {row.Y} to {row.MaxY} is cut by the list from {list.Y} to {list.MaxY}."
                )
        );
    }
}
