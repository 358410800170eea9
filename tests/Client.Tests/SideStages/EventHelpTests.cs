/*
 * Opens the event stages as the veteran account and reads the help texts on screen after a tap on
 * the help button.
 */
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.SideStages;

public sealed class EventHelpTests() : ServerGameTest(PreparedAccount.Veteran)
{
    [Fact]
    public void The_event_screens_help_tells_of_the_event_and_not_of_the_bonus_stages()
    {
        Ask(done => Networker.Do.ListupEventStage(eBonusStageModeType.EventMode, done));
        Open(EventStagesScene.SceneName);
        Click("HelpButton");
        Settle();

        Assert.Contains("ui_event_help_info".FindDescription(), Texts);
        // The bonus texts are ruled out separately, since the event text alone could appear beside
        // them.
        Assert.DoesNotContain("ui_bonus_help_info".FindDescription(), Texts);
        Assert.DoesNotContain("ui_bonus".FindDescription(), Texts);
    }
}
