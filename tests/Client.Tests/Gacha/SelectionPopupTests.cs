/*
 * Shows each selection popup over the lobby of a signed-in player and checks that the layout query
 * reports no problem naming it.
 */
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>The popups that let the player choose what a package or letter brings, laid out over the lobby.</summary>
public sealed class SelectionPopupTests : GameTest
{
    readonly GameServer _server;

    /// <summary>
    /// xUnit constructs the class anew for each InlineData row, so this runs once per popup.
    /// </summary>
    public SelectionPopupTests() => _server = Preparing(() => StartServer());

    [Theory]
    [InlineData("PackageShopPopupSelectZedazar")]
    [InlineData("PackageShopPopupSelectEquipment")]
    public void A_selection_popup_holds_its_rows_of_cards_within_its_frame(string popup)
    {
        SignIn(_server, PreparedAccount.Lobby);
        Open(MainScene.SceneName);
        var info = new PackageShopPopupInfo(1, 1, "Heroine Invitation", "Invites the heroine of your choice.");
        if (popup == "PackageShopPopupSelectZedazar")
            PackageShopPopupSelectZedazar.Show(info, null);
        else
            PackageShopPopupSelectEquipment.Show(info, null);
        Settle();
        // Without this wait, a popup that never appeared would pass, having no problems to report.
        Assert.True(Host.RunUntil(() => Texts.Contains("Heroine Invitation")));
        Host.Step(30);

        // Problems that don't name the popup, such as the lobby's, are ignored.
        Assert.DoesNotContain(WidgetQuery.Problems(), problem => problem.Contains(popup));
    }
}
