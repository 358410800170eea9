/*
 * Runs two developer tools for love dialogue in a headless game: the automatic walk of
 * LoveDialogDebug and the browsing screen of LoveDialogPreview. The tests call the handlers behind
 * the controls directly and read the outcome from the texts, gauges and indexes that the tools
 * expose. The preview tests start at OpenPreview, which returns once the first name is drawn, and
 * several compare the whole place in the list at once through Position.
 */
using LoveMode.Debug;
using Quillane.DevTools;

namespace Quillane.Client.Tests.DevTools;

public sealed class LoveDialogToolTests() : GameTest(developer: true)
{
    [Fact]
    public void The_walk_asks_for_an_id_and_plays_an_answer_without_follow_up_straight_on()
    {
        Open(LoveDialogDebug.SceneName);
        var walk = SceneDirector.Find<LoveDialogDebug>()!;
        Assert.True(Host.RunUntil(() => walk.IsFinishLoad));
        walk.AttractID = 0;
        walk.OnClickStartDebug();
        Assert.Equal("Insert AttractID =>", walk.m_Debug.Text);

        // Jorra's second talk has the empty answer alone, which leads nowhere.
        (walk.AttractID, walk.IsShowID) = (2, true);
        var answers = new List<string>();
        walk.OnClickStartDebug();
        // The condition doubles as a sampler: at each check it notes the answer on show, then asks
        // whether the walk has ended. A text stays up over several checks, so it is added only
        // when new, and the count below is one of distinct texts in order of first appearance.
        Assert.True(
            Host.RunUntil(
                () =>
                {
                    if (walk.m_ChoiceText.Text is { Length: > 0 } shown && !answers.Contains(shown))
                        answers.Add(shown);
                    return walk.m_Debug.Text == "Finish";
                },
                realSeconds: 120
            )
        );
        Assert.Equal(6, answers.Count);
        Assert.Contains("[00FF00]ID: select_empty[-] SelectEmpty", answers);
        Assert.StartsWith("[00FF00]ID: love_jorra_1_a[-] ", answers[0]);
        Assert.Equal(1, walk.m_DialogProgressBar.Value);
    }

    [Fact]
    public void Steps_hold_repeat_and_stop_at_the_ends()
    {
        var preview = OpenPreview();
        Assert.Equal("Corvanthea ID : 1", preview.m_ZedazarNameText.Text);
        Assert.Equal("1/3", preview.m_IndexEachText.Text);

        // Held, one step every twenty-one frames.
        preview.OnPress(new SceneObject("Next"));
        // Pressing adds no step of its own to the held one: the index is 1 after 21 frames and 2
        // after 42.
        Host.Step(21);
        Assert.Equal(1, preview.IndexEach);
        Host.Step(21);
        Assert.Equal(2, preview.IndexEach);
        preview.OnRelease();

        // The last talk of the last set stays, with both gauges full.
        preview.Next();
        Assert.Equal((0, 2, "3/3", 1f, 1f), Position(preview));

        preview.OnClickJumpLevel();
        // The gauge runs from the first talk to the last, so with three talks 1/3 reads 0 and 3/3
        // reads 1. IndexTotal is 0 in both places, and only the total gauge tells them apart.
        Assert.Equal((0, 0, "1/3", 0f, 0f), Position(preview));
        preview.Prev();
        Assert.Equal((0, 0, "1/3", 0f, 0f), Position(preview));
    }

    [Fact]
    public void A_set_of_one_dialogue_shows_its_gauge_full()
    {
        var preview = OpenPreview();
        var set = Assert.Single(DataStorage.FindAll<AttractDialogueSetData>(row => row.AttractID == 1) ?? []);
        // The loaded row is changed in place, so Init has to run again before the preview reflects
        // the shorter set.
        set.Dialogs = [set.Dialogs[0]];
        preview.Init();
        // First and last talk coincide here, and the gauge takes the full value instead of the 0
        // that 1/3 gives. The total gauge fills only after Next is tried at the end.
        Assert.Equal((0, 0, "1/1", 1f, 0f), Position(preview));
        preview.Next();
        Assert.Equal((0, 0, "1/1", 1f, 1f), Position(preview));
    }

    [Fact]
    public void An_answer_that_leads_nowhere_ends_the_follow_ups_and_a_dialogue_id_shows_it_alone()
    {
        var preview = OpenPreview();
        preview.m_Input.Value = "2201";
        preview.OnClickSummit();

        Assert.Equal("ID : 2201", preview.m_AttractDialogSet.Text);
        Assert.Equal("Corvanthea ID : 1", preview.m_ZedazarNameText.Text);
        Assert.Equal("\n*선택지 없음", preview.m_Choices[0].m_DescriptionText.Text);
        Assert.Equal("", preview.m_Choices[1].m_DescriptionText.Text);
        // Assert.Single checks that a list holds exactly one entry and hands it over for the
        // comparison.
        Assert.All(preview.m_NextDialogInfosScroll, list => Assert.Equal("", Assert.Single(list.Infos).ID));
    }

    [Fact]
    public void A_name_search_shows_each_match_in_turn_and_the_face_sheet_of_a_missing_folder_opens_nothing()
    {
        var preview = OpenPreview();
        // "ra" is in Jorra's name and in Velmira's.
        preview.m_Input.Value = "ra";
        preview.OnClickSummit();
        var matches = preview.CardInfos.Where(card => card.ZedazarName.Contains("ra")).ToArray();
        // With a single match, the first and the last would be the same card and the next check
        // would prove nothing about running through them.
        Assert.True(matches.Length > 1);
        Assert.EndsWith($"ID : {matches[^1].AttractID}", preview.m_ZedazarNameText.Text);

        preview.OnClickShowFace();
        Assert.Empty(Host.OpenedFiles);
        Assert.Contains(Logged, line => line.StartsWith("not found face sheet : "));
    }

    [Fact]
    public void The_face_sheet_of_the_heroine_opens_with_the_desktops_viewer()
    {
        var folder = Directory.CreateTempSubdirectory("faces-").FullName;
        foreach (var name in new[] { "02_jorra.png", "01_corvanthea.png" })
            File.WriteAllText(Path.Combine(folder, name), "");
        // The path has to be stored before the scene opens, because opening it is what reports a
        // missing folder.
        PrefsStore.SetString(LoveDialogPreview.FacePathKey, folder);
        var preview = OpenPreview(expectMissingFolder: false);

        preview.OnClickShowFace();

        // Of the two files, the one numbered and named like heroine 1, who is on show, must be
        // picked. Empty files will do, since only the path is compared.
        Assert.Equal([Path.Combine(folder, "01_corvanthea.png")], Host.OpenedFiles);
    }

    /// <summary>
    /// One tuple makes a failed comparison show both indexes, the label and both gauges together.
    /// </summary>
    static (int, int, string, float, float) Position(LoveDialogPreview preview) =>
        (
            preview.IndexTotal,
            preview.IndexEach,
            preview.m_IndexEachText.Text,
            preview.m_GaugeEach.Value,
            preview.m_GaugeTotal.Value
        );

    /// <summary>
    /// Without a stored face folder, opening the scene logs an error, which is taken and checked
    /// here; a test that supplies the folder passes false.
    /// </summary>
    LoveDialogPreview OpenPreview(bool expectMissingFolder = true)
    {
        Open(LoveDialogPreview.SceneName);
        if (expectMissingFolder)
            Assert.Contains(TakeErrors(), line => line.StartsWith("not found face path : "));
        var preview = LoveDialogPreview.Instance!;
        Assert.True(Host.RunUntil(() => preview.m_ZedazarNameText.Text.Length > 0));
        return preview;
    }
}
