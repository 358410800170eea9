/*
 * Registers the player's current session with the chat server, then tells the game the address,
 * port and first channel to connect to.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Chat;

/// <summary>The way to the chat socket.</summary>
static class ChatRoutes
{
    [Route(Api.ChattingEnter)]
    public static ChattingEnterResponseT Enter(Player player, ChattingEnterRequestT request)
    {
        var chat = player.Visit.World.Chat;
        // Comes before the reply, since a login with a token is refused until its player has been
        // admitted.
        chat.Admit(new(player.Account.Id, player.Account.Name, Speaker.Session(player.Visit.Token!).Hash));
        return new()
        {
            ChannelID = ChatServer.FirstChannel,
            Addr = World.Host,
            Port = chat.Port,
        };
    }
}
