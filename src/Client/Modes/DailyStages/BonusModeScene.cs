using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// A screen of the modes that the server keeps in a bonus-stage record, the bonus and the strategy stages: the record's
/// day, the reload after a change, and the reset of the day's plays for gems once they are spent.
/// </summary>
/// <param name="mode">Which record of the server the screen shows.</param>
/// <param name="resetQuestion">The text of the question whether to buy the plays back.</param>
public abstract class BonusModeScene(eBonusStageModeType mode, string resetQuestion)
    : DailyStagesScene<BonusStageItemInfo>
{
    protected BonusStagePacket m_BonusStageInfo;

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    public void Initialize()
    {
        m_BonusStageInfo = Networker.Data.Find(DataKeys.BonusStageInfo);
        InitList();
    }

    public void ReLoadScene() =>
        Networker.Do.ListupBonusStage(
            mode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    Initialize();
                else
                    Replies.ShowFailure(response, "listup stage request is failure.");
            }
        );

    /// <summary>Reads the record's day and its group's stages, or logs what is missing.</summary>
    /// <param name="missingGroup">The line logged when the day's row has no such group.</param>
    protected BonusStageData[]? ReadDay(out ModeDayData? day, string missingGroup) =>
        ReadDay<ModeDayData, BonusStageData>(
            m_BonusStageInfo.ModeDayDataSetId,
            m_BonusStageInfo.StageGroupId,
            (m_BonusStageInfo.PlayCount, m_BonusStageInfo.PlayMaxCount),
            row => row.StageGroup,
            row => row.GuideDialogue,
            out day,
            ("not found ModeDayData ID : [{0}]\n{1}", missingGroup, "empty BonusStageData, StageGroupID[{0}]\n{1}")
        );

    public void OnClickResetButton()
    {
        Debug.Log("OnClickResetButton");
        if (m_BonusStageInfo.PlayCount > 0)
        {
            Notice.DisplayTableText("reset_count_notmatch");
            return;
        }
        if ((TopMainMenu.Instance?.Gem ?? 0) < m_BonusStageInfo.ResetCost)
        {
            CommonPopupScene.OnClickOK = () =>
            {
                ShopScene.CurrentTap = eShopTapType.Gem;
                SceneLoader.LoadLevel(ShopScene.SceneName);
            };
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_lack_cash".FindDescription());
            return;
        }
        CommonSellPopupScene.OnClickOK = () =>
        {
            SimpleLoading.Show();
            Networker.Do.BonusBattleResetQuery(
                mode,
                (ok, response) =>
                {
                    if (!ok)
                    {
                        SimpleLoading.Hide();
                        Replies.ShowFailure(response, "BonusBattleResetQuery request is failure.");
                        return;
                    }
                    TopMainMenu.UpdateInformation();
                    ReloadAfterReset();
                }
            );
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "SellPopupScene",
            resetQuestion,
            m_BonusStageInfo.ResetCost,
            eSellType.Ruby
        );
    }

    /// <summary>Lists the record again once the plays are bought back, under the loading cover that is still up.</summary>
    protected virtual void ReloadAfterReset() => ReLoadScene();
}
