using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The day's strategy stages: the puzzles of today's group in the order in which they open, the day's rewards, the
/// plays left and their reset for gems.
/// </summary>
public sealed partial class StrategyScene : CommonScene
{
    public const string SceneName = "StrategyMode";

    public static SceneInfo Info { get; } = new();

    /// <summary>Lists today's strategy stages before the screen loads.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            SimpleLoading.Show();
            Networker.Do.ListupBonusStage(
                eBonusStageModeType.StrategyMode,
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (ok)
                        proceed();
                    else
                        Replies.ShowFailure(response, "listup stage request is failure.");
                }
            );
        }
    }

    int m_CurrentPlayCount;
    int m_MaxPlayCount;
    UIScrollBounds? m_ScrollBounds;
    BonusStagePacket m_BonusStageInfo;
    readonly List<BonusStageItemInfo> m_StrategyDatas = [];

    public int CurrentPlayCount
    {
        get => m_CurrentPlayCount;
        set
        {
            m_CurrentPlayCount = value;
            m_CurrentPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxPlayCount
    {
        get => m_MaxPlayCount;
        set
        {
            m_MaxPlayCount = value;
            m_MaxPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public IReadOnlyList<BonusStageItemInfo> StrategyDatas => m_StrategyDatas;

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        Initialize();
    }

    public void Initialize()
    {
        m_BonusStageInfo = Networker.Data.Find(DataKeys.BonusStageInfo);
        InitList();
    }

    public void InitList()
    {
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_StrategyDatas.Count, 0);
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        DelayAction(0, m_ScrollView.ResetPosition);
    }

    public void UpdateListItem()
    {
        m_StrategyDatas.Clear();
        if (DataStorage.Find<ModeDayData>(m_BonusStageInfo.ModeDayDataSetId) is not { } day)
        {
            Debug.LogErrorFormat(
                "not found ModeDayData ID : [{0}]\n{1}",
                m_BonusStageInfo.ModeDayDataSetId,
                Environment.StackTrace
            );
            return;
        }
        MaxPlayCount = m_BonusStageInfo.PlayMaxCount;
        CurrentPlayCount = m_BonusStageInfo.PlayCount;
        FillStages(day);
        DisplayRewardInfo(day);
    }

    void FillStages(ModeDayData day)
    {
        int position = Array.IndexOf(day.StageGroup, m_BonusStageInfo.StageGroupId);
        if (position < 0)
        {
            Debug.LogErrorFormat(
                "not found ModeDayData StageGroup ID : [{0}]/n{1}",
                m_BonusStageInfo.StageGroupId,
                Environment.StackTrace
            );
            return;
        }
        m_CharacterMessageText.Text = day.GuideDialogue.ElementAtOrDefault(position)?.FindDescription() ?? "";
        var rows = DataStorage.All<BonusStageData>(row => row.StageGroup == m_BonusStageInfo.StageGroupId);
        if (rows.Length == 0)
        {
            Debug.LogErrorFormat(
                "empty BonusStageData, StageGroupID[{0}]\n{1}",
                m_BonusStageInfo.StageGroupId,
                Environment.StackTrace
            );
            return;
        }
        // The first stage is always open, and the first closed one after an open stage whose next is not won opens too.
        bool carry = false;
        foreach (var row in rows)
        {
            bool open = IsOpenStage(row.OpenTerms);
            if (open)
            {
                if (row.NextStageID > 0 && !IsOpenStage(row.NextStageID))
                    carry = true;
            }
            else if (carry)
                (open, carry) = (true, false);
            else if (row.Number == 1)
                (open, carry) = (true, false);
            m_StrategyDatas.Add(new(row, open, m_CurrentPlayCount > 0));
        }
    }

    public bool IsOpenStage(int id) =>
        Defines.OpenAllStage || (id > 0 && m_BonusStageInfo.ClearBonusStageIds.Contains(id));

    public void DisplayRewardInfo(ModeDayData day)
    {
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            var card = m_RewardCards[i];
            if (i < day.ItemReward.Length)
            {
                card.Object.Active = true;
                card.UpdateInformation(day.ItemReward[i], 0);
                card.Grade = 0;
            }
            else
                card.Hide();
        }
    }

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<StrategyItem>() is { } row)
            DisplayStrategyItem(row, Math.Abs(realIndex));
    }

    public void DisplayStrategyItem(StrategyItem item, int index)
    {
        if (index < 0 || index >= m_StrategyDatas.Count)
            return;
        item.UpdateItem(m_StrategyDatas[index]);
    }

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
                eBonusStageModeType.StrategyMode,
                (ok, response) =>
                {
                    if (!ok)
                    {
                        SimpleLoading.Hide();
                        Replies.ShowFailure(response, "BonusBattleResetQuery request is failure.");
                        return;
                    }
                    TopMainMenu.UpdateInformation();
                    ReLoadScene();
                }
            );
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "SellPopupScene",
            "reset_strategymode_pop",
            m_BonusStageInfo.ResetCost,
            eSellType.Ruby
        );
    }

    public void ReLoadScene() =>
        Networker.Do.ListupBonusStage(
            eBonusStageModeType.StrategyMode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    Initialize();
                else
                    Replies.ShowFailure(response, "listup stage request is failure.");
            }
        );

    public void OnBack()
    {
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        StrategyRewardInfoPopupScene.Show();
    }

    public void OnGoStigmaPiece()
    {
        Debug.Log("OnGoStigmaPiece");
        SceneLoader.LoadStigmaRenewalToPieceTab();
    }
}
