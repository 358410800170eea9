namespace Quillane.Client.Items;

/// <summary>One material received from a breakup: its row of the item table and how many.</summary>
public sealed class StigmaDisassembleInfo
{
    public int ItemId;
    public int ItemCount;
}

/// <summary>Shows the materials that a breakup has brought.</summary>
public sealed partial class StigmaDisassemblePopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaDisassemblePopup";
    static StigmaDisassembleInfo[] m_Infos = [];

    public override string AdditiveName => SceneName;

    public static void Display(StigmaDisassembleInfo[] infos)
    {
        m_Infos = infos;
        ShowDisplaying(SceneName);
    }

    public void OnClickOKButton() => HideDisplaying(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        for (int i = 0; i < m_Cards.Length; i++)
        {
            var info = m_Infos.ElementAtOrDefault(i);
            m_Cards[i].Object.Parent!.Active = info is not null;
            if (info is null)
                continue;
            m_Cards[i].DisplayTexture(DataStorage.Find<ItemData>(info.ItemId));
            m_Counts[i].Text = string.Format("x{0}", info.ItemCount);
        }
        m_Camera.Enabled = true;
    }
}
