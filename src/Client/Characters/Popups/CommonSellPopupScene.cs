namespace Quillane.Client.Characters;

/// <summary>The currency that a price is paid in.</summary>
public enum eSellType
{
    Gold = 0,
    Ruby = 1,
    Energy = 2,
}

/// <summary>A question with a price on it: OK pays, Cancel does not.</summary>
public partial class CommonSellPopupScene : AdditiveScene
{
    static readonly PopupActions m_Actions = new();

    public static string Message { get; private set; } = "";
    public static int Price { get; private set; }
    public static eSellType Currency { get; private set; }

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    /// <summary>Runs the OK action once, after the popup has closed.</summary>
    protected static void RunOK() => m_Actions.RunOK();

    public static void DisplayMultiPriceMessagePopup(string sceneName, string message, int price, eSellType currency)
    {
        (Message, Price, Currency) = (message, price, currency);
        Show(sceneName);
    }
}
