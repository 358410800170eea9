/*
 * Checks that the bonus, strategy and abyss screens each list their stages from the server before
 * they load, and that a refused listing keeps the screen shut.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;

namespace Quillane.Client.Tests.Stages;

public sealed class DailyModeListingTests : StageTest
{
    [Theory]
    [InlineData(BonusStagesScene.SceneName, typeof(BonusStagesScene), "api/bonusstage/listup")]
    [InlineData(StrategyScene.SceneName, typeof(StrategyScene), "api/bonusstage/listup")]
    [InlineData(AbyssModeScene.SceneName, typeof(AbyssModeScene), "api/abyssstage/listup")]
    public void A_daily_modes_own_pre_load_step_lists_its_stages_and_a_refusal_keeps_the_screen_from_loading(
        string scene,
        Type screen,
        string listing
    )
    {
        // GetNestedType does not return types nested in a base class, so a result proves that the
        // screen declares its own step.
        var step = screen.GetNestedType("SceneInfo");
        Assert.NotNull(step);
        Assert.IsType(step, SceneLoader.SceneParams[scene]);
        Refuse(listing, "no_such_text");

        SceneLoader.LoadLevel(scene, null);
        // Waits for the loading to end as well, since the request alone does not show how the
        // refusal was handled.
        Assert.True(Host.RunUntil(() => Paths.Contains(listing) && !SceneDirector.IsLoading));
        Host.Step(2);

        Assert.DoesNotContain(scene, OpenScenes);
        Assert.Contains(TakeErrors(), line => line.Contains("listup stage request is failure."));
    }
}
