/*
 * Drives the growth and limiter screens through clicks and direct handler calls, then compares
 * what they show with the cached server data. The constructor asks for the roster, the limiters
 * and the learned attributes before the lobby is added, so each test can open its screen at once.
 * The upgrade screen also needs CharacterManagementScene.Character and the grow type set before it
 * opens. Tests that send requests must let them finish before they read the cache again.
 */
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>The growth screens and the limiter's tree against a local server with a veteran's roster.</summary>
public sealed class GrowthScreenTests : ServerGameTest
{
    public GrowthScreenTests()
        : base(PreparedAccount.Veteran)
    {
        Preparing(() =>
        {
            Ask(Networker.Do.ListupCharacter);
            Ask(Networker.Do.ListupLimiter);
            Ask(Networker.Do.ListupVantorelAttribute);
            AddScreens(SceneLoader.LobbySceneName);
        });
    }

    /// <summary>
    /// Inactive objects count too, so a panel is found even while hidden. First throws if no open
    /// scene holds the component.
    /// </summary>
    static T Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(s => s.Roots)
            .Select(r => r.GetInChildren<T>(includeInactive: true))
            .First(s => s is not null)!;

    /// <summary>
    /// Leaves out cards without an owned heroine and the card of the heroine being upgraded, who
    /// cannot be her own material. The array is built anew at each read, so it reflects the cards
    /// of that moment.
    /// </summary>
    static CharacterCard[] Cards =>
        [
            .. SceneDirector
                .Scenes.SelectMany(s => s.Roots)
                .SelectMany(r => r.GetAllInChildren<CharacterCard>())
                .Where(card =>
                    card.CharacterInformation is { UniqueId: > 0 } info
                    && info.UniqueId != CharacterManagementScene.Character!.UniqueId
                ),
        ];

    [Fact]
    public void A_filter_that_rebuilds_the_candidates_releases_the_panels_materials_with_them()
    {
        CharacterManagementScene.Character = new(Networker.Data.Find(DataKeys.Characters)[0]);
        CharacterManagementScene.CharacterGrowType = eUpgradeGrowType.LevelUp;
        Open(CharacterUpgradeScene.SceneName);
        var scene = Find<CharacterUpgradeScene>();
        var panel = Find<CharacterMaterial>();
        foreach (var card in Cards.Take(2))
            scene.OnCardClick(card);
        Assert.Equal(2, panel.MaterialCount);
        Assert.True(panel.Cost > 0);

        // Choosing an element rebuilds the candidate cards, so materials picked from the old ones
        // must go from the count, the cost and the experience alike.
        Click("AttributeList");
        Click("Rock");
        Assert.Equal((0, 0, 0), (panel.MaterialCount, panel.Cost, panel.TotalMaterialEXP));
        Assert.Empty(scene.FindSelectedCharacterCards());
        // With no materials left, the previewed level falls back to her real one.
        Assert.Equal(CharacterManagementScene.Character!.Level, panel.CurrentLevel);
    }

    [Fact]
    public void A_save_sends_the_pending_raises_once_and_takes_no_raise_until_its_answer()
    {
        Open(LimiterManagementScene.SceneName);
        Click("AttributeTab");
        var tap = Find<LimiterAttributeTap>();
        var before = Networker.Data.Find(DataKeys.VantorelAttributes).Sum(node => node.Level);
        var points = tap.AttributePoint;
        var node = Find<LimiterAttributeTap>().FindAttributeItem(102)!;
        // Two free points are needed, or a second save would have nothing to spend and the test
        // could not tell it from a blocked one.
        Assert.True(points >= 2);
        tap.SaveUpgradeAttributeIds.Add(node.AttributeId);

        tap.OnClickSaveAttributePoint();
        // This save and the reset after it come before the first answer. A second request would
        // raise the sum by 2, and a reset let through could drop the pending raise.
        tap.OnClickSaveAttributePoint();
        tap.OnClickResetSaveAttributePoint();
        Settle();
        // The pending list empties once the save is answered, so only then are the cached levels
        // and points compared.
        Assert.True(Host.RunUntil(() => tap.SaveUpgradeAttributeIds.Count == 0));
        Assert.Equal(before + 1, Networker.Data.Find(DataKeys.VantorelAttributes).Sum(learned => learned.Level));
        Assert.Equal(points - 1, tap.AttributePoint);
    }

    [Fact]
    public void A_reset_that_the_server_refuses_for_gems_is_its_text_with_one_button_and_no_way_to_the_gem_tab()
    {
        // Set up before any click, so that the reset confirmed by OKButton is the one request
        // refused.
        Server.FailNext(1, "api/vantorelattribute/reset", 400, "server_error_lack_hardcoin");
        var learned = Networker.Data.Find(DataKeys.VantorelAttributes).Sum(node => node.Level);
        Open(LimiterManagementScene.SceneName);
        Click("AttributeTab");
        Click("ResetButton");
        Click("OKButton");

        // The popup shows the server's key looked up in the server texts, not the key itself.
        var text = "server_error_lack_hardcoin".FindDescription(eStringType.Server);
        Assert.Equal((true, false), (Texts.Contains(text), Texts.Contains("Cancel")));
        Assert.Contains("reset vantorel attribute request is failure", TakeErrors());
        Click("OK");
        // After OK the limiter screen is still the first open scene, so the refusal led nowhere
        // else.
        Assert.Equal(LimiterManagementScene.SceneName, OpenScenes[0]);
        Assert.Equal(learned, Networker.Data.Find(DataKeys.VantorelAttributes).Sum(node => node.Level));
    }

    [Fact]
    public void The_limiter_tutorials_target_presses_a_node_that_can_still_be_raised()
    {
        Open(LimiterManagementScene.SceneName);
        Click("AttributeTab");
        // The handler is called directly and chooses the node itself, so the popup's text shows
        // which one it took.
        new TutorialBase().OnClickLimiterSkill();
        Settle();
        Assert.Contains(LimiterAttributeUpgradePopupScene.SceneName, OpenScenes);
        // The first node is learned from the start; the tutorial's words ask for a raise, which the second tier takes.
        Assert.Contains("Tight Bonds", Texts);
        Assert.DoesNotContain("At its highest", Texts);
    }
}
