/*
 * Checks how the prologue's party is filled and re-formed, and how its lessons limit what the
 * player can do. The party tests put a controller and an inventory on a bare scene object and call
 * them directly. The lesson tests open the whole scene, run frames until the popup's static
 * instance appears, and follow the lesson through its static step. Drags are reported to the mouse
 * with frames in between, so that the interface can react to each stage.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Engine.Input;

namespace Quillane.Client.Tests.Battle;

/// <summary>The prologue battle's scene, party and display, with the real tables and bundles.</summary>
public sealed class PrologueBattleTests : GameTest
{
    [Fact]
    public void The_party_skips_empty_slots_and_its_first_heroine_leads_from_the_first_slot()
    {
        var root = new SceneObject("Round");
        var controller = root.Add(new InGameController());
        // A zero is an empty slot: the ids at indexes 1 and 3 close up to places 0 and 1, and the
        // leader is the first id that is not zero.
        var inventory = root.Add(new PrologueUserInventory { m_ActorIds = [0, 10011, 0, 10021], m_FriendId = 10041 });
        root.Spawn();

        inventory.CreateUserActors(controller);

        Assert.Equal([10011, 10021], inventory.UserActors.Select(actor => actor!.Id));
        Assert.Equal([true, false], inventory.UserActors.Select(actor => actor!.IsLeader));
        Assert.Equal([0, 1], controller.Locators.Select(locator => locator.Order));
        Assert.Equal(10041, inventory.UserSixman?.Id);
        Assert.True(inventory.UserSixman?.IsSixman);
    }

    [Fact]
    public void The_friend_takes_the_replaced_heroines_slot_in_the_party_and_she_becomes_the_reserve()
    {
        var root = new SceneObject("Round");
        var controller = root.Add(new InGameController());
        var inventory = root.Add(new PrologueUserInventory { m_ActorIds = [10011, 10021, 10031], m_FriendId = 10041 });
        root.Spawn();
        inventory.CreateUserActors(controller);
        Host.Step();
        var replaced = (BattlePlayer)inventory.UserActors[1]!;
        var friend = inventory.UserSixman!;

        controller.SwitchPlayerToSixman(replaced);

        Assert.Equal([10011, 10041, 10031], inventory.UserActors.Select(actor => actor!.Id));
        // The locator stays and only its occupant changes, so the exchange has to keep three
        // things in step: the party list, the locator and the reserve.
        Assert.Same(friend, controller.Locators[1].Player);
        Assert.Same(replaced, inventory.UserSixman);
    }

    [Fact]
    public void The_battle_opens_the_first_lesson_and_its_options_only_point_to_the_guide()
    {
        AddScreens(PrologueFinishScene.FinishSceneName);
        Open(PrologueBattleScene.SceneName);
        Assert.True(Host.RunUntil(() => ProloguePopupScene.Instance is not null, 60));
        Assert.Equal(eBattleFormationSceneType.PrologueMode, BattleFormationScene.SceneType);
        Assert.Equal(0, ProloguePopupScene.Step);
        // The caption names the battle as the prologue, over the stage's name.
        Assert.Contains("Prologue", Texts);
        Assert.Contains("The Night the Sky Cracked", Texts);

        var scene = (PrologueBattleScene)BattleScene.Instance!;
        // Read before the presses, so that the comparison after the loop shows that the speed
        // button changed nothing.
        float speed = Clock.Scale;
        foreach (Action option in (Action[])[scene.OnClickAutoPlay, scene.OnClickBattleSpeed, scene.OnClickPause])
        {
            option();
            Host.Step(3);
            Assert.Contains("Follow the guide to finish this step first.", Texts);
        }
        Assert.Equal(speed, Clock.Scale);
        Assert.False(PrefsStore.GetInt(InGameController.AutoPlayKey, 0) == 1);

        // While HoldOn is set the skip click leaves the battle open. Once it is cleared, the same
        // click ends with the finish scene as the only open one.
        scene.HoldOn = true;
        scene.OnClickSkipButton();
        Settle();
        Assert.Contains(PrologueBattleScene.SceneName, OpenScenes);
        scene.HoldOn = false;
        scene.OnClickSkipButton();
        Settle();
        Assert.Equal([PrologueFinishScene.FinishSceneName], OpenScenes);
    }

    [Fact]
    public void The_second_lesson_fires_the_first_skill_only_when_the_finger_is_released_over_its_field()
    {
        Open(PrologueBattleScene.SceneName);
        Assert.True(Host.RunUntil(() => ProloguePopupScene.Instance is not null, 60));
        // The first popup has to be gone before the second lesson is asked for, or the next wait
        // for a popup could be met by the old one.
        ProloguePopupScene.Instance!.Hide();
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(ProloguePopupScene.SceneName), 10));
        var screen = (PrologueUserScreen)UserScreen.Instance!;
        var card = screen.UserButtons[0];
        var first = card.Zedazar!;
        Assert.True(Host.RunUntil(() => first.BeCounted, 30)); // the first lesson's tap has been played out
        // As at the start of a wave: nobody has acted yet.
        foreach (var heroine in screen.UserButtons.Select(button => button.Zedazar!))
            (heroine.Pick, heroine.BeCounted) = (false, false);

        screen.DisplayDialogPopup(2);
        Assert.True(Host.RunUntil(() => ProloguePopupScene.Instance is not null, 10));
        // The condition also acts: at each check it presses OK on the popup, if there is one,
        // until the lesson reaches step 3.
        Assert.True(
            Host.RunUntil(
                () =>
                {
                    ProloguePopupScene.Instance?.OnClickOKButton();
                    return ProloguePopupScene.Step == 3;
                },
                10
            )
        );
        Host.Run(1);
        var popup = ProloguePopupScene.Instance!;
        var finger = Center(popup.Object.FindInTree("FingerArea")!);

        // A release beside the picker cancels without using up the lesson: the same popup stays at
        // step 3 and no skill is picked.
        Drag(finger, finger + new Vector2(400, 0)); // released beside the picker
        Assert.False(card.HexagonalPanel.IsDisplaying);
        Assert.Equal(3, ProloguePopupScene.Step);
        Assert.Same(popup, ProloguePopupScene.Instance);
        Assert.False(first.Pick);

        // The target is a function so that the field is located during the press, once the finger
        // has been held for ten frames.
        Drag(finger, () => Center(card.HexagonalPanel.Object.FindInTree("ATypeSkillArea")!));
        Host.Step(3);

        var cabinet = (ZedazarSkillCabinet)first.SkillCabinet!;
        Assert.True(first.Pick);
        Assert.Same(cabinet.ATypeActive, cabinet.CurrentSkill);
        Assert.Null(ProloguePopupScene.Instance);
        Assert.True(screen.Lock);
    }

    void Drag(Vector2 from, Vector2 to) => Drag(from, () => to);

    /// <summary>Holds the pointer down at one point and lets it go at another, as a finger does.</summary>
    void Drag(Vector2 from, Func<Vector2> to)
    {
        // The move comes before the press so that the press lands on the starting point, and the
        // last move comes before the release so that the release lands on the target.
        Mouse.ReportMove(from);
        Mouse.ReportButton(true);
        Host.Step(10);
        Mouse.ReportMove(to());
        Host.Step(10);
        Mouse.ReportButton(false);
        Host.Step();
    }

    static Vector2 Center(SceneObject target) => Widget.Of(target).ScreenRect.Center;
}
