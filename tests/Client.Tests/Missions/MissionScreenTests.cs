/*
 * Drives the missions screen end to end: a scripted server lists missions, the test opens the
 * scene, clicks by visible text and checks what was shown, sent or kept. The constructor runs
 * before each test, so each starts from its own scripted list. OpenMissions must come before Row,
 * because Row searches the open scene and its already drawn items. Later answers replace the list
 * or script the claim's outcome before the click that needs them.
 */
using protocols;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Tests.Stages;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Missions;

/// <summary>The missions screen against a stub that lists one claimable daily mission whose uid needs 64 bits.</summary>
public sealed class MissionScreenTests : StageTest
{
    /// <summary>
    /// One above 32 bits on purpose: narrowed to 32 bits, 4294967303 would become 7.
    /// </summary>
    const ulong WideUid = (1UL << 32) + 7;
    const int WinDaily = 10102;

    public MissionScreenTests()
    {
        Networker.Data.Store(DataKeys.UserName, "Aster");
        AddScreens(SceneLoader.LobbySceneName);
        ListMissions(2);
        Answer("api/wait/counters", new WaitCountersResponseT());
    }

    /// <summary>
    /// Only the first mission's state varies: 2 makes it claimable, 3 is what the list reports
    /// after a claim.
    /// </summary>
    void ListMissions(int winState) =>
        Answer(
            "api/mission/listup",
            new ListupMissionResponseT
            {
                Missions =
                [
                    new()
                    {
                        MissionUID = WideUid,
                        MissionID = WinDaily,
                        MissionState = winState,
                        ClearCount = 1,
                    },
                    new()
                    {
                        MissionUID = 9,
                        MissionID = 10103,
                        MissionState = 1,
                        ClearCount = 4,
                    },
                    new()
                    {
                        MissionUID = 10,
                        MissionID = 10101,
                        MissionState = 1,
                    },
                ],
            }
        );

    void OpenMissions()
    {
        // The scene can be open before its rows are drawn, so the wait is for the scene first and
        // then for a row's text.
        MissionManager.LoadLevel();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MissionScene.SceneName)));
        Assert.True(Host.RunUntil(() => Texts.Contains("Win a battle")));
        Settle();
    }

    /// <summary>
    /// Single throws when no row, or more than one, carries the name, so a missing or duplicated
    /// row fails the test here.
    /// </summary>
    MissionItem Row(string name) =>
        SceneDirector
            .FindScene(MissionScene.SceneName)!
            .Roots.SelectMany(root => root.GetAllInChildren<MissionItem>())
            .Single(row => row.Data?.MissionName == name);

    [Fact]
    public void The_popup_shows_the_completion_of_the_state_it_was_opened_with_however_late_it_starts()
    {
        OpenMissions();
        var mission = Row("Win a battle").Data!;
        MissionPopup.Show(new(mission, eMissionPopupType.Item, eMissionPopupButtonType.Single, null, true));
        // The row marks the claim before the popup has started, as it may on a slow device.
        mission.State = eMissionState.Complete;
        Settle();

        Assert.Contains("ui_mission_missioncomplete".FindDescription(), Texts);
    }

    [Fact]
    public void A_claim_sends_the_whole_uid_back()
    {
        OpenMissions();
        Assert.Equal(WideUid, Row("Win a battle").Data!.UID);
        Answer("api/mission/reward", new MissionRewardResponseT { UserLevel = 1 });
        // Scripted before the clicks, so a list fetched after the claim already reports the
        // mission as claimed.
        ListMissions(3);

        Click("Win a battle");
        Click("OKButton");
        Assert.True(Host.RunUntil(() => Paths.Contains("api/mission/reward")));

        var sent = Server.Requests.Last(request => request.Line.Contains("api/mission/reward"));
        // The request holds signed 64-bit values; the cast keeps the bits, so a uid cut anywhere
        // on the way shows up as a mismatch.
        Assert.Equal([unchecked((long)WideUid)], Wire.Unpack<MissionRewardRequestT>(sent.Body)!.MissionUID);
        Assert.True(Host.RunUntil(() => Texts.Contains("Rewarded")));
    }

    [Fact]
    public void A_refused_claim_leaves_the_row_claimable()
    {
        OpenMissions();
        Refuse("api/mission/reward", "server_error_not_earned");
        Click("Win a battle");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MissionPopup.SceneName)));
        Settle();
        Click("OKButton");
        Assert.True(Host.RunUntil(() => TakeErrors().Contains("request missionreward is failure.")));
        Settle();

        // The row must not be marked as claimed before the server agrees; the second click then
        // proves the popup still opens for it.
        Assert.Equal(eMissionState.CompleteWait, Row("Win a battle").Data!.State);
        Click("OK");
        Host.Run(40);
        Click("Win a battle");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MissionPopup.SceneName)));
    }

    /// <summary>
    /// 1 of 8 is 12.5%, shown as 12% where rounding halves up would give 13%; 0 of 0 must show 0%
    /// although there is nothing to divide by.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "30%")]
    [InlineData(1, 8, "12%")]
    [InlineData(0, 0, "0%")]
    public void The_daily_gauge_rounds_halves_to_even(int finished, int count, string shown)
    {
        OpenMissions();
        var bottom = SceneDirector
            .FindScene(MissionScene.SceneName)!
            .Roots.SelectMany(root => root.GetAllInChildren<MissionBottom>())
            .Single();
        bottom.DisplayGauge(finished, count);
        Assert.Contains(shown, Texts);
    }
}
