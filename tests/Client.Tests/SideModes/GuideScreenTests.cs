using Google.FlatBuffers;
using protocols;
using Quillane.Client.Modes;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The graded guide's list, from the current step in the reply cache.</summary>
public sealed class GuideScreenTests : GameTest
{
    static void StoreCurrent(int guideId, GuideState state)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(
            GuideListupResponse
                .Pack(
                    builder,
                    new GuideListupResponseT
                    {
                        Currentguide = new GuideInfoT { GuideId = guideId, GuideState = state },
                    }
                )
                .Value
        );
        var reply = GuideListupResponse.GetRootAsGuideListupResponse(builder.DataBuffer);
        Networker.Data.Store(DataKeys.GuideCurrent, reply.Currentguide!.Value);
        Networker.Data.Store(DataKeys.GuideGroups, []);
    }

    [Theory]
    [InlineData(203)]
    [InlineData(1605)]
    [InlineData(1610)]
    public void The_list_moves_to_the_current_steps_place_in_its_group(int guideId)
    {
        StoreCurrent(guideId, GuideState.progress);

        GuideScene.Show();
        Settle();
        var scene = GuideScene.Instance!;
        Host.Step(30);

        var rows = scene.List.Info!.GuideInfos;
        Assert.Equal(rows.FindIndex(row => row.ID == guideId), scene.List.TargetIndex);
        Assert.InRange(scene.List.TargetIndex, 1, rows.Count - 1);
    }
}
