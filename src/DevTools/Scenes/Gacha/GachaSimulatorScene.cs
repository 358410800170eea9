using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// "GachaSimulator": each press plays a run of six elevenfold premium summons on the pool's weights, without the
/// server, and lists it over the runs before, by grade.
/// </summary>
public sealed partial class GachaSimulatorScene : SceneBase
{
    public const string SceneName = "GachaSimulator";

    /// <summary>The premium summons of heroines.</summary>
    public int m_GroupId = 2;
    public int m_DrawSize = 11;

    public GachaSimulratorItem m_ItemPrefab = null!;
    public SceneObject m_List = null!;
    public ScrollView m_ScrollView = null!;
    public Label m_Status = null!;

    int m_Runs;

    public void OnClickSimulate()
    {
        var pool = DataStorage.All<GachaStoreData>(row => row.GroupId == m_GroupId);
        if (pool.Length == 0)
        {
            m_Status.Text = $"No summons pool {m_GroupId}";
            return;
        }
        var info = new GachaSimulratorItemInfo();
        foreach (var detail in info.Details)
            for (int i = 0; i < m_DrawSize; i++)
            {
                var prize = Pick(pool);
                // Only character rows are listed, the training cards among them; other prizes are passed over.
                if (DataStorage.Find<CharacterData>(prize.ItemID) is null)
                    continue;
                detail.IDs.Add(prize.ItemID);
                detail.Grades.Add(prize.Grade);
                detail.Names.Add(prize.ItemName);
            }
        info.Apply(++m_Runs);
        var item = m_ItemPrefab.Copy(m_List);
        item.Object.SiblingIndex = 0;
        item.Display(info);
        Widget.Of(m_List).Reposition();
        m_ScrollView.ResetPosition();
        m_Status.Text = $"{m_Runs} runs: the last brought {info.Count5 + info.Count4} of grade 4 or 5";
    }

    static GachaStoreData Pick(GachaStoreData[] pool)
    {
        int roll = Rng.Range(0, pool.Sum(row => row.Percentage));
        foreach (var row in pool)
        {
            roll -= row.Percentage;
            if (roll < 0)
                return row;
        }
        return pool[^1];
    }
}
