/*
 * Builds summons widgets on bare scene objects, without a server. One test fills a group's icons,
 * texts and buttons by index from store ids; the others register seconds under a key in a
 * countdown and read them back.
 */
using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class SummonsGroupTests : GameTest
{
    [Fact]
    public void A_missing_store_row_leaves_its_own_button_disabled_and_the_others_on_their_products()
    {
        const int Missing = 299999;
        var buttons = Enumerable.Range(0, 4).Select(_ => new SceneObject("Button").Add<Button>()).ToArray();
        var group = new SceneObject("Group").Add(
            new SummonsShopGroupItem
            {
                m_StoreIDs = [211001, Missing, 211003, 211004],
                m_CostIcons = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Icon").Add<Sprite>())],
                m_CostTexts = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Cost").Add<Label>())],
                m_Buttons = buttons,
            }
        );

        group.ApplyCostInfo();

        // A null entry reads as 0 here, so the missing row has to keep its place: dropping it
        // would shift the later products onto the wrong buttons.
        Assert.Equal([211001, 0, 211003, 211004], group.CostInfos.Select(info => info?.ItemId ?? 0));
        Assert.Equal([true, false, true, true], buttons.Select(button => button.IsEnabled));
        Assert.Equal("x750", group.m_CostTexts[3].Text);
        Assert.Equal("ui_icon_rubi", group.m_CostIcons[3].SpriteName);
        // Taking the error line also keeps it from failing the test when the game ends.
        Assert.Contains($"not found StoreData id = {Missing}", TakeErrors());
    }

    [Fact]
    public void A_countdown_shows_its_hours_beyond_a_day_and_an_unknown_key_as_none()
    {
        var time = new SceneObject("Time").Add(new SummonsTime { m_IsShowSeconds = true });
        time.RegisterTime("free", 2 * 86400);
        Assert.Equal("48:00:00", time.FindTime("free"));
        Assert.Equal("00:00", time.FindTime("unknown"));
        // 3661.5 is 3600 + 60 + 1.5 seconds; the half second is dropped, not rounded up.
        Assert.Equal("01:01:01", time.TimeToString(3661.5));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_countdown_of_two_days_loses_a_minute_in_a_minute_at_any_frame_rate(int framesPerSecond)
    {
        var time = new SceneObject("Time").Add(new SummonsTime { m_IsShowSeconds = true });
        time.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        time.RegisterTime("free", 2 * 86400);
        Host.FrameSeconds = 1f / framesPerSecond;
        Host.Step(60 * framesPerSecond);
        // Near 172800 a float moves in steps of 1/64 second, so taking off 1/144 each frame would
        // change nothing, and 1/30 would lose only about 56 seconds in the minute.
        Assert.Equal(2 * 86400 - 60, time.FindTimeSecond("free"), 0.5);
    }
}
