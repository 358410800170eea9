/*
 * Shows the rewards of the cycle that a given row belongs to. Show keeps the row's id in a static
 * field and opens the scene. Layout builds three columns and stores their labels and tiles, which
 * OnStart then fills from the table, so Layout has to run first.
 */
namespace Quillane.Client.Modes;

/// <summary>The three rewards of the current cycle of consecutive days.</summary>
public sealed class ContinuityRewardPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ContinuityRewardPopup";

    static int m_RewardID;

    readonly AttendanceRewardTile[] m_Rewards = new AttendanceRewardTile[3];
    readonly Label[] m_Days = new Label[3];

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(int continuityRewardId)
    {
        m_RewardID = continuityRewardId;
        Show(SceneName);
    }

    public void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_attend_streak",
            Caption("ui_attend_streak_info", wrap: true),
            Row(
                Space.Large,
                Repeat(
                    3,
                    i =>
                        Column(
                            Space.Small,
                            m_Days[i] = Number(),
                            m_Rewards[i] = Build<AttendanceRewardTile>()
                        )
                )
            ),
            Footer(PrimaryButton("OKButton", "ui_ok", Hide, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        // The row's Turn tells which cycle to show; an id without a row falls back to turn 1.
        var turn = DataStorage.Find<ContinuityRewardData>(m_RewardID)?.Turn ?? 1;
        var cycle = DataStorage.All<ContinuityRewardData>(row => row.Turn == turn);
        for (var i = 0; i < m_Rewards.Length; i++)
        {
            // A cycle of two rows fills the first two columns; the third has its tile hidden and
            // its label emptied.
            var row = i < cycle.Length ? cycle[i] : null;
            m_Rewards[i].Object.Active = row is not null;
            m_Days[i].Text = row is null ? "" : string.Format("ui_attend_1".FindDescription(), row.Daily);
            if (row is not null)
            {
                m_Rewards[i].UpdateInformation(row.ItemID, row.RewardCount);
                // Set after UpdateInformation, which writes the item's own grade to the stars.
                m_Rewards[i].Grade = row.Grade;
            }
        }
    }
}
