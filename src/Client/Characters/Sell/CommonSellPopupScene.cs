using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The currency of a price; its number is also the place of its icon.</summary>
public enum eSellType
{
    Gold = 0,
    Ruby = 1,
    Energy = 2,
}

/// <summary>A message with a price: a sale to confirm, what a sale brought, or a paid action to agree to.</summary>
/// <remarks>Callers set the actions first and then display; both actions are dropped after either button.</remarks>
public sealed partial class CommonSellPopupScene : AdditiveIllustScene
{
    /// <summary>The names under which screens open it.</summary>
    public static readonly string[] SceneNames =
    [
        "SellPopup",
        "SellPopupScene",
        "StigmaSellPopup",
        "CharacterSellPopup",
        "StigmaPieceSellResultPopup",
    ];

    public static string SceneName = null!;
    static readonly PopupActions m_Actions = new();
    static bool m_MultiButton;
    static int m_Price;
    static eSellType m_PriceType;
    static string m_Message = null!;

    static CommonSellPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = "SellPopup";
            m_Actions.Clear();
            m_MultiButton = false;
            m_Price = 0;
            m_PriceType = default;
            m_Message = "";
        });

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_Actions.Cancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <param name="message">A text alias, or a finished text.</param>
    public static void DisplaySinglePriceMessagePopup(string sceneName, string message, int price, eSellType priceType)
    {
        (SceneName, m_MultiButton) = (sceneName, false);
        DisplayPriceMessage(message, price, priceType);
    }

    public static void DisplayMultiPriceMessagePopup(string sceneName, string message, int price, eSellType priceType)
    {
        (SceneName, m_MultiButton) = (sceneName, true);
        DisplayPriceMessage(message, price, priceType);
    }

    public static void DisplayPriceMessage(string message, int price, eSellType priceType)
    {
        (m_Message, m_Price, m_PriceType) = (message.FindDescription(), price, priceType);
        ShowDisplaying(SceneName);
    }

    public void OnClickOKButton() => m_Actions.PressOK(Hide);

    public void OnClickCancelButton() => m_Actions.PressCancel(Hide);

    public void Hide() => HideDisplaying(SceneName);

    public void ClearActions() => m_Actions.Clear();

    protected override void OnStart()
    {
        base.OnStart();
        m_OKButton.Object.Active = m_CancelButton.Object.Active = m_MultiButton;
        m_CenterOKButton.Object.Active = !m_MultiButton;
        m_PriceText.Text = m_Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < m_PriceIcons.Length; i++)
            m_PriceIcons[i].Active = i == (int)m_PriceType;
        m_Text.Text = m_Message;
        m_Camera.Enable();
    }
}
