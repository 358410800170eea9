namespace Quillane.Client.Gacha;

/// <summary>Asks before an item of an event shop is bought.</summary>
public sealed partial class SpecialItemBuyPopupScene : AdditiveScene
{
    static readonly PopupActions m_Actions = new();
    static string m_SceneName = "EventShopPopupConfirm";
    static int m_StoreId;
    static int m_Cost;

    EventCamera m_Camera = null!;
    Label m_Name = null!;
    Label m_Price = null!;

    public override string AdditiveName => m_SceneName;

    public static void Show(int storeId, string sceneName, int cost, Action? onOK)
    {
        (m_StoreId, m_SceneName, m_Cost, m_Actions.OK) = (storeId, sceneName, cost, onOK);
        Show(sceneName);
    }

    public void OnClickOK() => m_Actions.PressOK(() => Hide(m_SceneName));

    public void OnClickCancel() => m_Actions.PressCancel(() => Hide(m_SceneName));

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_Name.Text = DataStorage.Find<StoreData>(m_StoreId)?.Name.FindDescription() ?? "";
        m_Price.Text = m_Cost > 0 ? $"{m_Cost}" : m_StoreId.FindDisplayPrice();
    }
}
