/*
 * Sends a request to an address where the stub server has already been shut down, and checks that
 * confirming the error message leads back to the login state without the operation's own callback
 * being run.
 */
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public class LostSessionTests : GameTest
{
    [Fact]
    public void An_unreachable_server_leads_back_to_the_start_screen_even_under_the_busy_overlay()
    {
        // Disposing the stub leaves an address at which it no longer answers.
        var gone = new StubServer();
        gone.Dispose();
        Networker.Do.Requester.Address = gone.Address;
        AddScreens(CoverFlowScene.SceneName);
        CoverFlowScene.SceneType = eCoverFlowSceneType.Download;

        SimpleLoading.Show();
        Networker.Do.ListupMail((_, _) => Assert.Fail("The operation's own callback ran."));
        Host.Run(1);
        Assert.Contains(Texts, text => text.StartsWith("The server cannot be reached"));
        Click("OK");

        Assert.Equal([CoverFlowScene.SceneName], OpenScenes);
        Assert.Equal(eCoverFlowSceneType.Login, CoverFlowScene.SceneType);
    }
}
