using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Characters;

public sealed class RaidManagerTests : GameTest
{
    [Theory]
    [InlineData(3725.4f, false, "01:02")]
    [InlineData(3725.4f, true, "01:02:05")]
    [InlineData(360000f, false, "100:00")]
    public void TimeShowsHoursAndMinutesAndSecondsOnlyWhereAsked(float seconds, bool showSeconds, string text) =>
        Assert.Equal(text, new RaidTime { m_IsShowSeconds = showSeconds }.TimeToString(seconds));

    [Fact]
    public void ACountdownStopsBelowOneSecond()
    {
        var time = SceneObject.Create("Timer").Add<RaidTime>();
        time.RegisterTime("short", 0.5f);
        time.RegisterTime("long", 10f);

        Host.Run(12);

        Assert.Equal(0.5f, time.Times["short"]);
        Assert.InRange(time.Times["long"], 0f, 1f);
        Assert.Equal(("00:00", "00:00"), (time.FindTime("long"), time.FindTime("unknown")));
        Assert.Equal(0, time.FindTimeValue("unknown"));
    }

    [Fact]
    public void TheCurrentBossCountsUnderThePlainKeyAndFallsBackToTheFirstStage()
    {
        var boss = new RaidDovuInfo(raidID: 999_999) { RemainTimeKey = "DovuInfoRemainTimeKey42" };

        RaidManager.DovuInfo = boss;

        Assert.Equal((RaidManager.DovuInfoRemainTimeKey, 10101), (boss.RemainTimeKey, RaidManager.StageID));
    }

    [Theory]
    [InlineData(2, eRaidBattle.Team1)]
    [InlineData(1, eRaidBattle.Team2)]
    [InlineData(0, eRaidBattle.Team1)]
    public void TheSecondRoundIsTheOneWithOneBattleLeft(int left, eRaidBattle round)
    {
        RaidManager.BattleCount = left;
        Assert.Equal(round, RaidManager.Round);
    }

    [Fact]
    public void APlayerJoinsTheListOnce()
    {
        RaidManager.UserListInfos = [];
        RaidManager.AddUserList(new(7, "Bot Wren", 100));
        RaidManager.AddUserList(new(7, "Bot Wren", 900));

        Assert.Equal(100, Assert.Single(RaidManager.UserListInfos).CumulateDamage);
    }

    [Fact]
    public void RepeatBattlesFindNoBossWithoutTheirOutbreakOption()
    {
        Networker.Data.Store(DataKeys.UserLevel, 999);
        (Defines.UseRepeatBattle, Defines.BattleOptionOutbreakRaid) = (true, false);
        Assert.False(RaidManager.EnableRaid());
        Defines.BattleOptionOutbreakRaid = true;
        Assert.True(RaidManager.EnableRaid());
    }
}

public sealed class RaidRecordTests : GameTest
{
    static T Read<T>(Func<Google.FlatBuffers.FlatBufferBuilder, int> pack, Func<Google.FlatBuffers.ByteBuffer, T> root)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(64);
        builder.Finish(pack(builder));
        return root(builder.DataBuffer);
    }

    [Fact]
    public void ASharedBossOfAnUnknownRaidKeepsOnlyItsIdsAndASoloBossItsOwnTime()
    {
        var shared = Read(
            builder =>
                protocols
                    .RaidCrushInfo.Pack(
                        builder,
                        new()
                        {
                            RaidUID = 5,
                            RaidID = 999,
                            RemainSecond = -20,
                            PlayerDamage = 70,
                        }
                    )
                    .Value,
            protocols.RaidCrushInfo.GetRootAsRaidCrushInfo
        );
        var solo = Read(
            builder =>
                protocols
                    .RaidSimulationInfo.Pack(
                        builder,
                        new()
                        {
                            RaidUID = 6,
                            RaidID = 999,
                            RemainSecond = -20,
                            DovuHpFull = 50,
                            DovuHpRemain = 20,
                        }
                    )
                    .Value,
            protocols.RaidSimulationInfo.GetRootAsRaidSimulationInfo
        );

        var fromShared = new RaidDovuInfo(shared, isOccur: true);
        var fromSolo = new RaidDovuInfo(solo);

        Assert.Equal(
            (5ul, 999, "", 0, (RaidTCPInfo?)null),
            (
                fromShared.UID,
                fromShared.RaidID,
                fromShared.RemainTimeKey,
                fromShared.CumulativeDamage,
                fromShared.TCPInfo
            )
        );
        Assert.Equal(
            (-20, 30, "DovuInfoRemainTimeKey6"),
            (fromSolo.RemainTime, fromSolo.CumulativeDamage, fromSolo.RemainTimeKey)
        );
        // Damage counts only once the player has fought the boss.
        Assert.Equal(0, RaidDovuInfo.FindCumulateDamage(shared));
    }

    [Theory]
    [InlineData(19999, Modes.eMissionType.Daily)]
    [InlineData(20000, Modes.eMissionType.Achieve)]
    public void MissionsFromTheAchievementIdOnAreAchievements(int id, Modes.eMissionType type) =>
        Assert.Equal(type, Modes.MissionManager.TypeOf(id));

    [Fact]
    public void AMissionKeepsAllBitsOfItsUidAndNoneWithoutARow()
    {
        DataStorage.Store.Set(
            new MissionDailyData
            {
                ID = 12,
                Name = "Win a battle",
                CompleteNum = 3,
                RewardID = 1002,
                RewardValue = 5,
                RewardUserExp = 40,
            }
        );

        var mission = new Modes.MissionInfo(
            Modes.eMissionType.Daily,
            (1UL << 32) + 1,
            12,
            Modes.MissionManager.ConvertMissionState(2),
            1
        );
        var orphan = new Modes.MissionInfo(Modes.eMissionType.Daily, 7, 13, Modes.eMissionState.OnGoing, 0);

        Assert.Equal(
            ((1UL << 32) + 1, Modes.eMissionState.CompleteWait, 3),
            (mission.UID, mission.State, mission.NeedCount)
        );
        Assert.Equal(new[] { 1002, Defines.UserExpID }, mission.ItemIDs);
        Assert.Equal(new[] { 5, 40 }, mission.ItemsCount);
        Assert.Equal(0UL, orphan.UID);
    }
}
