/*
 * Tests two system dialogs, the server closed notice and the terms, by looking through the object
 * tree of their scene. Several panels exist in that tree at once, so what counts is whether an
 * object is active together with its parents, not whether it is found.
 */
namespace Quillane.Client.Tests.UI;

public sealed class SystemDialogTests : GameTest
{
    static SceneObject Root(string scene) => SceneDirector.FindScene(scene)!.Roots[0];

    static bool IsShown(string scene, string name) => Root(scene).Tree().Any(o => o.Name == name && o.ActiveInTree);

    [Theory]
    [InlineData(eImportantNoticeType.ImportantNotice, "ImportantNotice")]
    [InlineData(eImportantNoticeType.CBTClose, "CBTClose")]
    public void The_server_closed_notice_shows_only_the_panel_of_its_type_with_the_servers_texts(
        eImportantNoticeType type,
        string panel
    )
    {
        // The texts are set before Show, which puts them in whichever panel the type picks.
        Defines.ServerInfomations.CheckTitle = "Closed for repairs";
        Defines.ServerInfomations.CheckMessage = "Back soon.";
        ImportantNoticePopupScene.Show(type);
        Settle();

        // The or belongs to the name pattern, so the active check applies to both names and a
        // hidden panel is dropped.
        var shown = Root(ImportantNoticePopupScene.SceneName)
            .Tree()
            .Where(o => o.Name is "ImportantNotice" or "CBTClose" && o.ActiveInTree)
            .Select(o => o.Name);
        Assert.Equal([panel], shown);
        Assert.Contains("Closed for repairs", Texts);
        Assert.Contains("Back soon.", Texts);
    }

    [Fact]
    public void The_terms_start_on_the_agreement_and_come_back_to_it_after_disagreeing()
    {
        var agreed = 0;
        ClausePopup.Show(() => agreed++);
        Settle();
        Click("DisagreeButton");
        Settle();
        Assert.Equal(
            (false, true),
            (IsShown(ClausePopup.SceneName, "AgreeButton"), IsShown(ClausePopup.SceneName, "ReturnButton"))
        );
        Click("ReturnButton");
        Settle();
        Click("AgreeButton");
        Settle();

        // Going through the disagreement and back must not run the callback, so one agreement
        // gives 1.
        Assert.Equal(1, agreed);
        Assert.DoesNotContain(ClausePopup.SceneName, OpenScenes);
    }
}
