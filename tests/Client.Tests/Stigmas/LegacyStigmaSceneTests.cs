/*
 * Drives the older stigma screen through its cards, popups and buttons, and checks each change
 * both on the screen and in the packets held by Networker.Data. The constructor signs in, lists
 * characters and stigmas, and opens the screen for one heroine, so every test starts with the
 * screen in equip mode. Actions that reach the server go through Wait, which runs the host until
 * the stored packets show the result and then lets the screen settle. The helpers search the
 * scenes and the data anew on each call, so they keep up with redrawn cards and replaced packets.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Stigmas;

/// <summary>The older stigma screen of one heroine, against a local server with a veteran's stigmas.</summary>
public sealed class LegacyStigmaSceneTests : ServerGameTest
{
    /// <summary>
    /// The screen keeps this very object as the reference of its stigmas, so the tests can read
    /// what she wears from it.
    /// </summary>
    readonly CharacterInformation m_Heroine;

    public LegacyStigmaSceneTests()
        : base(PreparedAccount.Veteran)
    {
        m_Heroine = Preparing(() =>
        {
            Ask(Networker.Do.ListupCharacter);
            Ask(Networker.Do.ListupStigma);
            AddScreens(SceneLoader.LobbySceneName);
            // Grade 4 or more leaves room for FreeOfHerColour, which accepts only stigmas up to
            // her own grade. First throws if the account has no such heroine.
            var heroine = Networker
                .Data.Find(DataKeys.Characters)
                .Select(packet => new CharacterInformation(packet))
                .First(character =>
                    character.CharacterData?.SpecialCheck == (int)eCharacterCardType.Nomal && character.Grade >= 4
                );
            SceneLoader.LoadToStigma(heroine);
            Settle();
            return heroine;
        });
    }

    static StigmaScene Screen =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<StigmaScene>())
            .First(screen => screen is not null)!;

    /// <summary>The card of the grid, not the one in her socket.</summary>
    static StigmaCard CardOf(ulong uid) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<StigmaCardGroup>())
            .SelectMany(group => group.m_StigmataCards)
            .First(card => card.Object.ActiveInTree && card.StigmaInformation?.UniqueId == uid);

    /// <summary>
    /// Single demands exactly one packet with this id, so a stigma that was lost or listed twice
    /// fails the test here.
    /// </summary>
    static StigmaPacket Stored(ulong uid) => Networker.Data.Find(DataKeys.Stigmas).Single(p => p.StigmaUId == uid);

    /// <summary>A free stigma of the heroine's colour among the first cards of the grid, so that it is in view.</summary>
    StigmaInformation FreeOfHerColour() =>
        Screen
            .DisplayedStigmas.Take(15)
            .First(stigma =>
                !stigma.Use
                && stigma.IsZedazar
                && stigma.Grade <= m_Heroine.Grade
                && stigma.Color == m_Heroine.ColorType
            );

    /// <summary>
    /// The condition should test stored data, which changes when the answer arrives. Settling
    /// afterwards gives the screen time to follow.
    /// </summary>
    void Wait(Func<bool> done)
    {
        Assert.True(Host.RunUntil(done));
        Settle();
    }

    [Fact]
    public void The_screen_opens_for_the_heroine_with_every_stigma_lowest_level_and_grade_first()
    {
        Assert.Contains(StigmaScene.SceneName, OpenScenes);
        var shown = Screen.DisplayedStigmas;
        Assert.Equal(Networker.Data.Find(DataKeys.Stigmas).Length, shown.Count);
        // Grade decides first and level only within a grade: grade 1 at level 9 comes before grade
        // 2 at level 1. OrderBy is stable, so stigmas equal in both keep the shown order and
        // cannot fail the comparison.
        Assert.Equal(
            shown.OrderBy(stigma => stigma.Grade).ThenBy(stigma => stigma.Level).Select(s => s.UniqueId),
            shown.Select(s => s.UniqueId)
        );
        Assert.All(shown, stigma => Assert.Same(m_Heroine, stigma.ReferenceInformation));
    }

    [Fact]
    public void A_held_card_mounts_its_stigma_in_her_first_empty_socket_and_a_second_takes_it_off_for_gold()
    {
        var stigma = FreeOfHerColour();

        CardOf(stigma.UniqueId).OnLongPress();
        Settle();
        Popup<StigmaInformationPopupScene>().OnClickMount();
        Wait(() => Stored(stigma.UniqueId).PlayerUId == m_Heroine.UniqueId);

        // Her first empty socket is slot 101.
        Assert.Equal(101, Stored(stigma.UniqueId).SlotNumber);
        Assert.True(stigma.Use);
        Assert.Equal(stigma.UniqueId, Screen.FindEquipSlot(stigma)?.StigmaInformation?.UniqueId);
        Assert.Contains(m_Heroine.StigmaInfos, worn => worn?.UniqueId == stigma.UniqueId);

        // The gold is read after the mounting and before the removal, so the difference at the end
        // is the price of the removal alone.
        var gold = Networker.Data.Find(DataKeys.UserSoftCoin);
        CardOf(stigma.UniqueId).OnLongPress();
        Settle();
        // The same button takes the stigma off now that it is worn. Because this costs gold, a
        // second popup has to be confirmed before anything is sent.
        Popup<StigmaInformationPopupScene>().OnClickMount();
        Settle();
        Popup<CommonSellPopupScene>().OnClickOKButton();
        // An owner id of 0 marks a stigma that nobody wears.
        Wait(() => Stored(stigma.UniqueId).PlayerUId == 0);

        Assert.False(stigma.Use);
        Assert.Null(Screen.FindEquipSlot(stigma));
        Assert.Equal(gold - (uint)stigma.StigmaData.Unmount, Networker.Data.Find(DataKeys.UserSoftCoin));
    }

    [Fact]
    public void Ticks_in_select_mode_are_broken_up_into_pieces_and_the_mode_stays()
    {
        var before = Networker.Data.Find(DataKeys.Stigmas).Length;
        Click("DisassembleButton");
        Assert.True(Screen.SelectMode);
        // The array keeps the two ticked stigmas at hand, since the displayed list no longer holds
        // them after the breaking up.
        var ticked = Screen.DisplayedStigmas.Take(2).ToArray();
        foreach (var stigma in ticked)
            CardOf(stigma.UniqueId).OnClickCardButton();
        Assert.All(ticked, stigma => Assert.True(stigma.Selected));

        Click("OKButton");
        Popup<CautionPopupScene>().OnClickOKButton();
        Wait(() => Networker.Data.Find(DataKeys.Stigmas).Length == before - 2);

        Assert.Contains(StigmaDisassemblePopupScene.SceneName, OpenScenes);
        Assert.True(Screen.SelectMode);
        // The comparison goes by id, so it also holds if the list was rebuilt with new objects.
        Assert.DoesNotContain(Screen.DisplayedStigmas, stigma => ticked.Any(gone => gone.UniqueId == stigma.UniqueId));
    }

    [Fact]
    public void OK_with_nothing_ticked_goes_back_to_equip_mode()
    {
        Click("DisassembleButton");
        Click("OKButton");
        Assert.False(Screen.SelectMode);
    }
}
