/*
 * Pins down small rules that much of the client relies on: missing values, rounding, text lookup,
 * stored settings, stage unlocking, music and delayed actions. The tests are independent of each
 * other, and each sets up the table rows, sign-in or clock that it needs. Those on music and
 * delays advance time through the host, so no real waiting is involved.
 */
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine.Audio;
using Quillane.Engine.Storage;

namespace Quillane.Client.Tests.Core;

public sealed class RuleTests : GameTest
{
    [Fact]
    public void Missing_means_null_destroyed_or_a_row_without_an_id()
    {
        var gone = SceneObject.Create("Gone");
        gone.DestroyNow();

        // The overload is chosen by the static type: as a SceneObject a destroyed object counts as
        // null, as a plain object it does not.
        Assert.Equal((true, false), (gone.IsNull(), ((object)gone).IsNull()));
        // An id of 0 marks a missing row; a negative id is still a row.
        Assert.Equal((true, false), (new ItemData().IsNull(), new ItemData { ID = -1 }.IsNull()));
    }

    [Fact]
    public void Rounding_goes_to_even_in_single_precision()
    {
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. 3e9 lies beyond the
        // largest int, 2,147,483,647, and must throw instead of wrapping.
        Assert.Equal([2, 4, -2], [2.5f.ToInt(), 3.5f.ToInt(), (-2.5f).ToInt()]);
        Assert.Throws<OverflowException>(() => 3e9f.ToInt());
        Assert.Equal(5, new CharacterData { CriMag = 1500 }.CriticalPower(3));
    }

    /// <summary>
    /// The same alias finds its text under one type and falls back to itself under another, so the
    /// type is part of the lookup. A null alias gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Ui_range_25", eStringType.Default, "Decoy")]
    [InlineData("Ui_range_25", eStringType.System, "Ui_range_25")]
    [InlineData("no such alias", eStringType.Server, "no such alias")]
    [InlineData(null, eStringType.Default, "")]
    public void A_text_without_a_row_is_its_alias(string? alias, eStringType type, string text) =>
        Assert.Equal(text, alias.FindDescription(type));

    [Fact]
    public void Settings_belong_to_the_signed_in_platform_except_the_common_ones()
    {
        SocialManager.GetInstance.Init(eSocialPlatform.Guest, null);
        Array.ForEach(["AutoPlay", "userid", "MainWelcome", "savedeck_11"], key => PrefsStore.SetInt(key, 1));
        Assert.True(StoredSettings.Has("Guest.AutoPlay"));

        SocialManager.GetInstance.OnSignOut();
        // 5 is the default passed in. "AutoPlay" returns it because the value belongs to the
        // guest, while "userid" is common and still gives the stored 1.
        Assert.Equal((5, 1), (PrefsStore.GetInt("AutoPlay", 5), PrefsStore.GetInt("userid", 5)));

        // Deletes the guest's settings but spares "MainWelcome", even though that one is stored
        // under the guest's prefix too.
        PrefsStore.DeleteKey(eSocialPlatform.Guest);
        Assert.Equal(
            [false, false, true],
            ((string[])["AutoPlay", "savedeck_11", "MainWelcome"]).Select(key => StoredSettings.Has("Guest." + key))
        );
    }

    [Fact]
    public void Wins_open_the_next_stage_and_the_harder_difficulties()
    {
        DataStorage.Store.Set(
            new StageData
            {
                ID = 1,
                NextStageID = 2,
                EpisodeID = 7,
            },
            new StageData { ID = 2, EpisodeID = 7 }
        );
        DataStorage.Store.Set(
            Setting(1, "init_openstage", 1),
            Setting(2, "hard_openstage_condition", 2),
            Setting(3, "hard_openstage", 21),
            Setting(4, "hell_openstage_condition", 21),
            Setting(5, "hell_openstage", 31)
        );
        StagePacket[] stages = [new(1) { MaxPoint = 3 }, new(2) { MaxPoint = 2 }];
        // Points alone open nothing: without a win only the initial stage is open, although stage
        // 1 already has 3 points.
        Assert.Equal([1], stages.ClearMainStageInfo());

        stages[0].WinCount = 1;
        // One win sets off a chain: stage 1 opens 2, 2 meets the hard condition and opens 21, and
        // 21 meets the hell condition and opens 31.
        Assert.Equal([1, 2, 21, 31], stages.ClearMainStageInfo());

        stages[1].WinCount = 1;
        // Both stages are won, but stage 2 has only 2 points; the episode is complete once each
        // has 3.
        Assert.False(stages.CompleteEpisode(7, eBattleFormationSceneType.MainStory));
        stages[1].MaxPoint = 3;
        Assert.True(stages.CompleteEpisode(7, eBattleFormationSceneType.MainStory));

        static DefaultSettingData Setting(int id, string alias, int value) =>
            new()
            {
                ID = id,
                Alias = alias,
                Value1 = value,
            };
    }

    [Fact]
    public void The_music_that_is_playing_goes_on_and_another_channel_starts_afresh()
    {
        var clip = Resources.Load<Sound>("music/lobby");
        BGMPlayer.Play(BGMSnapType.Title, clip, true, 0.5f);
        Host.Run(1);
        BGMPlayer.Play(BGMSnapType.Title, "music/lobby", true, 0.5f);
        var title = BGMPlayer.FindAudioSource(BGMSnapType.Title)!;
        // Playing the same music again, this time by its path, must not restart it, so its
        // position stays near the one second already played.
        Assert.InRange(title.Time, 0.9f, 1.1f);

        BGMPlayer.Play(BGMSnapType.Battle, clip, true, 0.5f);
        Host.Run(0.6f);
        // 0.6 seconds outlast the fade of 0.5, so the old channel is silent and the new one at
        // full level.
        Assert.Equal((0, 1), (title.Channel!.Level, BGMPlayer.FindAudioSource(BGMSnapType.Battle)!.Channel!.Level));

        Defines.UseBGM = false;
        // With music switched off the request is ignored, and the current snap stays at Battle.
        BGMPlayer.Play(BGMSnapType.Result, clip, true, 0);
        Assert.Equal(BGMSnapType.Battle, BGMPlayer.CurrentSnap);
    }

    [Fact]
    public void A_delayed_action_dies_with_its_owner_and_only_a_real_time_one_outlasts_a_pause()
    {
        List<string> ran = [];
        var owner = SceneObject.Create("Owner").Add<AdditiveLevel>();
        owner.RealTimeDelayAction(1, () => ran.Add("dead"));
        owner.Destroy();
        MonoManager.Instance.Action(0.1f, () => ran.Add("game"));
        MonoManager.Instance.RealTimeAction(1, () => ran.Add("real"));

        // A scale of 0 stops game time. The two seconds run below exceed every delay, so only the
        // real-time action with a living owner can fire.
        Clock.Scale = 0;
        Host.Run(2);

        Assert.Equal(["real"], ran);
    }
}
