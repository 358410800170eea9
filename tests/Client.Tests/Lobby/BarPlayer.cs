using Quillane.Client.Net;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The stored player that the resource bar's tests show: a first-level player with a little of each purse.</summary>
static class BarPlayer
{
    /// <summary>Stores the player as the lobby's bar reads him, and gives back the store.</summary>
    public static DataRepository Store()
    {
        var data = Networker.Data;
        data.Store(DataKeys.UserSoftCoin, 100u);
        data.Store(DataKeys.UserHardCoin, 10ul);
        data.Store(DataKeys.UserLevel, 1);
        data.Store(DataKeys.UserExp, 0);
        data.Store(DataKeys.UserEnergy, 1);
        data.Store(DataKeys.UserLimiterId, 0ul);
        data.Store(DataKeys.Limiters, []);
        data.Store(DataKeys.VantorelAttributes, []);
        return data;
    }
}
