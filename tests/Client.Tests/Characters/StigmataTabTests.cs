/*
 * Compares which stigma sockets three views show as locked for the same heroine and player level.
 * The stigma screen is opened first and its sockets serve as the reference; the Stigmata tab and
 * the information popup must then agree with them. Each view gets the heroine through a static
 * property or an argument set before it opens, and the player level is stored again whenever a
 * screen may have replaced it.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Characters;

/// <summary>A heroine's Stigmata tab beside the stigma screen, for a new player without stigmas.</summary>
public sealed class StigmataTabTests : ServerGameTest
{
    public StigmataTabTests()
        : base(PreparedAccount.Lobby)
    {
        // The test takes the first heroine from the stored list, so the characters have to be
        // fetched before it runs.
        Preparing(() =>
        {
            Ask(Networker.Do.ListupCharacter);
            Ask(Networker.Do.ListupStigma);
            AddScreens(SceneLoader.LobbySceneName);
        });
    }

    /// <summary>
    /// A socket opens as soon as the player reaches its level: at 10 the "Lv. 10" label is gone
    /// while 25 and 60 remain, and at 60 none is left.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Lv. 10", "Lv. 25", "Lv. 60" })]
    [InlineData(10, new[] { "Lv. 25", "Lv. 60" })]
    [InlineData(25, new[] { "Lv. 60" })]
    [InlineData(60, new string[0])]
    public void Her_tab_and_her_information_show_locked_with_its_level_each_socket_that_the_stigma_screen_shows_locked(
        int playerLevel,
        string[] locked
    )
    {
        Networker.Data.Store(DataKeys.UserLevel, playerLevel);
        var her = new CharacterInformation(Networker.Data.Find(DataKeys.Characters)[0]);
        var empty = "ui_character_stigma_empty".FindDescription();

        StigmaRenewalScene.Info.CharInfo = her;
        Open(StigmaRenewalScene.SceneName);
        var sockets = SceneDirector.FindAll<StigmaSlotDisplayer>()[0].StigmaSlots;
        // Inactive labels and empty texts are dropped, which leaves the level labels of the closed
        // sockets. Their order counts, since the arrays are compared element by element.
        var closedOnScreen = sockets
            .Where(socket => !socket.IsOpen)
            .SelectMany(socket => socket.Object.GetAllInChildren<Label>(includeInactive: false))
            .Select(label => label.Text)
            .Where(text => text != "")
            .ToArray();
        Assert.Equal(locked, closedOnScreen);

        // The stigma screen's requests brought the server's level back.
        Networker.Data.Store(DataKeys.UserLevel, playerLevel);

        CharacterManagementScene.Character = her;
        Open(CharacterManagementScene.SceneName);
        Click("StigmaTab");
        Assert.Equal(locked, Texts.Where(text => text.StartsWith("Lv. ", StringComparison.Ordinal)));
        // The player owns no stigmas, so each open socket is also an empty one and must show the
        // placeholder text exactly once.
        Assert.Equal(sockets.Count(socket => socket.IsOpen), Texts.Count(text => text == empty));

        // Her information over the list: a closed socket shows its lock and level, an open one its plus.
        Open(CharacterListScene.SceneName);
        // Stored after the list has opened and before the popup is built, so the popup sees this
        // case's level.
        Networker.Data.Store(DataKeys.UserLevel, playerLevel);
        CharacterShortInfoPopupScene.Display(CharacterShortInfoPopupScene.DetailSceneName, her, false);
        Settle();
        Assert.Equal(locked, Texts.Where(text => text.StartsWith("Lv. ", StringComparison.Ordinal)));
        var popup = SceneDirector.FindScene(CharacterShortInfoPopupScene.DetailSceneName)!.Roots;
        foreach (var socket in sockets)
        {
            // The popup may have several root objects; OfType drops the null results of those that
            // do not hold this socket.
            var holder = popup
                .Select(root => root.FindInTree($"Stigma{socket.SlotNumber}"))
                .OfType<SceneObject>()
                .First();
            // The lock is compared as a nullable bool, so a holder without a SocketLock yields
            // null and fails for open and closed sockets alike.
            Assert.Equal(
                (Plus: socket.IsOpen, Lock: (bool?)!socket.IsOpen),
                (Plus: holder.FindInTree("DecoText")!.Active, Lock: holder.FindInTree("SocketLock")?.Active)
            );
        }
    }
}
