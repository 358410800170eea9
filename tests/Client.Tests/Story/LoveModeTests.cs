/*
 * Drives the love mode screens through the shared static state of LoveManager, LoveModeScene and
 * LoveDialog. Tests of single rows or answer lists build the object directly, while the others go
 * through Enter, which signs in, loads the scene and taps past the greeting before handing it
 * back. Find then fetches the component under test from the open scenes. Stage rows are put in
 * place with SetRows before anything reads them, and time passes just when Host.Run or
 * Host.RunUntil is called, so a check made without either sees what the call did at once.
 */
using Quillane.Client.Story;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Story;

/// <summary>Love mode against the local server, on the account whose heroines stand at the points that matter.</summary>
public sealed class LoveModeTests : GameTest
{
    /// <summary>
    /// These are the keys of LoveManager.LoveInfos and the AttractID of the stage rows. Brisolde,
    /// who appears in the list test, has 3.
    /// </summary>
    const int Corvanthea = 1;
    const int Jorra = 2;

    readonly GameServer _server;

    public LoveModeTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// Inactive objects count too, so a panel that is still closed can be found. With no match
    /// First throws, which fails the test at the search and not later on a null.
    /// </summary>
    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First();

    /// <summary>Love mode with a heroine, past the cover and her greeting.</summary>
    LoveModeScene Enter(int attractId)
    {
        // The order matters: the bonds belong to the signed-in account, so InitData follows the
        // sign-in, and LoadLevel needs a heroine that is already known. The scene opens over
        // several frames, hence the wait before the greeting is tapped.
        SignIn(_server, PreparedAccount.Bonded);
        LoveManager.InitData();
        LoveManager.LoadLevel(attractId);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(LoveModeScene.SceneName)));
        Host.Run(3);
        Click("GreetingTap");
        Host.Run(1);
        return Find<LoveModeScene>();
    }

    /// <summary>
    /// The level doubles as the row's ID, so two stages in one test need different levels. A dialog
    /// of 0 stands for a stage that has no talk.
    /// </summary>
    static CharacterAttractStigmaData Stage(int level, int rate, int dialog = 0) =>
        new()
        {
            ID = level,
            AttractID = Corvanthea,
            SpecLevel = level,
            SpecTypeRate = rate,
            DialogID = dialog,
        };

    [Theory]
    // Before the first stage, at a stage, between two, past the last below the last level, and at the last level.
    [InlineData(5, "-", "0")]
    [InlineData(10, "Stats +1%", "1")]
    [InlineData(25, "Stats +2%", "2")]
    [InlineData(45, "Stats +3%", "3")]
    [InlineData(50, "Stats +3%", "3")]
    public void A_row_names_the_bonus_of_the_stage_reached(int level, string bonus, string reached)
    {
        // The rates 1, 2 and 3 equal the stage numbers, so the bonus text shows which stage was
        // taken. At level 25 the stages at 10 and 20 are reached and 30 is not: index 2 of 3,
        // "Stats +2%" and a progress of 2/3.
        SetRows([Stage(10, 1), Stage(20, 2), Stage(30, 3)]);
        LoveManager.LoveInfos[Corvanthea] = new(Corvanthea, 1, level, 0, 1, [1]);

        var row = new LoveCharacterItemInfo(Corvanthea);

        Assert.Equal((bonus, reached, "3"), (row.NextValue, row.CurrentIndex, row.MaxIndex));
        Assert.Equal(int.Parse(reached) / 3f, row.Progress);
        Assert.NotNull(row.Action);
    }

    [Fact]
    public void A_heroine_without_a_bond_is_locked_and_leads_nowhere()
    {
        // The missing entry in LoveInfos is what locks the row; no sign-in is needed, since the
        // row reads the dictionary alone.
        LoveManager.LoveInfos.Clear();

        var row = new LoveCharacterItemInfo(Corvanthea);

        Assert.True(row.IsLock);
        Assert.Equal(("-", "0", 0), (row.NextValue, row.CurrentIndex, row.LoveLevel));
        Assert.Null(row.Action);
    }

    [Fact]
    public void The_list_puts_favourites_first_then_the_higher_levels_and_searches_names_as_typed()
    {
        SignIn(_server, PreparedAccount.Bonded);
        LoveManager.LoadLevelCharacterList();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(LoveCharacterListScene.SceneName)));
        Host.Run(2);
        var list = Find<LoveCharacterListScene>();
        // Rows are ordered by their height on the screen, because the order in which objects are
        // found need not be the order a player sees. Rows with an empty label are left out.
        string[] Names() =>
            [
                .. SceneDirector
                    .Scenes.SelectMany(scene => scene.Roots)
                    .SelectMany(root => root.GetAllInChildren<LoveCharacterItem>())
                    .OrderByDescending(item => item.Object.Position.Y)
                    .Select(item => item.Object.GetInChildren<Label>()!.Text)
                    .Where(name => name != ""),
            ];
        Assert.Equal(["Jorra", "Corvanthea", "Brisolde"], Names().Take(3));

        // The mark stays where it was until the list is sorted again.
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<LoveCharacterItem>())
            .Single(item => item.Object.GetInChildren<Label>()!.Text == "Brisolde")
            .OnClickFavorite();
        Host.Run(1);
        Assert.Equal(["Jorra", "Corvanthea", "Brisolde"], Names().Take(3));
        // A blank filter lets everyone through but sorts again, which moves Brisolde from third to
        // first.
        list.ApplyFilter(" ");
        Host.Run(2);
        Assert.Equal(["Brisolde", "Jorra", "Corvanthea"], Names().Take(3));

        // The search minds capitals, so "corv" finds nobody, while the space after "Corv " is
        // ignored.
        list.ApplyFilter("corv");
        Host.Run(2);
        Assert.Empty(Names());
        list.ApplyFilter("Corv ");
        Host.Run(2);
        Assert.Equal(["Corvanthea"], Names());
        // The tap changed the bond itself and not just the row, so the mark outlives the filtering
        // that rebuilt the list.
        Assert.True(LoveManager.LoveInfos[3].IsFavorite);
    }

    [Theory]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(1, new[] { 0, 2, 1 })]
    [InlineData(2, new[] { 1, 2, 0 })]
    [InlineData(3, new[] { 2, 1, 0 })]
    public void Three_answers_come_in_one_of_four_orders(int draw, int[] order)
    {
        // The stub throws unless a number below 4 is asked for, which pins the range of the draw
        // as well as its result. Each order lists indices into infos: a draw of 1 gives 0, 2, 1,
        // so the answers appear as a, c, b.
        var answers = new LoveAnswerList { Draw = max => max == 4 ? draw : throw new InvalidOperationException() };
        List<LoveAnswerList.LoveAnswerListInfo> infos = [new("a", 1, "A"), new("b", 2, "B"), new("c", 3, "C")];

        var shown = answers.RandInfos(infos);

        Assert.Equal(order.Select(i => infos[i].ID), shown.Select(info => info.ID));
    }

    [Theory]
    [InlineData(0, "b", "a")]
    [InlineData(1, "a", "b")]
    public void Two_answers_are_swapped_for_a_draw_of_nought(int draw, string first, string second)
    {
        var answers = new LoveAnswerList { Draw = _ => draw };

        var shown = answers.RandInfos([new("a", 1, "A"), new("b", 2, "B")]);

        Assert.Equal([first, second], shown.Select(info => info.ID));
    }

    [Fact]
    public void A_talk_without_choices_sends_its_one_answer_and_shows_no_button()
    {
        Enter(Jorra);
        var answers = Find<LoveAnswerList>();
        string? sent = null;
        // The callback has to be set before Show, because a talk without choices answers during
        // that very call.
        answers.InitData(answer => sent = answer);

        answers.Show(2201);

        Assert.Equal("select_empty", sent);
        Assert.All(answers.m_Objs, button => Assert.False(button.Active));
    }

    [Fact]
    public void A_line_that_is_missing_ends_the_talk_before_the_answers_without_an_end()
    {
        var scene = Enter(Corvanthea);
        scene.ChangeState(eLoveUIState.Dialog);
        var dialog = Find<LoveDialog>();

        dialog.StartDialog(999999, eLoveDialog.Default);
        Host.Run(1);

        Assert.Contains("dialogue data id is invalid. [999999]", TakeErrors());
        // The failed line leaves the state at Dialog, so nothing moves on to the answers, and the
        // current ID falls back to 0.
        Assert.Equal(eLoveUIState.Dialog, LoveModeScene.State);
        Assert.Equal(0, LoveDialog.CurrentDialogId);
    }

    [Fact]
    public void A_gain_over_several_levels_fills_the_bar_once_for_each_with_a_level_up_each_time()
    {
        Enter(Corvanthea);
        var gauge = Find<LoveGaugeLevel>();
        var total4 = DataStorage.Find<AttractExpData>(4)!.AttractExpTotal;
        // Earlier lines are counted first, so that the difference holds just the level-ups of this
        // gain. Three of them up to level 7 mean that the bar starts at level 4.
        var levelUps = Logged.Count(line => line == "DisplayLevelup");

        gauge.Gauge(7, total4 + 5);
        Assert.True(Host.RunUntil(() => gauge.Levels.Shown == 7));

        Assert.Equal((7, 7), gauge.Levels);
        Assert.Equal(3, Logged.Count(line => line == "DisplayLevelup") - levelUps);
        Assert.Equal("7", gauge.m_LevelText.Text);
    }

    [Fact]
    public void A_jump_of_two_levels_also_checks_the_one_skipped_and_a_longer_one_only_the_new_level()
    {
        SetRows([Stage(10, 1, 50501), Stage(11, 2, 51001), Stage(12, 3, 52001)]);
        var scene = Enter(Corvanthea);

        // From 9 to 11 both 10 and 11 have a talk, and the one of the skipped level 10 is kept.
        // From 9 to 12 the levels 10 and 11 are passed over and the talk of 12 is set.
        scene.CheckLevelup(9, 11);
        Assert.Equal(50501, LoveManager.EventDialogID);

        scene.CheckLevelup(9, 12);
        Assert.Equal(52001, LoveManager.EventDialogID);

        // Cleared first, or the 52001 left by the jump before would hide whether an unchanged
        // level sets a talk.
        LoveManager.EventDialogID = 0;
        scene.CheckLevelup(12, 12);
        Assert.Equal(0, LoveManager.EventDialogID);
    }

    [Fact]
    public void The_accessory_panel_hides_the_others_and_back_closes_it_in_place_of_leaving()
    {
        var scene = Enter(Corvanthea);

        scene.ChangeState(eLoveUIState.SelectAccesary);
        Host.Run(1);
        Assert.Contains("No accessories yet.", Texts);
        scene.RequestSaveAccessary();
        Assert.Contains("RequestSaveAccessary", Logged);

        // With the panel open, back returns the state to Default and the scene stays open.
        scene.ClickBack();
        Host.Run(1);
        Assert.Equal(eLoveUIState.Default, LoveModeScene.State);
        Assert.DoesNotContain("No accessories yet.", Texts);
        Assert.Contains(LoveModeScene.SceneName, OpenScenes);
    }

    [Fact]
    public void Tapping_the_costume_that_she_wears_sends_nothing()
    {
        var scene = Enter(Jorra);
        scene.OnClickCostume();
        Host.Run(1);
        var worn = SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .SelectMany(root => root.GetAllInChildren<LoveCostumeIcon>())
            .Single(icon => icon.Version == LoveManager.CurrentLoveInfo!.VersionID);
        // Requests logged on the way into the scene are skipped, so that only what follows the tap
        // is judged.
        var before = Logged.Count();

        worn.OnClickButton();
        Host.Run(1);

        Assert.DoesNotContain(Logged.Skip(before), line => line.Contains("api/attract/costume"));
    }
}
