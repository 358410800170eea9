using Quillane.Client.ArenaRaid;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The arena screen's payments in gems against the local server.</summary>
public sealed class ArenaScreenTests : GameTest
{
    readonly GameServer _server;

    public ArenaScreenTests() => _server = Preparing(() => StartServer());

    PVPModeScene EnterArena()
    {
        SignIn(_server, PreparedAccount.Veteran);
        Open(PVPModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Texts.Any(text => text.StartsWith("Bot ", StringComparison.Ordinal))));
        // The page takes no refresh in its first second.
        Host.Run(1.2f);
        return PVPModeScene.Instance!;
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.0f, false)]
    public void A_refresh_is_free_only_once_its_countdown_is_out(float refreshTime, bool asks)
    {
        var arena = EnterArena();
        var gems = Networker.Data.Find(DataKeys.UserHardCoin);

        arena.Battle.RefreshTime = refreshTime;
        arena.Battle.OnClickRefresh();
        Settle();

        Assert.Equal(asks, OpenScenes.Contains(PVPPopupCharge.SceneName));
        if (!asks)
            Assert.Equal(gems, Networker.Data.Find(DataKeys.UserHardCoin));
    }

    [Fact]
    public void Too_few_gems_for_more_challenges_lead_to_the_shops_gem_tab()
    {
        AddScreens(ShopScene.SceneName);
        var arena = EnterArena();
        ShopScene.CurrentTap = eShopTapType.Gold;
        Networker.Data.Store(DataKeys.UserHardCoin, (ulong)arena.ResetCost - 1);

        arena.RequestChargeChallengeCount();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopBuyPopupScene.SceneName)));
        Click("OKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(ShopScene.SceneName)));
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
    }
}
