/*
 * Covers the raid clock, the current boss and its rounds, and the conversion of raid and mission
 * data into client objects. RaidManager and Defines hold static state, so each test that reads
 * them first sets the values it depends on. The record tests build real FlatBuffers tables in
 * memory and pass them to the constructors, which takes the same kind of input as a server answer
 * without needing a server.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Characters;

public sealed class RaidManagerTests : GameTest
{
    /// <summary>
    /// 3725.4 seconds are 1 hour, 2 minutes and 5.4 seconds, and parts of a unit are cut off, not
    /// rounded. 360000 seconds are 100 hours, so hours neither wrap at a day nor stop at two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(3725.4f, false, "01:02")]
    [InlineData(3725.4f, true, "01:02:05")]
    [InlineData(360000f, false, "100:00")]
    public void Time_shows_hours_and_minutes_and_seconds_only_where_asked(
        float seconds,
        bool showSeconds,
        string text
    ) => Assert.Equal(text, new RaidTime { m_IsShowSeconds = showSeconds }.TimeToString(seconds));

    [Fact]
    public void A_countdown_stops_below_one_second()
    {
        var time = SceneObject.Create("Timer").Add<RaidTime>();
        time.RegisterTime("short", 0.5f);
        time.RegisterTime("long", 10f);

        // Twelve seconds are more than the longer timer holds, so it has time to run out and would
        // go below zero if nothing stopped it.
        Host.Run(12);

        // This timer started below one second, so it was never counted down and keeps its 0.5.
        Assert.Equal(0.5f, time.Times["short"]);
        Assert.InRange(time.Times["long"], 0f, 1f);
        // An unknown key reads as a finished timer, with no exception.
        Assert.Equal(("00:00", "00:00"), (time.FindTime("long"), time.FindTime("unknown")));
        Assert.Equal(0, time.FindTimeValue("unknown"));
    }

    [Fact]
    public void A_day_long_countdown_loses_a_minute_in_a_minute_of_frames()
    {
        var time = SceneObject.Create("Timer").Add<RaidTime>();
        time.RegisterTime("day", 86_000);

        Host.Run(60);

        // Near 86,000 a float moves in steps of 1/128 second. A frame of 1/60 second would be
        // taken off as 2/128, and 3600 of them would remove about 56 seconds instead of 60. The
        // narrow range catches such a drift.
        Assert.InRange(time.Times["day"], 85_939.9, 85_940.1);
    }

    [Fact]
    public void The_current_boss_counts_under_the_plain_key_and_falls_back_to_the_first_stage()
    {
        // The raid id has no row, which forces the fallback stage, and the key ends in a number so
        // that its replacement can be seen.
        var boss = new RaidDovuInfo(raidID: 999_999) { RemainTimeKey = "DovuInfoRemainTimeKey42" };

        RaidManager.DovuInfo = boss;

        // Making a boss the current one changes the object passed in: its own key gives way to the
        // shared one. The missing raid then yields stage 10101.
        Assert.Equal((RaidManager.DovuInfoRemainTimeKey, 10101), (boss.RemainTimeKey, RaidManager.StageID));
    }

    [Theory]
    [InlineData(2, eRaidBattle.Team1)]
    [InlineData(1, eRaidBattle.Team2)]
    [InlineData(0, eRaidBattle.Team1)]
    public void The_second_round_is_the_one_with_one_battle_left(int left, eRaidBattle round)
    {
        // Only a count of exactly 1 means the second team's round. Both 2 and 0 give the first, so
        // 0 must not be read as past the second round.
        RaidManager.BattleCount = left;
        Assert.Equal(round, RaidManager.Round);
    }

    [Fact]
    public void A_player_joins_the_list_once()
    {
        RaidManager.UserListInfos = [];
        RaidManager.AddUserList(new(7, "Bot Wren", 100));
        RaidManager.AddUserList(new(7, "Bot Wren", 900));

        // The second entry has the same id and is dropped whole, so the damage stays at 100 and is
        // not raised to 900.
        Assert.Equal(100, Assert.Single(RaidManager.UserListInfos).CumulateDamage);
    }

    [Fact]
    public void Repeat_battles_find_no_boss_without_their_outbreak_option()
    {
        Networker.Data.Store(DataKeys.UserLevel, 999);
        (Defines.UseRepeatBattle, Defines.BattleOptionOutbreakRaid) = (true, false);
        // Level and repeat mode stay the same for both calls, so the outbreak option alone turns
        // the answer.
        Assert.False(RaidManager.EnableRaid());
        Defines.BattleOptionOutbreakRaid = true;
        Assert.True(RaidManager.EnableRaid());
    }
}

public sealed class RaidRecordTests : GameTest
{
    /// <summary>
    /// Packs a table, finishes the buffer and reads the root back from it. Finish has to come
    /// before the read, because it writes the offset by which the root is found. The 64 is only a
    /// starting size, as the builder grows when needed.
    /// </summary>
    static T Read<T>(Func<Google.FlatBuffers.FlatBufferBuilder, int> pack, Func<Google.FlatBuffers.ByteBuffer, T> root)
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(64);
        builder.Finish(pack(builder));
        return root(builder.DataBuffer);
    }

    [Fact]
    public void A_shared_boss_of_an_unknown_raid_keeps_only_its_ids_and_a_solo_boss_its_own_time()
    {
        // Raid 999 has no row. Damage and remaining time are filled in on purpose, to show that
        // neither reaches the client object.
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
        // The solo boss needs no row for these values: damage is full health less what remains, 50
        // - 20 = 30, the key ends in its uid, and a negative time is kept as it came.
        Assert.Equal(
            (-20, 30, "DovuInfoRemainTimeKey6"),
            (fromSolo.RemainTime, fromSolo.CumulativeDamage, fromSolo.RemainTimeKey)
        );
        // Damage counts only once the player has fought the boss.
        Assert.Equal(0, RaidDovuInfo.FindCumulateDamage(shared));
    }

    /// <summary>
    /// The two ids lie on either side of the boundary: 19999 is still daily, and 20000 itself
    /// already counts as an achievement.
    /// </summary>
    [Theory]
    [InlineData(19999, Modes.eMissionType.Daily)]
    [InlineData(20000, Modes.eMissionType.Achieve)]
    public void Missions_from_the_achievement_id_on_are_achievements(int id, Modes.eMissionType type) =>
        Assert.Equal(type, Modes.MissionManager.TypeOf(id));

    [Fact]
    public void A_mission_keeps_all_bits_of_its_uid_and_none_without_a_row()
    {
        // Only id 12 gets a row here; the second mission below uses 13 and so finds none.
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

        // The uid is one above 32 bits. Cut to an int it would become 1, which the comparison
        // below would catch.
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
        // The experience is listed as one more item after the row's reward. Ids and counts are
        // matched by position: 5 of item 1002, then 40 experience.
        Assert.Equal(new[] { 1002, Defines.UserExpID }, mission.ItemIDs);
        Assert.Equal(new[] { 5, 40 }, mission.ItemsCount);
        // It was given uid 7, so the 0 shows that a mission without a row is left unfilled.
        Assert.Equal(0UL, orphan.UID);
    }
}
