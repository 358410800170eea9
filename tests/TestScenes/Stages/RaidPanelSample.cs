/*
 * Puts a made-up raid row and boss into shared static state, in the PrepareSamples step that the
 * base class runs before the formation screen is set up.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes.Stages;

/// <summary>The raid panel, with a made-up shared boss.</summary>
public sealed class RaidPanelSample : FormationPanelSamples
{
    public const string SampleName = "RaidPanelSample";
    const int SampleRaid = 9001;

    protected override eBattleFormationSceneType Mode => eBattleFormationSceneType.Raid;
    protected override eBattleFormationListState Panel => eBattleFormationListState.Raid;

    protected override void PrepareSamples()
    {
        // PrepareSamples runs at each opening of the scene, so the check keeps the row from being
        // stored twice. The boss info below refers to this row by the same id.
        if (DataStorage.Find<RaidMainData>(SampleRaid) is null)
            DataStorage.Store.Set<RaidMainData>([
                new RaidMainData { ID = SampleRaid, TexturePath = "EpisodeCharacterImage/figure_reaver" },
            ]);
        RaidManager.RaidType = eRaidType.DovuCrash;
        // HP stays below HPMax, here about 64 percent, to show a boss already hurt.
        RaidManager.DovuInfo = new RaidDovuInfo(SampleRaid)
        {
            Level = 24,
            DovuName = "dovu_reaver_name".FindDescription(),
            DiscoveryUser = "Found by Vell (simulated)",
            Element = 2,
            PlayerRemains = 3,
            RemainTime = 5400,
            CumulativeDamage = 18250,
            HP = 61500,
            HPMax = 96000,
        };
    }
}
