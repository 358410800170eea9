using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public sealed class GuideOperationTests : NetworkerTest
{
    /// <summary>
    /// A claim's reply that carries the guide alone, as a server that sends no purse answers, is a paid claim: the
    /// guide goes on and the purse stays as the cache held it.
    /// </summary>
    [Fact]
    public void A_guide_claims_reply_without_the_purse_is_taken_and_leaves_the_purse_as_it_was()
    {
        Data.Store(DataKeys.UserHardCoin, 70ul);
        Succeed(
            new GuideRewardResponseT
            {
                GuideId = 101,
                Currentguide = new() { GuideId = 102, GuideState = GuideState.progress },
                Groups = [new() { GroupId = 1, GroupState = GuideState.progress }],
                UserInfo = null,
            },
            done => Net.GuideRewardQuery(101, done)
        );
        Assert.Equal(102, Data.Find(DataKeys.GuideCurrent).GuideId);

        Succeed(
            new GuideGroupRewardResponseT
            {
                GroupId = 1,
                Currentguide = new() { GuideId = 201, GuideState = GuideState.progress },
                Groups = [new() { GroupId = 1, GroupState = GuideState.receive }],
                CompleteGuideID = 5,
                UserInfo = null,
            },
            done => Net.GuideGroupRewardQuery(1, done)
        );
        Assert.Equal((201, 5), (Data.Find(DataKeys.GuideCurrent).GuideId, Data.Find(DataKeys.GuideCompleteId)));
        Assert.Equal(70ul, Data.Find(DataKeys.UserHardCoin));
    }
}
