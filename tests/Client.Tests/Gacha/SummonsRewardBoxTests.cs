/*
 * Plays the reward box twice, once to its end and once skipped, with both callbacks adding to one
 * count.
 */
using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class SummonsRewardBoxTests : GameTest
{
    [Fact]
    public void The_box_completes_once_after_it_has_opened_and_a_skip_goes_straight_to_its_opening()
    {
        var completed = 0;
        SummonsPopupRewardBox.OnComplete = () => completed++;
        SummonsPopupRewardBox.Show();
        Assert.True(Host.RunUntil(() => completed == 1));
        Host.Run(0.1f);
        Assert.DoesNotContain(SummonsPopupRewardBox.SceneName, OpenScenes);
        Assert.False(AdditiveIllustScene.Displaying);

        SummonsPopupRewardBox.OnComplete = () => completed++;
        SummonsPopupRewardBox.Show();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(SummonsPopupRewardBox.SceneName)));
        Host.Run(0.6f);
        Click("SkipArea");
        Host.Run(0.2f);
        // One completion from each showing, the second within 0.2 seconds of the skip.
        Assert.Equal(2, completed);
        Host.Run(1);
        // A further second would expose a skipped animation that still completed on its own.
        Assert.Equal(2, completed);
    }
}
