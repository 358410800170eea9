/*
 * Checks on a running scene how the displays over battle units queue effects, share icons and keep
 * floating numbers apart, and when units speak or turn ragged. The display tests share one screen,
 * opened in the constructor, and find its displays by type or by position, so the coordinates in
 * the layout are part of the tests. A test sets a value, lets Host run frames or seconds, then
 * reads the texts and their areas. The speech tests build units without that screen and read a
 * recorder in place of real bubbles.
 */
using Quillane.Client.Battle;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Battle;

/// <summary>The displays over the units, on a screen of their own.</summary>
public sealed class BattleDisplayTests : RunningBattleTest
{
    const string Screen = "UnitDisplayScreen";

    public BattleDisplayTests()
    {
        Layouts.Register<DisplayScreen>(Screen);
        Open(Screen);
    }

    /// <summary>
    /// Takes the first component of the type that the director finds and throws when there is none;
    /// tests that need a particular display select it by position instead.
    /// </summary>
    static T Shown<T>()
        where T : Component => SceneDirector.FindAll<T>().First();

    [Fact]
    public void Queued_displays_play_one_after_another_and_a_new_start_plays_the_next_at_once()
    {
        var hud = Shown<HUDDisplayer>();
        var played = new List<int>();
        for (int i = 1; i <= 4; i++)
        {
            // A for loop has one variable that its lambdas share, so without this copy the queued
            // actions would add whatever i holds when they run, not 1 to 4.
            int each = i;
            hud.CachingActions(() => played.Add(each));
        }
        // The null goes in behind the four actions: playing the queue to its end must neither
        // throw on it nor add to the list.
        hud.CachingActions(null!);

        // This call runs action 1 at once, and the clock brings action 2 after one interval. The
        // second call does not wait for the next interval but runs 3 straight away, and one more
        // second is enough for 4.
        hud.PlayCachedActions();
        Assert.Equal([1], played);
        Host.Run(HUDDisplayer.ActionInterval + 0.05f);
        Assert.Equal([1, 2], played);
        hud.PlayCachedActions();
        Assert.Equal([1, 2, 3], played);
        Host.Run(1);
        Assert.Equal([1, 2, 3, 4], played);
    }

    [Fact]
    public void A_hidden_display_plays_its_queue_at_once_and_keeps_nothing_for_when_it_shows_again()
    {
        var hud = Shown<HUDDisplayer>();
        var played = new List<int>();
        hud.Hide();
        for (int i = 1; i <= 3; i++)
        {
            int each = i;
            hud.CachingActions(() => played.Add(each));
        }

        hud.PlayCachedActions();
        Assert.Equal([1, 2, 3], played);
        // Shown again, the display gets another play call and a full second; the unchanged list
        // proves that the queue was emptied while it was hidden.
        hud.Object.Active = true;
        hud.PlayCachedActions();
        Host.Run(1);
        Assert.Equal([1, 2, 3], played);
    }

    [Fact]
    public void A_composite_hands_back_one_icon_through_which_every_display_counts_down_and_lets_go()
    {
        var huds = SceneDirector.FindAll<HUDDisplayer>().Take(2).ToArray();
        var composite = new MultiHUDDisplayer();
        composite.RegisterHUD(huds[0]);
        composite.RegisterHUD(huds[1]);

        // One icon is handed back though both displays draw one, so each text is counted twice:
        // "2" after creation, "1" after the update.
        var icon = composite.CreateHUDIcon(1234, "status_burn", 2)!;
        Host.Step();
        Assert.Equal(2, Texts.Count(text => text == "2"));
        composite.UpdateHUDIcon(icon, "status_burn", 1);
        Host.Step();
        Assert.Equal(2, Texts.Count(text => text == "1"));
        Assert.Equal("1234", icon.Object.Name);
        Assert.Same(huds[1], icon.Object.GetInParents<HUDDisplayer>());

        // Letting go takes two calls: the composite's, and the holder's own destruction of the
        // returned icon. After both, neither display may keep an icon, including huds[0], whose
        // icon the caller never held.
        composite.DestroyHUDIcon(icon);
        icon.Object.DestroyNow();
        Host.Step();
        Assert.Null(huds[0].GetInChildren<HUDIcon>());
        Assert.Null(huds[1].GetInChildren<HUDIcon>());
    }

    [Fact]
    public void Numbers_shown_together_each_keep_a_place_of_their_own()
    {
        var text = Shown<DamageTextDisplayer>();
        // Seven hits, -100 to -106, and one critical are set without a step between them, hence
        // the eight texts and the depth of 8 below.
        for (int i = 0; i < 7; i++)
            text.Damage = -100 - i;
        text.Critical = -999;
        // Each number pops in; once it has settled it must stand clear of the others.
        Host.Run(0.25f);

        var shown = WidgetQuery.Texts().Where(each => each.Text.StartsWith('-')).ToArray();
        Assert.Equal(8, shown.Length);
        Assert.Equal(8, text.DamageTextDepth);
        for (int i = 0; i < shown.Length; i++)
        for (int j = i + 1; j < shown.Length; j++)
            Assert.False(shown[i].Area.Overlaps(shown[j].Area), $"{shown[i].Text} covers {shown[j].Text}");

        Host.Run(DamageTextDisplayer.RiseSeconds);
        Assert.DoesNotContain(WidgetQuery.Texts(), each => each.Text.StartsWith('-'));
        Assert.Equal(0, text.DamageTextDepth);
        text.Heal = 250;
        Host.Step();
        Assert.Contains("+250", Texts);
    }

    [Fact]
    public void Numbers_shown_one_after_another_over_neighbours_stay_clear_of_each_other_and_the_plates_as_they_rise()
    {
        // Of the four number displays only the one at (0, -200) lies below -100 and only the one
        // at (-90, -90) lies left of -50; Single throws if a change to the screen breaks that.
        var low = SceneDirector.FindAll<DamageTextDisplayer>().Single(display => display.Object.LocalPosition.Y < -100);
        var beside = SceneDirector
            .FindAll<DamageTextDisplayer>()
            .Single(display => display.Object.LocalPosition.X < -50);
        // The hits come in three waves, at 0, 0.3 and 0.5 seconds, so numbers at different stages
        // of their rise share the space.
        low.Damage = -101;
        beside.Damage = -111;
        Host.Run(0.3f);
        low.Critical = -202;
        beside.Critical = -222;
        low.Damage = -303;
        Host.Run(0.2f);
        // And more while all of those rise.
        low.Ravage = -404;
        low.Heal = 505;
        beside.ExtraDamage = -555;

        var plates = SceneDirector.FindAll<HUDDisplayer>().Select(PlateArea).OfType<Rect>().ToArray();
        for (float shown = 0; shown < DamageTextDisplayer.RiseSeconds; shown += 0.1f)
        {
            // The numbers are read again at each tenth of a second because they move and
            // disappear. Starting j after i compares each pair once and no number with itself.
            var numbers = WidgetQuery.Texts().Where(each => each.Text is ['-' or '+', ..]).ToArray();
            for (int i = 0; i < numbers.Length; i++)
            {
                for (int j = i + 1; j < numbers.Length; j++)
                    Assert.False(
                        numbers[i].Area.Overlaps(numbers[j].Area),
                        $"{numbers[i].Text} covers {numbers[j].Text} {shown:0.0} s on"
                    );
                Assert.DoesNotContain(plates, plate => numbers[i].Area.Overlaps(plate));
            }
            Host.Run(0.1f);
        }
    }

    /// <summary>
    /// Turns the plate's centre, given relative to the middle of the parent, into a screen
    /// rectangle by its corner. With the parent's centre at (400, 300), a plate centre of (150, 40)
    /// and a size of (100, 20), the corner is (500, 330). Null means that the display reports no
    /// plate.
    /// </summary>
    static Rect? PlateArea(HUDDisplayer hud)
    {
        if (!hud.TryGetPlate(out var center, out var size))
            return null;
        var origin = Widget.Of(hud.Object.Parent!).ScreenRect.Center;
        return new Rect(origin.X + center.X - size.X / 2, origin.Y + center.Y - size.Y / 2, size.X, size.Y);
    }

    [Fact]
    public void Every_number_of_a_kind_rises_from_the_same_point_however_often_its_texts_are_used()
    {
        var text = SceneDirector
            .FindAll<DamageTextDisplayer>()
            .Single(display => display.Object.LocalPosition.Y < -100);
        var starts = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            text.Critical = -4321;
            Host.Step();
            starts.Add(WidgetQuery.Texts().Single(each => each.Text == "-4321").Area.Center.Y);
            // The wait outlasts the rise, so the number is gone before the next is set; two
            // "-4321" at once would make Single throw.
            Host.Run(DamageTextDisplayer.RiseSeconds + 0.1f);
        }
        Assert.All(starts, start => Assert.Equal(starts[0], start, 1));
    }

    [Fact]
    public void Numbers_over_a_unit_by_the_top_of_the_screen_end_their_rise_under_it()
    {
        // Only the display at (0, 560) has a positive height. Its numbers run from -9000 to -9003,
        // so the prefix -900 finds all four.
        var text = SceneDirector.FindAll<DamageTextDisplayer>().Single(display => display.Object.LocalPosition.Y > 0);
        for (int i = 0; i < 4; i++)
            text.Damage = -9000 - i;
        // Most of the way up, before the numbers fade.
        Host.Run(DamageTextDisplayer.RiseSeconds * 0.55f);

        var top = Widget.Of(text.Object.Parent!).ScreenRect.MaxY;
        var shown = WidgetQuery.Texts().Where(each => each.Text.StartsWith("-900", StringComparison.Ordinal)).ToArray();
        Assert.Equal(4, shown.Length);
        Assert.All(shown, each => Assert.True(each.Area.MaxY <= top + 0.5f, $"{each.Text} reaches {each.Area.MaxY}"));
    }

    [Fact]
    public void Numbers_under_a_neighbours_plate_rise_from_over_it()
    {
        var hud = SceneDirector.FindAll<HUDDisplayer>().First(each => each.Object.LocalPosition.X > 100);
        var text = SceneDirector.FindAll<DamageTextDisplayer>().Single(display => display.Object.LocalPosition.X > 100);
        text.Damage = -7001;
        Host.Step(2);

        Assert.True(hud.TryGetPlate(out var center, out var size));
        var origin = Widget.Of(hud.Object.Parent!).ScreenRect.Center;
        var plate = new Rect(origin.X + center.X - size.X / 2, origin.Y + center.Y - size.Y / 2, size.X, size.Y);
        var number = WidgetQuery.Texts().Single(each => each.Text == "-7001");
        Assert.False(number.Area.Overlaps(plate), $"{number.Area} covers the plate at {plate}");
    }

    [Fact]
    public void A_plate_that_comes_under_numbers_in_flight_lifts_them_over_it()
    {
        var hud = SceneDirector.FindAll<HUDDisplayer>().First(each => each.Object.LocalPosition.X > 100);
        var text = SceneDirector.FindAll<DamageTextDisplayer>().Single(display => display.Object.LocalPosition.X > 100);
        text.Damage = -7001;
        text.Ravage = -158;
        Host.Step(2);

        // As the camera turns, the neighbour's plate comes to stand across the lowest of them.
        var lowest = WidgetQuery.Texts().Single(each => each.Text == "-158").Area;
        var plate = PlateArea(hud)!.Value;
        // The shift is the difference between the two centres: a number at 260 and a plate at 310
        // give -50, which brings them level. The plate's rectangle is a value taken before the
        // move, so it has to be measured again afterwards.
        hud.Object.LocalPosition += new Vector3(0, lowest.Center.Y - plate.Center.Y, 0);
        Host.Step(2);

        plate = PlateArea(hud)!.Value;
        foreach (var number in WidgetQuery.Texts().Where(each => each.Text is "-7001" or "-158"))
            Assert.False(number.Area.Overlaps(plate), $"{number.Text} at {number.Area} covers the plate at {plate}");
    }

    [Fact]
    public void Numbers_stay_over_the_place_once_shown_until_their_heroine_starts_to_act()
    {
        var text = Shown<DamageTextDisplayer>();
        var heroine = TestHeroine.Make();
        // The heroine must hold the display for her turn to reach it: LinkPlayer is false once a
        // number is shown, and PlayTurn makes it true again.
        heroine.DamageText = text;
        Assert.Same(text, text.BillboardCamera);

        text.Damage = -10;
        Assert.False(text.BillboardCamera!.LinkPlayer);
        heroine.PlayTurn();
        Assert.True(text.BillboardCamera.LinkPlayer);
    }

    [Fact]
    public void A_display_made_without_a_part_says_which_and_drops_what_it_cannot_show()
    {
        var hud = Shown<BareHUD>();
        // Without a template the icon comes back as null, and the list below has no line for it.
        // The five calls that follow log one line apiece, and the list is compared whole and in
        // order.
        Assert.Null(hud.CreateHUDIcon(1, "status_burn", 2));
        hud.HpValue = 0.5f;
        hud.ShieldValue = 0.5f;
        hud.Level = 3;
        hud.ShowCostumeCrushIcon("costume_destroy_icon");
        hud.ShowCostumeCrushFail();
        Assert.Equal(
            [
                "HUDDisplayer: Hp Progressbar is null.",
                "HUDDisplayer: Shield Progressbar is null.",
                "HUDDisplayer: Level Text is null.",
                "HUDDisplayer: Costume Crush Icon is null.",
                "HUDDisplayer: Costume Crush Fail Posting is null.",
            ],
            Logged.Where(line => line.StartsWith("HUDDisplayer:", StringComparison.Ordinal))
        );
    }

    /// <summary>A display whose template lacks its bars, level, crush marks and icon template.</summary>
    sealed class BareHUD : HUDDisplayer
    {
        /// <summary>
        /// The members are cleared after the base layout has run; the other way round, whatever it
        /// assigns to them would stand.
        /// </summary>
        public override void Layout()
        {
            base.Layout();
            (m_HpProgressBar, m_ShieldProgressBar, m_LevelText) = (null, null, null);
            (m_CustumeCrushIcon, m_CustumeCrushFail, BuffIconTemplate) = (null, null, null);
        }
    }

    sealed class DisplayScreen : SceneBase, ILayout
    {
        /// <summary>
        /// Tests pick displays by conditions such as Y &lt; -100 or X &gt; 100, so a display added
        /// or moved here must leave one match of its type for each condition used with Single.
        /// </summary>
        public void Layout() =>
            ScreenRoot(
                this,
                Group(
                        Build<HUDDisplayer>().At(-150, 0),
                        Build<HUDDisplayer>().At(150, 0),
                        Build<DamageTextDisplayer>().At(0, -200),
                        Build<DamageTextDisplayer>().At(0, 560),
                        Build<DamageTextDisplayer>().At(150, -50),
                        Build<BareHUD>().At(0, 300),
                        // Near enough to the lowest for their numbers to meet.
                        Build<DamageTextDisplayer>().At(-90, -90)
                    )
                    .Cover()
            );
    }
}

/// <summary>The lines that units say in battle, and the costume break's cut-in.</summary>
public sealed class BattleSpeechTests : GameTest
{
    sealed class Bubbles : IBattleEmotionText
    {
        public readonly List<(int Bubble, string Key)> Said = [];

        public TalkBox? SpeechInfo { get; set; }

        public void ShowSpecialAttackIcon() { }

        public void ShowAttackIcon() { }

        public void ShowEmotionIcon(eEmotionIconType iconType) { }

        public void ShowSpeechBubble(int index, string message) => Said.Add((index, message));
    }

    /// <summary>
    /// For HPless the value is a share of full health: 0.3 of 1000 hit points is 300. The position
    /// is matched against the unit's PlaceOrder.
    /// </summary>
    static CharacterSpeechData Line(eCharacterSpeechCondition condition, int position, float value, string key) =>
        new()
        {
            Condition = (int)condition,
            CharacterPosition = position,
            Value = value,
            Speech = key,
            SpeechType = 1,
        };

    /// <summary>
    /// Wires a spawned unit to its place and to a recorder that carries the lines, then returns
    /// both, so that a test can change the unit and read what it said.
    /// </summary>
    static (TestHeroine Unit, Bubbles Text) Speaker(int placeOrder, params CharacterSpeechData[] lines)
    {
        var unit = TestHeroine.Make(hp: 1000);
        unit.Object.Spawn();
        var place = SceneObject.Create("Place").Add<ActorPlace>();
        place.PlaceOrder = placeOrder;
        unit.Place = place;
        var text = new Bubbles { SpeechInfo = new TalkBox(lines) };
        unit.EmotionText = text;
        return (unit, text);
    }

    [Fact]
    public void A_low_health_line_is_said_once_below_its_ratio_and_never_after_the_last_words()
    {
        var (unit, text) = Speaker(
            2,
            Line(eCharacterSpeechCondition.HPless, 2, 0.3f, "speech_low"),
            Line(eCharacterSpeechCondition.Death, 2, 1.5f, "speech_death")
        );
        // 500 of 1000 is 0.5, above the line's 0.3, so nothing is said. The drops to 0.3 and 0.2
        // must give one line between them.
        unit.Hp = 500;
        Assert.Empty(text.Said);
        unit.Hp = 300;
        unit.Hp = 200;
        Assert.Equal([(1, "speech_low")], text.Said);

        unit.Hp = 0;
        Assert.Equal((1, "speech_death"), text.Said[^1]);
        Assert.True(text.SpeechInfo!.IsUse(eCharacterSpeechCondition.Death));
    }

    [Fact]
    public void A_line_of_another_place_is_not_said_and_leaves_the_occasion_open()
    {
        var (unit, text) = Speaker(1, Line(eCharacterSpeechCondition.Appearance, 3, 0, "speech_other"));
        // The unit stands at place 1 and the line belongs to place 3. IsUse staying false shows
        // that a line that does not fit leaves the condition unspent.
        text.SpeechInfo!.ShowAppearanceSpeech(unit);
        Assert.Empty(text.Said);
        Assert.False(text.SpeechInfo.IsUse(eCharacterSpeechCondition.Appearance));
    }

    [Fact]
    public void A_broken_costume_turns_ragged_only_when_its_cut_in_has_closed()
    {
        var unit = TestHeroine.Make(durability: 100);
        unit.Object.Spawn();
        unit.SetId(10011);
        unit.Broken = true;
        Defines.UseSkillIllustScreen = true;
        Assert.False(string.IsNullOrEmpty(DevelopExtensions.DamageSpineName(unit)));

        unit.DisplayDamageIllust();
        // The first wait catches the cut-in while it is open, when the unit must still be whole.
        // The second ends at the moment she turns ragged, and by then the cut-in must be closed.
        Assert.True(Host.RunUntil(() => AdditiveIllustScene.Displaying, 10));
        Assert.False(unit.InRagged);
        Assert.True(Host.RunUntil(() => unit.InRagged, 20));
        Assert.False(AdditiveIllustScene.Displaying);
    }
}
