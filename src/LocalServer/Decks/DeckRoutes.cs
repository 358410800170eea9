using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Decks;

/// <summary>Saving decks.</summary>
static class DeckRoutes
{
    /// <summary>Any of the decks may come, in any order; the reply holds all of them in theirs.</summary>
    /// <remarks>The defence deck's own request and reply have the same single field.</remarks>
    [Route(Api.BattleDeckSave), Route(Api.CarnivalDefenceDeckSave)]
    public static BattleDeckSaveResponseT Save(Player player, BattleDeckSaveRequestT request)
    {
        foreach (var sent in request.Decks)
            player.Arrange(
                player.Account.Decks.Owned(sent.DeckUID),
                [sent.CharId1, sent.CharId2, sent.CharId3, sent.CharId4, sent.CharId5],
                sent.DeckLeaderUID
            );
        return new() { Decks = player.DeckSegments() };
    }
}
