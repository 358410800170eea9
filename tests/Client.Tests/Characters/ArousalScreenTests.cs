using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Client.Theme;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>
/// Arousal through its screens, on the devoted account, whose bond with Corvanthea is at its closest, given heroines
/// at the highest grade by the server's cheats. The testers' switch is turned on, as the growth tab asks, for a player
/// whom the server lists as a tester.
/// </summary>
public sealed class ArousalScreenTests : ServerGameTest
{
    public ArousalScreenTests()
        : base(PreparedAccount.Devoted, cheats: true)
    {
        Preparing(() =>
        {
            LoveManager.RebuildLoveInfos();
            Ask(Networker.Do.ListupStigma);
            AddScreens(SceneLoader.LobbySceneName, "CharacterList");
            // The next test's start gives the switch back. The QA panel that turns it on shows only to the listed
            // testers, and only they may awaken a heroine.
            Defines.OpenAllStage = true;
            Server.TesterIds = [Networker.Do.Requester.UserId.ToString(CultureInfo.InvariantCulture)];
        });
    }

    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<T>(includeInactive: true))
            .First(s => s is not null)!;

    /// <summary>The result popup's stat rows: each a name, the value before, and the value after as shown.</summary>
    static (int Before, int AfterValue, Label After)[] ResultStats() =>
        [
            .. Find<GrowResultPopupScene>()
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInTree && label.Object.Parent!.Children.Count == 5)
                .GroupBy(label => label.Object.Parent)
                .Select(row => row.ToArray())
                .Where(row => row.Length == 3)
                .Select(row => (int.Parse(row[1].Text), int.Parse(row[2].Text), row[2])),
        ];

    static uint Gold => Networker.Data.Find(DataKeys.UserSoftCoin);

    /// <summary>A new heroine of that row from the cheats, and her packet.</summary>
    CharacterPacket Create(int row, int grade, int level)
    {
        var before = Networker.Data.Find(DataKeys.Characters).Select(packet => packet.CharId).ToHashSet();
        Ask(done => Networker.Do.CreateCharacterCheat(Networker.Data.Find(DataKeys.UserId), row, level, grade, done));
        Ask(Networker.Do.ListupCharacter);
        return Networker.Data.Find(DataKeys.Characters).Single(packet => !before.Contains(packet.CharId));
    }

    [Fact]
    public void She_awakens_into_the_chosen_form_with_the_heroines_of_its_slots_and_a_stigma_of_her_grade()
    {
        // The devoted account's bond with her is at its closest, and it holds a stigma of her colour and grade.
        var row = DataStorage
            .FindAll<CharacterData>(candidate => candidate.Arousal <= 1 && candidate.RealArousalID > 0)!
            .MinBy(candidate => candidate.ID)!;
        var stigma = Networker
            .Data.Find(DataKeys.Stigmas)
            .Select(packet => new StigmaInformation(packet))
            .First(item => item.Grade == 6 && !item.Use && item.Color == row.ColorType);
        var other = DataStorage.FindAll<CharacterData>(candidate =>
            candidate.Arousal <= 1 && candidate.RealArousalID > 0 && candidate.AttractID != row.AttractID
        )![0];
        var target = Create(row.ID, 6, 60);
        var copy = Create(row.ID, 6, 1);
        var stranger = Create(other.ID, 6, 1);
        CharacterManagementScene.Character = new CharacterInformation(target);
        Open(CharacterManagementScene.SceneName);
        Click("GrowTab");
        Click("GrowButton");
        Assert.Contains(CharacterArousalInfoPopupScene.SceneName, OpenScenes);
        Click("DovuTypeButton");
        Assert.Equal(0, PrefsStore.GetInt("IsZedazarArousal", 1));
        Click("ArousalButton");
        Settle();

        var scene = Find<CharacterArousalScene>();
        var panel = Find<CharacterArousal>();
        Assert.Equal(2, panel.MaxMaterialCount);
        Click("MaterialSlot1");
        Assert.Contains(CharacterArousalMaterialPopupScene.SceneName, OpenScenes);
        Click("OKButton");
        foreach (var uid in new[] { stranger.CharId, copy.CharId })
            scene.OnCardClick(
                SceneDirector
                    .Scenes.SelectMany(s => s.Roots)
                    .SelectMany(r => r.GetAllInChildren<CharacterCard>())
                    .First(card => card.CharacterInformation?.UniqueId == uid)
            );
        Assert.Equal(2, panel.MaterialCount);
        Click("StigmaTab");
        SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetAllInChildren<StigmaCard>())
            .First(card => card.StigmaInformation?.UniqueId == stigma.UniqueId)
            .OnClickCardButton();
        Assert.True(panel.IsFullMaterial);

        var gold = Gold;
        Click("GrowButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CharacterGrowIllustScene.GrowSceneName)));
        for (var i = 0; i < 6 && OpenScenes.Contains(CharacterGrowIllustScene.GrowSceneName); i++)
            Click("SkipArea");
        Assert.Contains(GrowResultPopupScene.SceneName, OpenScenes);
        // Back at level 1, every stat of hers falls, and reads in the colour of a loss.
        Assert.All(ResultStats(), stat => Assert.Equal(Palette.Warning, stat.After.Color));
        var aroused = Networker.Data.Find(DataKeys.Characters).Single(packet => packet.CharId == target.CharId);
        Assert.Equal((row.NewArousalID, 4, 1), (aroused.DatasetId, aroused.Grade, aroused.Level));
        Assert.Equal(gold - (uint)new CharacterInformation(target).PrefermentCost, Gold);
        Assert.DoesNotContain(Networker.Data.Find(DataKeys.Characters), packet => packet.CharId == copy.CharId);
    }

    [Fact]
    public void At_the_last_arousal_level_the_popup_changes_her_form_for_its_gold()
    {
        var last = DataStorage.FindAll<CharacterData>(row =>
            row.ArousalGrade == 3 && row.Arousal == (int)eArousalType.Zedazar
        )![0];
        var target = Create(last.ID, 6, 10);
        CharacterManagementScene.Character = new CharacterInformation(target);
        Open(CharacterManagementScene.SceneName);
        CharacterArousalInfoPopupScene.Display(CharacterManagementScene.Character);
        Settle();
        // The form that she has already covers the button, its price with it.
        var cost = $"{DataStorage.Setting("arousal_change_cost")}";
        Assert.Contains("She has this form already.", Texts);
        Assert.DoesNotContain(cost, Texts);
        var gold = Gold;

        Click("DovuTypeButton");
        Assert.Contains(cost, Texts);
        Click("ArousalChangeButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CharacterGrowIllustScene.GrowSceneName)));
        for (var i = 0; i < 6 && OpenScenes.Contains(CharacterGrowIllustScene.GrowSceneName); i++)
            Click("SkipArea");
        // Her other form trades some stats for others: a rise reads as a gain, a fall as a loss.
        var stats = ResultStats();
        Assert.Contains(stats, stat => stat.Before < stat.AfterValue);
        Assert.Contains(stats, stat => stat.Before > stat.AfterValue);
        Assert.All(
            stats,
            stat => Assert.Equal(stat.Before < stat.AfterValue ? Palette.Good : Palette.Warning, stat.After.Color)
        );
        var changed = Networker.Data.Find(DataKeys.Characters).Single(packet => packet.CharId == target.CharId);
        Assert.Equal((last.NewArousalID, 6, 10), (changed.DatasetId, changed.Grade, changed.Level));
        Assert.Equal(gold - (uint)DataStorage.Setting("arousal_change_cost"), Gold);
    }
}
