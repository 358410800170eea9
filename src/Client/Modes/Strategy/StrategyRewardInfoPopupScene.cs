/*
 * Fills a popup of seven day cells, each with a reward card and a caption, from the ModeDayData
 * rows in an id range. Layout creates the cells and the camera, and OnStart relies on both when it
 * enables the camera and calls Display.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The help of the strategy stages: the reward that each day of the week brings.</summary>
public sealed class StrategyRewardInfoPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "StrategyMode_RewardInfomation";

    EventCamera m_Camera = null!;
    RewardCard[] m_RewardCards = [];
    Label[] m_DayTexts = [];

    /// <summary>The first and the last day row shown.</summary>
    public int[] m_ModeDayRangeId = [401, 407];

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    void Display()
    {
        // Both ends of the range count, so 401 to 407 admits up to seven rows, one for each cell.
        var days = DataStorage.All<ModeDayData>(row => row.ID >= m_ModeDayRangeId[0] && row.ID <= m_ModeDayRangeId[1]);
        for (int i = 0; i < m_RewardCards.Length && i < days.Length; i++)
        {
            // Only the last item of a day's list is shown: of three items, the third. A day with
            // an empty list is skipped, and its cell keeps what Layout gave it.
            if (days[i].ItemReward is not [.., var last])
                continue;
            var card = m_RewardCards[i];
            card.UpdateInformation(last, 0);
            card.Grade = 0;
            card.EnabledPopupInfo = false;
            // The caption's key is built from the row's Week, not from the cell's index; a Week of
            // 3 looks up "ui_day_3".
            m_DayTexts[i].Text = $"ui_day_{days[i].Week}".FindDescription();
        }
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Layout()
    {
        var cells = Repeat(
            7,
            i => Column(Space.Tiny, RewardCard.Make(72).Named($"Day{i}"), Caption().Bold().Named($"DayText{i}"))
        );
        m_RewardCards = [.. cells.Select(cell => cell.GetInChildren<RewardCard>()!)];
        m_DayTexts = [.. cells.Select(cell => cell.GetInChildren<Label>()!)];
        PopupFrame(
            this,
            out m_Camera,
            "ui_strategy_help_title",
            Caption("strategy_info").Wrapped(2),
            Row(Space.Tiny, cells),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }
}
