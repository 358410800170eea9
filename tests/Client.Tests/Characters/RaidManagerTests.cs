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
