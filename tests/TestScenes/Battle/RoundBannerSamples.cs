using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "ArenaRoundBanner" and "AbyssRoundBanner" open the battle display of those modes, whose screens come later, with
/// no round scene under it, and announce its first round as the battle controller would: the arena's versus panel
/// against a made-up opponent, and the abyss's banner over a made-up floor. The display logs that it has no stage.
/// </summary>
sealed class RoundBannerSamples : GameArea
{
    const int AbyssFloor = 60103;

    public override void Register()
    {
        SceneCatalogue.Register("ArenaRoundBanner", () => Entry(eBattleFormationSceneType.Pvp));
        SceneCatalogue.Register("AbyssRoundBanner", () => Entry(eBattleFormationSceneType.AbyssMode));
    }

    static SceneObject Entry(eBattleFormationSceneType mode) => new SceneObject("Entry").Add(new Starter(mode)).Object;

    sealed class Starter(eBattleFormationSceneType mode) : Script
    {
        protected override void OnFirstFrame()
        {
            BattleFormationScene.SceneType = mode;
            InGameController.StageId = 0;
            if (mode == eBattleFormationSceneType.Pvp)
            {
                PVPManager.UserBattlePlayerIDs =
                [
                    .. Networker.Data.FindOrEmpty(DataKeys.Characters).Take(5).Select(character => character.CharId),
                ];
                PVPManager.BattleInfo.Rank = 214;
                PVPManager.UserBattlePower = 18420;
                PVPManager.ApplyWinLoseRecord(6, 2, 11, 4);
                PVPManager.EnemyLimiterID = DataStorage.All<LimiterData>()[1].ID;
                PVPManager.EnemyBattleInfo = new PVPBattleItemInfo
                {
                    OpponentName = "Marrow Fen (simulated)",
                    Level = 38,
                    Rank = 187,
                    BattlePower = 19310,
                    CharacterInformations =
                    [
                        .. new[] { 10021, 10041, 10051, 10081 }.Select(id => new CharacterInformation(
                            id.FindCharacterData()
                        )),
                    ],
                };
            }
            else
            {
                DataStorage.Store.Set(
                    new AbyssStageData
                    {
                        ID = AbyssFloor,
                        StageName = "ui_battle_abyss",
                        Name = "ui_battle_abyss",
                    }
                );
            }
            SceneLoader.LoadLevel(BattleScene.SceneName);
            // The round comes once the display is up, as the controller would announce it; the battle scene itself
            // loads without a stage, which would send it for the floor's place.
            MonoManager.Instance.Action(
                1,
                () =>
                {
                    if (mode == eBattleFormationSceneType.AbyssMode)
                        InGameController.StageId = AbyssFloor;
                    UserScreen.Instance?.DisplayRound(0);
                }
            );
        }
    }
}
