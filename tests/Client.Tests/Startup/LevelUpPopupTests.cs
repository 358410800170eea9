/*
 * Shows the level-up popup against a stub server and checks when the invitation to review the game
 * follows. It takes the tw edition, the level named in the setting and a reward not yet received;
 * each of the last three cases breaks one of these.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Startup;

public sealed class LevelUpPopupTests : GameTest
{
    [Theory]
    [InlineData("tw", 6, false, true)]
    [InlineData("tw", 6, true, false)]
    [InlineData("tw", 5, false, false)]
    [InlineData("jp", 6, false, false)]
    public void The_level_of_the_setting_invites_the_tw_edition_to_review_the_game_until_its_reward_is_taken(
        string edition,
        int level,
        bool received,
        bool invited
    )
    {
        using var server = new StubServer
        {
            Route = _ => new(200, Wire.Pack(new PlatformInteractionCheckResponseT { Received = received })),
        };
        Networker.Do = new Networker(server.Address, server.Address) { SignedIn = true };
        Defines.CountryCode = edition;
        Networker.Data.Store(DataKeys.UserLevel, level);
        Networker.Data.Store(DataKeys.LevelRewards, []);
        SetSetting("storereview_thanks_level", 6);
        UserLevelUpPopupScene.Show(UserLevelUpPopupScene.DefaultSceneName, level - 1);
        Settle();
        Host.Run(1.5f);
        // The result is ignored, because in three of the four cases the popup must stay away and
        // the wait runs out.
        Host.RunUntil(() => OpenScenes.Contains(CommonLinkPopupScene.SceneName), 2);

        var asked = server.Requests.Where(request => request.Line.Contains("api/platforminteraction/check"));
        // Whether the reward was received is known only from the server, so that case asks too.
        Assert.Equal(edition == "tw" && level == 6 ? 1 : 0, asked.Count());
        Assert.Equal(invited, OpenScenes.Contains(CommonLinkPopupScene.SceneName));
    }
}
