using Quillane.Client.Lobby;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Lobby;

public sealed class DailyDrawTests : GameTest
{
    [Fact]
    public void A_day_with_a_missing_reward_row_stops_giving_after_the_last_reward_that_it_has()
    {
        SetSetting("item_day_success_rate", 1);
        // Five wins a day, but the third reward is missing, so the later ones move up and the day holds four.
        SetRows<ItemDailyDrawData>(DataStorage.All<ItemDailyDrawData>(row => row.ID != 3));
        Networker.Data.Store(DataKeys.UserItemDayGroup, 1);
        Networker.Data.Store(DataKeys.UserItemDayCumulative, 0);
        var holder = new SceneObject("Draw", new("Gold"), new("TalkPoint"), new("Value"));
        var draw = new ItemDailyDraw
        {
            m_Effects = [holder.Children[0], holder.Children[1]],
            m_EffectValue = holder.Children[2].Add<Label>(),
        };
        holder.Add(draw);
        holder.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step(2);
        Assert.Equal(4, draw.Infos.Count);

        for (var touch = 0; touch < 5; touch++)
            draw.Touch();

        Assert.Equal(4, draw.Cumulative);
    }
}
