/*
 * Opens a story battle with five heroines and checks where the battle camera and the interface put
 * units, plates, damage numbers, status texts and advantage marks. The constructor stores the
 * party, opens the scene and waits for the field to start, so each test begins in a running battle
 * reached through BattleExecutor.CurrentField. A test then moves units, shows numbers or narrows
 * the camera, lets Host advance frames, and compares rectangles. Positions come in several spaces
 * (field, screen, widget parent), and the helpers at the end bring them into one space before they
 * are compared.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Figures;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Engine.Input;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>A story battle of a full party as the battle camera first shows it: the units and their plates.</summary>
public sealed class BattleFramingTests : GameTest
{
    static readonly int[] s_party = [10011, 10021, 10031, 10041, 10051];

    public BattleFramingTests()
    {
        // The scene type, the stage id and the stored party are static state that the scene works
        // from, so all three are set before Open.
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [
                .. s_party.Select(
                    (id, i) =>
                        new BattlePlayerPacket
                        {
                            CharId = (ulong)i + 1,
                            DatasetId = id,
                            IsLeader = i == 2,
                            Level = 45,
                            Hp = 90000,
                            HpRemain = 90000,
                            Ap = 10,
                            Dp = 10,
                            CostumeCrushHp = 900,
                        }
                ),
            ]
        );
        // The stage id is held in two places, and the chained assignment keeps them equal.
        BattleFormationScene.StageId = InGameController.StageId = 10106;
        Open(BattleScene.SceneName);
        Settle();
        // Started turns true some time after the scene opens, so the host runs until then, up to a
        // limit of 30. The tests use CurrentField without a null check and rely on this wait.
        Assert.True(Host.RunUntil(() => BattleExecutor.CurrentField is { Started: true }, 30));
        Host.Run(3);
    }

    /// <summary>
    /// Evaluated afresh at each use, so a unit that has died since drops out and First() is the
    /// first one living now.
    /// </summary>
    static IEnumerable<Zedazar> Party =>
        BattleExecutor.CurrentField!.AllyGroup.Players.OfType<Zedazar>().Where(unit => unit.IsAlive);

    [Fact]
    public void Every_heroine_of_the_party_stands_wholly_on_screen()
    {
        var camera = BattleExecutor.CurrentField!.FieldCamera!;
        // The count is checked first because the loop below would pass on an empty party.
        Assert.Equal(5, Party.Count());
        foreach (var unit in Party)
        {
            var figure = unit.Get<Figure>()!;
            var feet = unit.Object.Position;
            // One factor, the X scale of the animated model, serves both radius and height, which
            // holds for a uniformly scaled model. The figure's own sizes are unscaled.
            float scale = unit.Animator!.Object.WorldScale.X;
            float radius = figure.Radius * scale;
            float height = figure.Height * scale;
            // The unit is taken as an upright box around its feet. If all eight corners project
            // inside the screen, the figure inside the box does too.
            foreach (var corner in Corners(feet, radius, height))
            {
                var point = camera.WorldToScreen(corner);
                Assert.True(
                    point.X is >= 0 and <= Screen.Width && point.Y is >= 0 and <= Screen.Height,
                    $"{Zedazar.FindName(unit.Id)} reaches {point.X:0}, {point.Y:0}"
                );
            }
        }
    }

    /// <summary>
    /// The first row leaves the unit at its place in the formation; the others shift it left by x
    /// and away by z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    // Carried far back on the left, where the buttons stand.
    [InlineData(-5.5f, 8f)]
    [InlineData(-6.5f, 11f)]
    public void Every_plate_stands_on_screen_and_clear_of_the_buttons_down_the_side(float x, float z)
    {
        // Party is a fresh query on each use, so the unit is held in a variable. All plates are
        // checked afterwards, not just the moved unit's, since plates may give way to each other.
        var moved = Party.First();
        moved.Object.Position += new Vector3(x, 0, z);
        Host.Step(2);
        var plates = SceneDirector.FindAll<HUDDisplayer>().Where(hud => hud.Owner is { IsAlive: true }).ToArray();
        Assert.NotEmpty(plates);
        foreach (var hud in plates)
        {
            string name = Zedazar.FindName(hud.Owner!.Id);
            // TryGetPlate gives a centre and a size, while Rect is built from its lower corner,
            // hence the halves taken off below.
            Assert.True(hud.TryGetPlate(out var center, out var size), name);
            var space = hud.Object.Parent!;
            // Bounds, buttons and plate are all expressed in the space of the plate's parent,
            // which is what makes them comparable.
            var area = HUDDisplayer.PlateBounds(space)!.Value;
            var column = HUDDisplayer.PlateObstacle(space)!.Value;
            var rect = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
            // Half a unit of slack absorbs rounding at the edges. This checks the left and right
            // sides, not the height.
            Assert.True(rect.X >= area.X - 0.5f && rect.MaxX <= area.MaxX + 0.5f, $"{name}'s plate runs off at {rect}");
            Assert.False(rect.Overlaps(column), $"{name}'s plate at {rect} lies under the buttons at {column}");
        }
    }

    [Fact]
    public void Numbers_over_every_enemy_end_their_rise_under_the_captions_at_the_top()
    {
        var enemies = BattleExecutor.CurrentField!.EnemyGroup.Players.OfType<Zedazar>().ToArray();
        Assert.NotEmpty(enemies);
        // Each number gets its own value, so the texts can be counted later. With two enemies,
        // four numbers each run from -9000 to -9007 and value ends at 9008, so eight texts must be
        // showing.
        int value = 9000;
        foreach (var enemy in enemies)
        {
            // Lifted high over the field, as a tall boss or a thrown unit stands.
            enemy.Object.Position += new Vector3(0, 4, 6);
            for (int i = 0; i < 3; i++)
                enemy.DamageText!.Damage = -value++;
            enemy.DamageText!.Ravage = -value++;
        }
        // Sampled a little past half the rise time, because the count below needs every number
        // still on screen.
        Host.Run(DamageTextDisplayer.RiseSeconds * 0.55f);

        // Y grows upwards in this space, so MaxY is the upper edge of the plate area.
        float top = UserScreen.Instance!.PlateArea.MaxY;
        var shown = WidgetQuery.Texts().Where(text => text.Text.StartsWith("-9", StringComparison.Ordinal)).ToArray();
        Assert.Equal(value - 9000, shown.Length);
        Assert.All(shown, text => Assert.True(text.Area.MaxY <= top + 0.5f, $"{text.Text} reaches {text.Area.MaxY}"));
    }

    [Fact]
    public void Numbers_over_a_unit_by_the_side_of_the_field_stay_wholly_inside_it_as_the_camera_draws_in()
    {
        var enemies = BattleExecutor.CurrentField!.EnemyGroup.Players.OfType<Zedazar>().Where(unit => unit.IsAlive);
        // The enemy furthest along X is pushed 2.5 further out, which brings its numbers to the
        // side of the area where they have to be held back.
        var outermost = enemies.MaxBy(unit => unit.Object.Position.X)!;
        outermost.Object.Position += new Vector3(2.5f, 0, 0);
        // Gives -99990 to -99993, which all begin with "-9999", the prefix the loop below searches
        // for.
        for (int i = 0; i < 4; i++)
            outermost.DamageText!.Critical = -99990 - i;
        Host.Step(2);
        // A smaller field of view magnifies the picture and drives a unit at the side further
        // outwards while its numbers are already in flight.
        BattleExecutor.CurrentField.FieldCamera!.FieldOfView = RoundScenes.FieldOfView * 0.84f;

        var sides = UserScreen.Instance!.PlateArea;
        // Eight samples a tenth of the rise apart cover four fifths of the flight, so a number
        // that strays for a moment in between is caught as well.
        for (int step = 0; step < 8; step++)
        {
            Host.Run(DamageTextDisplayer.RiseSeconds / 10);
            var shown = WidgetQuery.Texts().Where(text => text.Text.StartsWith("-9999", StringComparison.Ordinal));
            Assert.All(
                shown,
                text =>
                    Assert.True(
                        text.Area.X >= sides.X - 0.5f && text.Area.MaxX <= sides.MaxX + 0.5f,
                        $"{text.Text} spans {text.Area.X} to {text.Area.MaxX}"
                    )
            );
        }
    }

    [Fact]
    public void Numbers_in_flight_stay_over_their_unit_while_the_camera_draws_in_as_far_as_the_sides_of_the_screen_let_them()
    {
        // As at the last blow of a battle: the slow camera narrows the view while the blow's numbers rise.
        var camera = BattleExecutor.CurrentField!.FieldCamera!;
        var units = BattleExecutor
            .CurrentField.EnemyGroup.Players.Concat(BattleExecutor.CurrentField.AllyGroup.Players)
            .OfType<Zedazar>()
            .Where(unit => unit.IsAlive)
            .ToArray();
        foreach (var unit in units)
            unit.DamageText!.Damage = -9001;
        Host.Step(2);
        // ToArray takes the offsets now. A lazy query would run after the camera has narrowed and
        // compare the new positions with themselves.
        var before = units.Select(unit => Offset(unit, camera)).ToArray();

        camera.FieldOfView = RoundScenes.FieldOfView * 0.84f;
        Host.Step(2);
        float furthest = 0;
        for (int i = 0; i < units.Length; i++)
        {
            // Across: upwards the top of the screen may hold them under the captions.
            var (display, point) = Offset(units[i], camera);
            // Taken before the skip below, so units whose numbers are held at a side still count
            // towards the proof that the camera moved.
            furthest = MathF.Max(furthest, MathF.Abs(point.X - before[i].Point.X));
            // Only the sides of the field stop them, where they would leave it.
            var sides = UserScreen.Instance!.PlateArea;
            var numbers = ((DamageTextDisplayer)units[i].DamageText!).Object;
            // Numbers touching a side, within half a unit, are being held there and may rightly
            // lag behind their unit, so that unit is passed over.
            if (
                WidgetQuery
                    .Texts()
                    .Any(text =>
                        text.Label.Object.IsWithin(numbers)
                        && (text.Area.X <= sides.X + 0.5f || text.Area.MaxX >= sides.MaxX - 0.5f)
                    )
            )
                continue;
            // Compares the gap between numbers and unit before and after. If the numbers stood 10
            // to the right of her place and the place moves by 60, they must move by between 54
            // and 66.
            Assert.True(
                MathF.Abs(display.X - point.X - (before[i].Display.X - before[i].Point.X)) < 6,
                $"{Zedazar.FindName(units[i].Id)}'s numbers moved from {before[i].Display} to {display}, her place from {before[i].Point} to {point}"
            );
        }
        // Without a real shift the gaps would match trivially, so at least one unit has to have
        // moved more than 40 across.
        Assert.True(furthest > 40, $"the camera moved the units only {furthest} across");
    }

    [Fact]
    public void A_number_shown_as_the_last_one_in_flight_ends_rises_from_where_the_unit_now_stands()
    {
        var unit = BattleExecutor.CurrentField!.EnemyGroup.Players.OfType<Zedazar>().First(unit => unit.IsAlive);
        var display = (DamageTextDisplayer)unit.DamageText!;
        display.Damage = -9001;
        Host.Step(2);
        // As at her fall: the plate goes and the number in flight keeps its place over where it stood.
        unit.HideHUD();
        Host.Step(2);
        // The place kept by the number in flight once the plate is gone; it serves below to show
        // that the old and new places really differ.
        var held = display.Object.LocalPosition;

        // In one frame the number ends its rise and the next blow shows another.
        var text = display
            .Object.Tree()
            .Select(each => each.Get<HUDText>())
            .Single(each => each is { Object.Active: true });
        // Ends the flight by calling the handler directly. No host step runs until the new number
        // has been shown and placed, so the change falls within one frame.
        display.OnHideDamageText(text);
        display.Damage = -9002;
        display.Place();
        var shown = display.Object.LocalPosition;
        // The same blow after a quiet moment.
        Host.Run(DamageTextDisplayer.RiseSeconds + 0.1f);
        // By now the -9002 has run its full rise, so this number starts with none in flight and
        // gives the reference place.
        display.Damage = -9003;
        display.Place();
        var fresh = display.Object.LocalPosition;

        // If the two places were close together, the next check could not tell a number that
        // reused the old place from one that took the new place.
        Assert.True(Vector3.Distance(held, fresh) > 20, $"the plate held the numbers only from {held} to {fresh}");
        Assert.True(Vector3.Distance(shown, fresh) < 1, $"the new number rose from {shown}, not from {fresh}");
    }

    /// <summary>Where a unit's numbers rise from and where the camera shows her place, in the displays' space.</summary>
    static (Vector2 Display, Vector2 Point) Offset(Zedazar unit, Camera camera)
    {
        // The numbers' LocalPosition is relative to the parent. The top of the unit's figure is
        // therefore projected to the screen and then converted into that same parent's space.
        var display = ((DamageTextDisplayer)unit.DamageText!).Object;
        var space = Widget.Of(display.Parent!);
        var screen = camera.WorldToScreen(unit.Place!.Point + Vector3.UnitY * unit.Get<Figure>()!.Height);
        var point = space.FromScreen(screen.XY);
        return (new Vector2(display.LocalPosition.X, display.LocalPosition.Y), new Vector2(point.X, point.Y));
    }

    [Fact]
    public void Status_texts_over_the_enemies_keep_clear_of_the_advantage_marks_that_a_chosen_heroine_shows()
    {
        // Choosing a heroine is what brings up the marks over the enemies; the steps below give
        // marks and texts time to take their places.
        Party.First().Selected = true;
        var enemies = BattleExecutor.CurrentField!.EnemyGroup.Players.OfType<Zedazar>().ToArray();
        foreach (var enemy in enemies)
            enemy.DamageText!.ShowAbnormalText("Lock missed", "");
        Host.Step(3);

        var marks = enemies
            .Select(enemy => enemy.PropertyIndicator?.Indicator)
            .Where(mark => mark is { ActiveInTree: true })
            .Select(mark => Widget.Of(mark!).ScreenRect)
            .ToArray();
        Assert.NotEmpty(marks);
        var texts = WidgetQuery.Texts().Where(text => text.Text == "Lock missed").ToArray();
        Assert.Equal(enemies.Length, texts.Length);
        // Every text is held against every mark, since a text can also cover the mark of a
        // neighbouring enemy.
        foreach (var text in texts)
        foreach (var mark in marks)
            Assert.False(text.Area.Overlaps(mark), $"a status text at {text.Area} covers a mark at {mark}");
    }

    [Fact]
    public void Plates_that_come_back_and_the_status_texts_shown_with_them_are_in_place_from_the_first_moment()
    {
        // As at a wave's start: the plates come back over units that stand elsewhere than when they were last shown,
        // the wave's first effects put their icons on them and announce themselves, all in one moment.
        var field = BattleExecutor.CurrentField!;
        var shown = field
            .AllyGroup.Players.Concat(field.EnemyGroup.Players)
            .OfType<Zedazar>()
            .Where(unit => unit.IsAlive)
            .ToArray();
        // The row must have a usable icon, because the icon is put on the plate below and is part
        // of what could shift it.
        var buff = DataStorage.All<BuffData>().First(row => row.Icon.IsValidText());
        foreach (var unit in shown)
            unit.HideHUD();
        // One frame with the plates hidden, so the units are moved while none is showing.
        Host.Step();
        foreach (var unit in shown)
            unit.Object.Position += new Vector3(0.6f, 0, 0.8f);
        foreach (var unit in shown)
            unit.ShowHUD();
        // A second pass, so that all plates are back before the first icon or text is added.
        foreach (var unit in shown)
        {
            unit.BattleHUD!.CreateHUDIcon(buff.ID, buff.Icon, 2);
            unit.DamageText!.ShowAbnormalText("Attack Up", "");
        }
        // Read with no host step since ShowHUD: these are the places a player would see in the
        // very first frame.
        var huds = SceneDirector.FindAll<HUDDisplayer>().Where(hud => hud.TryGetPlate(out _, out _)).ToArray();
        var plates = huds.Select(hud => hud.Object.LocalPosition).ToArray();
        var texts = shown.Select(StatusBox).ToArray();

        // A frame later, when everything has had its turn to settle, nothing has had to move.
        Host.Step();
        for (int i = 0; i < huds.Length; i++)
        {
            var at = huds[i].Object.LocalPosition;
            // Any move beyond half a unit means the plate was first shown in a wrong place and
            // settled afterwards.
            Assert.True(Vector3.Distance(plates[i], at) < 0.5f, $"a plate moved from {plates[i]} to {at}");
            huds[i].TryGetPlate(out var center, out var size);
            foreach (var text in texts)
                Assert.False(text.Overlaps(Box(center, size)), $"a status text at {text} covers a plate at {center}");
        }
    }

    static Rect StatusBox(Zedazar unit)
    {
        // Adding the two local positions puts the text into the space of the display's parent,
        // where it is compared with the plates. Single fails if the display has no such child or
        // more than one.
        var display = ((DamageTextDisplayer)unit.DamageText!).Object;
        var status = display.Tree().Single(child => child.Name == "AbnormalText");
        var at = display.LocalPosition + status.LocalPosition;
        return Box(new Vector2(at.X, at.Y), Widget.Of(status).Rect.Size);
    }

    [Fact]
    public void A_tap_on_an_invader_makes_her_the_target_and_a_second_tap_lets_her_go()
    {
        var field = BattleExecutor.CurrentField!;
        var enemy = field.EnemyGroup.Players.OfType<Zedazar>().First(unit => unit.IsAlive);
        var figure = enemy.Get<Figure>()!;
        // Half the scaled height above the feet, so the tap lands on the body and not at its edge.
        var chest = enemy.Object.Position + Vector3.UnitY * figure.Height * enemy.Animator!.Object.WorldScale.Y * 0.5f;
        var point = field.FieldCamera!.WorldToScreen(chest).XY;

        Tap(point);
        Assert.True(enemy.Selected);
        Assert.Same(enemy, field.EnemyGroup.IndicatedTarget);
        // The same point again, with the enemy now selected, so this tap has to undo the
        // selection.
        Tap(point);
        Assert.False(enemy.Selected);
    }

    void Tap(Vector2 point)
    {
        // The pointer is moved before the button goes down, so the press starts at the point.
        // Press and release each get two frames; reported together, they could fall into one
        // frame.
        Mouse.ReportMove(point);
        Mouse.ReportButton(true);
        Host.Step(2);
        Mouse.ReportButton(false);
        Host.Step(2);
    }

    [Fact]
    public void The_advantage_marks_that_a_chosen_heroine_shows_cover_no_plate_or_mark_of_another_unit()
    {
        Party.First().Selected = true;
        Host.Step(3);
        var plates = SceneDirector
            .FindAll<HUDDisplayer>()
            .Where(hud => hud.Owner is { IsAlive: true } && hud.TryGetPlate(out _, out _))
            .ToArray();
        // Not every unit with a plate has a mark, so the marked ones are a subset and must not be
        // empty for the loop to prove anything.
        var marked = plates.Where(hud => hud.TryGetMark(out _, out _)).ToArray();
        Assert.NotEmpty(marked);
        foreach (var hud in marked)
        {
            hud.TryGetMark(out var center, out var size);
            var mark = Box(center, size);
            // A mark may touch its own unit's plate, so that pair is left out.
            foreach (var other in plates.Where(other => other != hud))
            {
                string names = $"{Zedazar.FindName(hud.Owner!.Id)} over {Zedazar.FindName(other.Owner!.Id)}";
                other.TryGetPlate(out var plateCenter, out var plateSize);
                Assert.False(mark.Overlaps(Box(plateCenter, plateSize)), $"{names}'s plate");
                if (other.TryGetMark(out var markCenter, out var markSize))
                    Assert.False(mark.Overlaps(Box(markCenter, markSize)), $"{names}'s mark");
            }
        }
    }

    /// <summary>
    /// Turns centre and size into corners: centre (10, 20) with size (4, 6) spans (8, 17) to (12,
    /// 23).
    /// </summary>
    static Rect Box(Vector2 center, Vector2 size) => Rect.FromCorners(center - size / 2, center + size / 2);

    /// <summary>
    /// Yields the two choices for each axis combined, eight points in all. Y starts at the feet and
    /// not below them, while X and Z reach out to both sides.
    /// </summary>
    static IEnumerable<Vector3> Corners(Vector3 feet, float radius, float height)
    {
        foreach (float x in new[] { -radius, radius })
        foreach (float y in new[] { 0, height })
        foreach (float z in new[] { -radius, radius })
            yield return feet + new Vector3(x, y, z);
    }
}
