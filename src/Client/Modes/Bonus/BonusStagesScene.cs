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
/// The day's bonus stages: the stages of today's gold or growth group, with their rewards and enemies, the plays left,
/// and the reset of the plays for gems once they are spent.
/// </summary>
public sealed partial class BonusStagesScene : CommonScene
{
    public const string SceneName = "BonusStages";

    public static SceneInfo Info { get; } = new();

    /// <summary>Lists today's bonus stages before the screen loads.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            SimpleLoading.Show();
            Networker.Do.ListupBonusStage(
                eBonusStageModeType.BonusMode,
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

    UIScrollBounds? m_ScrollBounds;
    BonusStagePacket m_BonusStageInfo;
    readonly List<BonusStageItemInfo> m_BonusDatas = [];
    int m_CurrentPlayCount;
    int m_MaxPlayCount;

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

    public IReadOnlyList<BonusStageItemInfo> BonusDatas => m_BonusDatas;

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
        m_BonusStagesGroup?.Display(m_BonusStageInfo.StageGroupId);
        InitList();
    }

    public void UpdateListItem()
    {
        m_BonusDatas.Clear();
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
        int position = Array.IndexOf(day.StageGroup, m_BonusStageInfo.StageGroupId);
        if (position < 0)
        {
            Debug.LogErrorFormat(
                "not found ModeDayData StageGroup ID : [{0}]\n{1}",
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
        foreach (var row in rows)
            m_BonusDatas.Add(new(row, IsOpenStage(row.OpenTerms), CurrentPlayCount > 0));
    }

    public void InitList()
    {
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_BonusDatas.Count, 0);
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        DelayAction(0, m_ScrollView.ResetPosition);
    }

    public void ReLoadScene() =>
        Networker.Do.ListupBonusStage(
            eBonusStageModeType.BonusMode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    Initialize();
                else
                    Replies.ShowFailure(response, "listup stage request is failure.");
            }
        );

    public bool IsOpenStage(int id) =>
        Defines.OpenAllStage || id <= 0 || m_BonusStageInfo.ClearMainStageIds.Contains(id);

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<BonusItem>() is { } row)
            DisplayBonusItem(row, Math.Abs(realIndex));
    }

    public void DisplayBonusItem(BonusItem item, int index)
    {
        if (index >= 0 && index < m_BonusDatas.Count)
            item.UpdateItem(m_BonusDatas[index]);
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
                eBonusStageModeType.BonusMode,
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        Replies.ShowFailure(response, "BonusBattleResetQuery request is failure.");
                        return;
                    }
                    TopMainMenu.UpdateInformation();
                    SimpleLoading.Show();
                    ReLoadScene();
                }
            );
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "SellPopupScene",
            "reset_bonusmode_pop",
            m_BonusStageInfo.ResetCost,
            eSellType.Ruby
        );
    }

    public void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        CommonBigPopupScene.DisplaySingleMessagePopup(
            "ui_bonus".FindDescription(),
            "ui_bonus_help_info".FindDescription()
        );
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnBack()
    {
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }
}
