/*
 * Checks how a story battle arranges its party, names its stage, picks the limiter's model, and
 * handles the curtain and the camera. Most tests store the player's data in the shared network
 * store, open the real battle scene through OpenStage, and then read the static instances of the
 * inventory, screen and controller. The data has to be stored first, because the scene builds its
 * party from it while opening. The limiter model test opens no scene and calls the inventory
 * directly, with a one-row event table put in for its duration.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>The party and the stage caption of a story battle, on the real battle scene of a shipped stage.</summary>
public sealed class ReviewBattleDisplayTests : GameTest
{
    static readonly int[] s_Heroines = [10011, 10021, 10031, 10041, 10051];

    /// <summary>
    /// Opens the stage with the first partySize heroines, whose CharId is their slot plus one. A
    /// leaderSlot outside 0 to partySize - 1 would leave the party without a leader.
    /// </summary>
    void OpenStage(int stageId, int partySize, int leaderSlot)
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [
                .. s_Heroines
                    .Take(partySize)
                    .Select(
                        (id, slot) =>
                            new BattlePlayerPacket
                            {
                                CharId = (ulong)(slot + 1),
                                DatasetId = id,
                                IsLeader = slot == leaderSlot,
                                Level = 1,
                                Hp = 20000,
                                HpRemain = 20000,
                                Ap = 5000,
                                Dp = 1000,
                            }
                    ),
            ]
        );
        BattleFormationScene.StageId = InGameController.StageId = stageId;
        Open(BattleScene.SceneName);
        Settle();
    }

    /// <summary>The player's limiter Aldren.</summary>
    static void OwnLimiter()
    {
        var builder = new Google.FlatBuffers.FlatBufferBuilder(32);
        var offset = LimiterSegment.CreateLimiterSegment(builder, 7, 1);
        // A FlatBuffers builder fills its buffer from the end, and an offset counts back from
        // there, so the position is length minus offset: in 32 bytes, an offset of 16 is position
        // 16.
        var owned = new LimiterSegment().__assign(builder.DataBuffer.Length - offset.Value, builder.DataBuffer);
        Networker.Data.Store(DataKeys.Limiters, [new LimiterPacket(owned)]);
        // The same 7 as in the segment above, so that the chosen limiter is one the player owns.
        Networker.Data.Store(DataKeys.UserLimiterId, 7ul);
    }

    /// <summary>
    /// The expected rows put the middle at slot 2 for parties of five and four, at slot 1 for
    /// three, and at slot 0 for two and one. It is therefore not simply half the party size: with
    /// two heroines, a leader in slot 1 moves to slot 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, new[] { 0, 1, 4, 3, 2 })]
    [InlineData(5, 0, new[] { 2, 1, 0, 3, 4 })]
    [InlineData(4, 0, new[] { 2, 1, 0, 3 })]
    [InlineData(4, 3, new[] { 0, 1, 3, 2 })]
    [InlineData(3, 0, new[] { 1, 0, 2 })]
    [InlineData(2, 1, new[] { 1, 0 })]
    [InlineData(1, 0, new[] { 0 })]
    public void The_leader_changes_places_with_the_heroine_of_the_middle_slot_and_the_others_keep_theirs(
        int partySize,
        int leaderSlot,
        int[] slots
    )
    {
        OpenStage(10102, partySize, leaderSlot);
        var party = UserInventory.Inst!.UserActors;
        // Each entry of slots is the stored slot of the heroine who now stands at that place. For
        // a party of five led from slot 4, places 2 and 4 trade, giving 10011, 10021, 10051,
        // 10041, 10031.
        Assert.Equal(slots.Select(slot => s_Heroines[slot]), party.Select(unit => unit!.Id));
        Assert.Equal(slots.Select(slot => slot == leaderSlot), party.Select(unit => unit!.IsLeader));
        // The skill cards follow the party's slots.
        Assert.Equal(
            slots.Select(slot => s_Heroines[slot]),
            BattleExecutor
                .InGameController!.Locators.Where(locator => locator.Order < 5)
                .Select(locator => locator.Player!.Id)
        );
    }

    [Fact]
    public void A_story_stage_is_named_with_its_number_in_the_caption()
    {
        OpenStage(10102, 1, 0);
        var screen = UserScreen.Instance!;
        Assert.Equal("1-2", screen.StageText);
        Assert.Equal($"Stage 1-2 {"stage_1_2_name".FindDescription()}", screen.StageName);
        // The caption over the battle reads the number once: in the name, under the round.
        screen.PanelObject.Active = true;
        Host.Step(2);
        // Comparing with a list of one also fails when a second text shows the number.
        Assert.Equal([screen.StageName], Texts.Where(text => text.Contains("1-2", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The stage's own model counts only in event mode and only when it is named; the last row
    /// shows a story battle ignoring it.
    /// </summary>
    [Theory]
    [InlineData(eBattleFormationSceneType.EventMode, "", "figures/aldren")]
    [InlineData(eBattleFormationSceneType.EventMode, "figures/tobrin", "figures/tobrin")]
    [InlineData(eBattleFormationSceneType.MainStory, "figures/tobrin", "figures/aldren")]
    public void An_event_stage_may_dress_the_players_limiter_in_a_model_of_its_own(
        eBattleFormationSceneType mode,
        string stageLimiter,
        string model
    )
    {
        const int EventStage = 90101;
        // The table is shared by the whole process, so the real rows are kept here and put back in
        // the finally block even when an assertion fails.
        var original = DataStorage.All<EventStageData>();
        DataStorage.Store.Set<EventStageData>([new EventStageData { ID = EventStage, Limiter = stageLimiter }]);
        try
        {
            OwnLimiter();
            BattleFormationScene.SceneType = mode;
            InGameController.StageId = EventStage;
            var inventory = new SceneObject("Party").Add<UserInventory>();
            inventory.Object.Spawn();
            var controller = new SceneObject("Battle").Add<InGameController>();

            var limiter = inventory.CreateLimiter(controller);

            Assert.NotNull(limiter);
            Assert.Equal(Resources.Find<SceneObject>(model)!.Name, limiter.Object.Name);
            Assert.Equal(Team.Ally, limiter.TeamId);
            controller.Object.DestroyNow();
        }
        finally
        {
            DataStorage.Store.Set<EventStageData>(original);
        }
    }

    [Fact]
    public void The_curtain_between_waves_locks_the_scenes_controls_until_it_lifts()
    {
        // Won before, so that no dialogue waits for a tap.
        Networker.Data.Store(DataKeys.Stages, [new StagePacket(10102) { WinCount = 1 }]);
        OpenStage(10102, 5, 2);
        var screen = UserScreen.Instance!;
        var controller = BattleExecutor.InGameController!;
        // Waiting for the lock to open first makes sure that the lock seen after the move comes
        // from the curtain.
        Assert.True(Host.RunUntil(() => controller.CurrentField is { Started: true } && !screen.Lock));

        // The first wave is won: the controller moves on to the next.
        controller.MoveToNextPlace();
        Host.Step();
        Assert.True(screen.FadeTween.Object.ActiveInTree);
        Assert.True(SceneBase.Renderer.ControlLock);
        Assert.True(screen.Lock);

        Assert.True(Host.RunUntil(() => !screen.FadeTween.Object.ActiveInTree));
        // One more frame after the curtain has gone, before the new field and the released
        // controls are checked.
        Host.Step();
        Assert.Same(controller.Fields[1], controller.CurrentField);
        Assert.False(SceneBase.Renderer.ControlLock);
    }

    [Fact]
    public void The_party_is_unseen_until_a_place_or_the_arrangement_takes_it()
    {
        OwnLimiter();
        Networker.Data.Store(DataKeys.Stages, [new StagePacket(10102) { WinCount = 1 }]);
        OpenStage(10102, 5, 2);
        var inventory = UserInventory.Inst!;
        Actor[] party = [.. inventory.UserActors.OfType<Player>(), inventory.UserLimiter!];
        // A unit without a place must be scaled to zero, which hides it while leaving its object
        // in the scene.
        Assert.All(party, unit => Assert.True(unit.Place is not null || unit.Object.IsZeroScale(), unit.Object.Name));
        // Without at least one unplaced unit, the check above would pass without testing any
        // hiding.
        Assert.Contains(party, unit => unit.Place is null);

        var controller = BattleExecutor.InGameController!;
        Assert.True(Host.RunUntil(() => controller.CurrentField is { Started: true }));
        Assert.All(party, unit => Assert.True(unit.Object.IsOneScale() && unit.Place is not null, unit.Object.Name));
    }

    [Fact]
    public void Turning_the_automatic_camera_back_on_turns_the_camera_to_the_front_at_once()
    {
        Networker.Data.Store(DataKeys.Stages, [new StagePacket(10102) { WinCount = 1 }]);
        OpenStage(10102, 5, 2);
        var controller = BattleExecutor.InGameController!;
        Assert.True(Host.RunUntil(() => controller.CurrentField is { Started: true } && !UserScreen.Instance!.Lock));
        // The rig belongs to the current field, so it is taken only once that field has started.
        var rig = controller.CurrentField!.FieldCameraParent!;

        Click("AutoCameraButton");
        Assert.False(Defines.UseAutoCamera);
        // Where the last attack left it.
        rig.LocalRotation = Quaternion.Euler(0, 40, 0);
        Click("AutoCameraButton");
        Assert.True(Defines.UseAutoCamera);
        Host.Run(0.5f);
        // Compares where the rig's forward axis points, since a quaternion and its negative are
        // the same rotation. A turn of 40 degrees gives a distance of about 0.68, while the limit
        // of 0.01 allows roughly half a degree.
        Assert.True(
            Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, rig.LocalRotation)) < 0.01f,
            rig.LocalRotation.ToString()
        );
    }
}
