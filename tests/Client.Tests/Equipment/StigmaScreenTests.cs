using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Equipment;

/// <summary>The stigma screen of a veteran, against a local server.</summary>
public sealed class StigmaScreenTests : GameTest, IDisposable
{
    readonly GameServer m_Server = StartServer();

    public StigmaScreenTests()
    {
        SignIn(m_Server, PreparedAccount.Veteran);
        Ask(Networker.Do.ListupCharacter);
        Ask(Networker.Do.ListupStigma);
        AddScreens(SceneLoader.LobbySceneName);
    }

    void IDisposable.Dispose()
    {
        Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void TakingOffWaitsForAWornStigmaToBeChosen()
    {
        StigmaRenewalScene.Info.CharInfo = null;
        StigmaRenewalScene.Info.StigmaInfo = null;
        Open(StigmaRenewalScene.SceneName);
        Assert.Contains("Choose a stigma.", Texts);
        // With nothing chosen there is nothing to take off, so the button takes no press.
        Assert.Null(WidgetQuery.FindObject("UnmountButton"));
        Assert.Contains(
            SceneDirector.Scenes.SelectMany(s => s.Roots).SelectMany(r => r.GetAllInChildren<Button>()),
            button => button.Object.Name == "UnmountButton" && !button.IsEnabled
        );
    }
}
