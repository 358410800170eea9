namespace Quillane.Client.Gacha;

/// <summary>Asks before a summons is bought: its name and price, or that the currency is short.</summary>
public sealed partial class SummonsPopupBuy : AdditiveScene
{
    public const string SceneName = "SummonsPopupBuy";

    static readonly PopupActions m_Actions = new();
    static int m_StoreId;
    static eStoreDataProductTabs m_PanelType;

    EventCamera m_Camera = null!;
    Label m_Name = null!;
    Label m_Price = null!;
    SceneObject m_Lack = null!;

    public override string AdditiveName => SceneName;

    /// <summary>Panel type <see cref="eStoreDataProductTabs.None"/> says that the price cannot be paid.</summary>
    public static void Show(int storeId, eStoreDataProductTabs panelType, Action? onOK)
    {
        (m_StoreId, m_PanelType, m_Actions.OK) = (storeId, panelType, onOK);
        Show(SceneName);
    }

    public void OnClickOK() => m_Actions.PressOK(() => Hide(SceneName));

    public void OnClickCancel() => m_Actions.PressCancel(() => Hide(SceneName));

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        var row = DataStorage.Find<StoreData>(m_StoreId);
        m_Name.Text = row?.Name.FindDescription() ?? "";
        m_Price.Text = m_StoreId.FindDisplayPrice();
        m_Lack.Active = m_PanelType == eStoreDataProductTabs.None;
    }
}
