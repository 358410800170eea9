using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Startup;

public sealed class TutorialTargetTests : GameTest
{
    static readonly TutorialBase Targets = new();

    [Fact]
    public void Hiding_the_summons_stage_leaves_the_screen_that_holds_it()
    {
        GachaManager.DirectionCharacter(
            eGachaType.MultiNormalCharacter,
            eGachaEntryType.Mail,
            [new(10011, 3, 1)],
            null
        );
        Assert.True(Host.RunUntil(() => SceneDirector.FindAll<GachaCharacter>().Count > 0));
        var stage = SceneDirector.FindAll<GachaCharacter>()[0];

        Targets.HideGacha3D();

        Assert.False(stage.Object.Active);
        Assert.True(SceneDirector.FindScene(GachaCharacter.SceneName)!.Roots.All(root => root.Active));
    }

    /// <summary>Without a server, a request would end in an error line, which fails the test.</summary>
    [Fact]
    public void Routes_to_the_summons_shop_and_love_mode_end_in_the_notice_without_a_request()
    {
        AddScreens("A");
        Open("A");

        Targets.CloseGachaResult();
        Host.Step(2);
        Assert.Equal(["Not available yet"], Texts);
        Assert.Empty(SceneLoader.LevelLoadedInfos);

        Targets.LoadLoveModeCorvanthea();
        Host.Run(1);
        Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
    }
}
