/*
 * Show puts the id of the reached row in a static field and opens the scene by name. Layout builds
 * three columns, each a card over a day label, and has to run before OnStart, which looks the row
 * up and works back to the first of the three days. Each card is then filled from its own row.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The three days of a consecutive-attendance reward around the one that was reached.</summary>
public sealed class ContinuityRewardPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ContinuityRewardPopup";

    static int m_Id;

    static ContinuityRewardPopupScene() => Runtime.Defaults(() => m_Id = default);

    /// <summary>
    /// Layout appends to this array and to m_DayTexts in the same pass, so one index names a card
    /// and its label.
    /// </summary>
    RewardCard[] m_RewardCards = [];
    Label[] m_DayTexts = [];

    protected override bool CanOverlay => true;

    public static void Show(int id)
    {
        m_Id = id;
        Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Hide()
    {
        Object.Deactivate();
        Hide(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_continuity_reward",
            Row(
                Space.Large,
                Repeat(
                    3,
                    i =>
                        Column(
                            Space.Small,
                            Build<RewardCard>().Do(card => m_RewardCards = [.. m_RewardCards, card]),
                            Caption().Do(label => m_DayTexts = [.. m_DayTexts, label])
                        )
                )
            ),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        DisplayRewardInfo();
    }

    void DisplayRewardInfo()
    {
        if (DataStorage.Find<ContinuityRewardData>(m_Id) is not { ID: not 0 } row)
        {
            Debug.LogErrorFormat("not found ContinuityRewardData id = [{0}]", m_Id);
            return;
        }
        // Takes the three days to have consecutive ids: id 12 with Daily 3 gives 12 - 2 = 10, so
        // the cards show rows 10, 11 and 12. Any other Daily yields int.MinValue, and no card is
        // filled.
        int first = row.Daily switch
        {
            1 => m_Id,
            2 => m_Id - 1,
            3 => m_Id - 2,
            _ => int.MinValue,
        };
        if (first == int.MinValue)
            return;
        for (int i = 0; i < m_RewardCards.Length; i++)
            UpdateRewardItem(m_RewardCards[i], m_DayTexts[i], first + i);
    }

    static void UpdateRewardItem(RewardCard card, Label day, int id)
    {
        if (DataStorage.Find<ContinuityRewardData>(id) is not { ID: not 0 } row)
        {
            Debug.LogErrorFormat("not found ContinuityRewardData id = [{0}]", id);
            return;
        }
        card.UpdateInformation(row.ItemID, row.RewardCount);
        // Set after UpdateInformation, which resets the grade and applies the item's own; the
        // other order would lose the row's grade.
        card.Grade = row.Grade;
        day.Text = string.Format("ui_continuity_day".FindDescription(), row.ID);
    }
}
