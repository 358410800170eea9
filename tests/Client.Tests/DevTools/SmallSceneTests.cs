/*
 * Opens the sample scenes one at a time, works them through their buttons and checks the texts,
 * the log and the list of open scenes. Where tables load or a presentation runs over many frames,
 * a test waits with Host.RunUntil before it touches what depends on them. The two tests of
 * GachaSimulratorItemInfo need no scene: they fill its details by hand and call Apply.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Gacha;
using Quillane.Client.Story;
using Quillane.DevTools;

namespace Quillane.Client.Tests.DevTools;

public sealed class SmallSceneTests() : GameTest(developer: true)
{
    [Fact]
    public void Two_popups_stack_over_the_screen_and_an_open_one_is_refused()
    {
        Open(Main.SceneName);
        Click("Click");
        Click("Open Add1");
        Assert.NotNull(Add1.Instance);
        Click("Print");
        Click("Open Add2");
        Assert.NotNull(Add2.Instance);
        Assert.True(SceneBase.HistoryKeeper.IsTop(Add2.SceneName));
        Click("Add2PrintButton");

        // Calls the handler directly, since two popups now lie over the screen that has the
        // button.
        SceneDirector.Find<Main>()!.OnOpenAdd1();
        Settle();
        // The first error is left out of the comparison; after it, exactly one refusal must
        // remain.
        Assert.Equal(["Add1: loading the same scene more than once is not allowed."], TakeErrors().Skip(1));
        Assert.Single(OpenScenes, name => name == Add1.SceneName);

        // Closing the upper popup must leave the one below it open.
        Click("Add2CloseButton");
        Assert.Null(Add2.Instance);
        Assert.NotNull(Add1.Instance);
        Click("Add1CloseButton");
        Assert.Null(Add1.Instance);
        // Other log lines are filtered out, so this checks both the order of the clicks and that
        // each printed once.
        Assert.Equal(
            ["Clicked: Main", "print: sample.additive.add1", "print: sample.additive.add2"],
            Logged.Where(line => line.StartsWith("Clicked") || line.StartsWith("print"))
        );
    }

    [Fact]
    public void The_summons_presentation_plays_eleven_of_one_heroine_and_comes_back()
    {
        Open(GachaPlayScene.SceneName);
        Assert.Equal(11, GachaManager.CharacterInfos.Count);
        Assert.All(
            GachaManager.CharacterInfos,
            info => Assert.Equal((10011, 5, 1), (info.CharacterId, info.Grade, info.Level))
        );
        Assert.Contains("11 heroines ready", Texts);
        Assert.Equal(
            3,
            SceneDirector.FindObject("CapsulePoint")!.GetAllInChildren<Engine.Rendering.LineRenderer>().Count
        );

        Click("Play");
        // The skip button appears only some way into the presentation, so it cannot be clicked
        // straight away.
        Assert.True(Host.RunUntil(() => Texts.Contains("Skip all"), 30));
        Click("Skip all");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GachaCharacterResultMulti.SceneName), 30));
        Settle();
        // Counts only cards that are active in the tree; a card that exists but is hidden does not
        // count.
        Assert.Equal(
            11,
            Enumerable.Range(1, 11).Count(n => SceneDirector.FindObject($"Card{n}") is { ActiveInTree: true })
        );
        Host.Step(60);
        Click("OK");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GachaPlayScene.SceneName), 10));
    }

    [Theory]
    // per draw: id:grade pairs; then the texts of grades 5 and 3 and the count of grade 3
    [InlineData("", "[00FF00]★5 : (0개)  [-]", "[00FF00]★3 : (0개)  [-]", 0)]
    [InlineData(
        "10061:4 10011:3|10011:3 10121:5|80031:0",
        "[00FF00]★5 : (1개)  [-] 10121,",
        "[00FF00]★3 : (2개)  [-] 10011, 10011,",
        2
    )]
    public void A_run_gathers_its_draws_by_grade_and_counts_them(string draws, string text5, string text3, int count3)
    {
        var info = new GachaSimulratorItemInfo();
        // Dropping empty entries turns an empty string into no draws at all, so the first case
        // runs Apply on untouched details.
        var details = draws.Split('|', StringSplitOptions.RemoveEmptyEntries);
        for (int d = 0; d < details.Length; d++)
            foreach (var entry in details[d].Split(' '))
            {
                var (id, grade) = (int.Parse(entry.Split(':')[0]), int.Parse(entry.Split(':')[1]));
                // The three lists run in parallel: the same index in each must belong to the same
                // heroine.
                info.Details[d].IDs.Add(id);
                info.Details[d].Grades.Add(grade);
                info.Details[d].Names.Add($"N{id}");
            }

        // In the second case 10011 comes up in two draws, so grade 3 lists it twice and counts 2,
        // while 10121 is alone in grade 5. The grade 4 and grade 0 entries appear in neither text.
        info.Apply(7);

        Assert.Equal((7, text5, text3, count3), (info.Index, info.Text5, info.Text3, info.Count3));
        // Grade3 is the same text with each id in brackets and its name added.
        Assert.Equal(text3.Replace(" 10011,", " (10011)N10011,"), info.Grade3);
    }

    [Fact]
    public void A_second_apply_adds_entries_but_no_longer_fills_in_counts()
    {
        var info = new GachaSimulratorItemInfo();
        info.Details[0].IDs.Add(10011);
        info.Details[0].Grades.Add(3);
        info.Details[0].Names.Add("Corvanthea");
        info.Apply(1);
        info.Apply(2);

        // The first Apply has already put 1 into the heading, so the second finds nothing to fill
        // in there and only appends the id again. Count3 still goes on to 2.
        Assert.Equal("[00FF00]★3 : (1개)  [-] 10011, 10011,", info.Text3);
        Assert.Equal(2, info.Count3);
    }

    [Fact]
    public void The_simulator_lists_each_run_above_the_ones_before()
    {
        Open(GachaSimulatorScene.SceneName);
        Click("Simulate");
        Click("Simulate");

        var rows = SceneDirector.Find<GachaSimulatorScene>()!.m_List.Children;
        // The newest run stands first among the children.
        Assert.Equal(["// 2", "// 1"], rows.Select(row => row.Get<GachaSimulratorItem>()!.m_IndexText.Text));
        Assert.Contains(Texts, text => text.StartsWith("★3 : ("));
    }

    [Fact]
    public void The_dialogue_button_plays_one_dialogue_at_a_time_once_the_tables_are_in()
    {
        Open(DialogRenewal.SceneName);
        var sample = SceneDirector.Find<DialogRenewal>()!;
        // The button is of use only once the tables are in, so the flag is awaited before the
        // click.
        Assert.True(Host.RunUntil(() => sample.m_IsFinishDownLoad, 10));
        Assert.Equal(1, sample.m_ProgressBar.Value);

        Click("DialogScene.Show");
        Assert.True(Host.RunUntil(() => BattleDialogScene.Instance is not null, 5));
        // Asks again while a dialogue is open; the single Show line proves that this call did
        // nothing.
        sample.ShowDialog();
        Assert.Single(Logged, line => line == "Show");

        BattleDialogScene.Instance!.OnClose();
        Settle();
        // Closing resets the flag, which is what allows the next dialogue.
        Assert.False(sample.m_IsDialog);
        Assert.Contains("Hide", Logged);
    }

    [Fact]
    public void The_raid_sample_announces_its_boss_with_the_occurrence_popup_once_the_tables_are_in()
    {
        Open(RaidOccurSample.SceneName);
        // The table's object is switched off once loading is done, so the search includes inactive
        // objects and works in either state.
        var table = SceneDirector.Find<LoveMode.Debug.RaidOccurSampleTable>(includeInactive: true)!;
        Assert.True(Host.RunUntil(() => table.IsFinishLoad, 10));
        Assert.False(table.Object.ActiveInTree);

        Click("Occur");

        Assert.Contains(RaidPopupOccur.SceneName, OpenScenes);
        Assert.Equal(11, RaidManager.DovuInfo.RaidID);
        // The popup is open before its animator is there, so the animator gets a wait of its own.
        Assert.True(Host.RunUntil(() => Popup<RaidPopupOccur>().Animator is not null, 10));
    }

    [Fact]
    public void The_worker_thread_loads_every_table_of_the_client()
    {
        Open(SpeechDialogScreen.SceneName);
        var loader = SceneDirector.Find<SpeechDialog>()!.m_DataThreadLoader;
        // The loading runs on a worker thread beside the frames, so its flag is polled while
        // frames go by.
        Assert.True(Host.RunUntil(() => loader.IsDone, 30));

        // Looks up one table by number and one by text key, so both kinds of key are covered.
        Assert.NotNull(DataStorage.Find<CharacterData>(10011));
        Assert.NotNull(DataStorage.Find<SystemStringData>("ui_ok"));
        Assert.Contains(Texts, text => text.EndsWith(" tables loaded"));
    }
}
