using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public sealed class GuideOperationTests : NetworkerTest
{
    // The claims read what they paid from the guide's tables.
    public GuideOperationTests() => BuiltTables.Fill(DataStorage.Store);

    /// <summary>
    /// A claim's reply carries the guide and no purse: the purse is counted on by what the step's or group's reward
    /// row pays, so that the resource bar shows the reward as soon as it is paid; a voucher, which comes by mail,
    /// counts nothing.
    /// </summary>
    [Theory]
    [InlineData(101, 0, 0u, 30ul)]
    [InlineData(201, 0, 3000u, 20ul)]
    [InlineData(203, 0, 5000u, 0ul)]
    [InlineData(0, 1, 0u, 100ul)]
    [InlineData(0, 2, 0u, 0ul)]
    public void A_guide_claim_counts_its_reward_rows_currencies_onto_the_purse(
        int guideId,
        int groupId,
        uint gold,
        ulong gems
    )
    {
        Data.Store(DataKeys.UserSoftCoin, 1000u);
        Data.Store(DataKeys.UserHardCoin, 70ul);
        Data.Store(DataKeys.UserEnergy, 40);
        var current = new GuideInfoT { GuideId = 301, GuideState = GuideState.progress };
        if (guideId > 0)
            Succeed(
                new GuideRewardResponseT
                {
                    GuideId = guideId,
                    Currentguide = current,
                    Groups = [new() { GroupId = 1, GroupState = GuideState.complete }],
                },
                done => Net.GuideRewardQuery(guideId, done)
            );
        else
            Succeed(
                new GuideGroupRewardResponseT
                {
                    GroupId = groupId,
                    Currentguide = current,
                    Groups = [new() { GroupId = groupId, GroupState = GuideState.receive }],
                    CompleteGuideID = 5,
                },
                done => Net.GuideGroupRewardQuery(groupId, done)
            );

        Assert.Equal(
            (1000u + gold, 70ul + gems, 40),
            (Data.Find(DataKeys.UserSoftCoin), Data.Find(DataKeys.UserHardCoin), Data.Find(DataKeys.UserEnergy))
        );
        Assert.Equal(301, Data.Find(DataKeys.GuideCurrent).GuideId);
        Assert.Single(Data.Find(DataKeys.GuideGroups));
        if (groupId > 0)
            Assert.Equal(5, Data.Find(DataKeys.GuideCompleteId));
    }
}
