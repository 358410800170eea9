using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Asks the player to confirm buying more inventory slots.</summary>
public sealed partial class CommonSlotPopupScene : AdditiveIllustScene
{
    /// <summary>The names under which screens open it.</summary>
    public static readonly string[] SceneNames =
    [
        "SlotPopup",
        "CharacterSlotPopup",
        "EquipmentListSlotPopupScene",
        "StigmaSlotPopup",
        "SlotExtendPopup",
    ];

    static readonly PopupActions m_Actions = new();
    static int m_CurrentCount;
    static int m_NewSlotCount;
    static int m_NeedGemCount;
    static string m_Message = null!;

    static CommonSlotPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Actions.Clear();
            m_CurrentCount = 0;
            m_NewSlotCount = 0;
            m_NeedGemCount = 0;
            m_Message = "";
        });

    Label m_CurrentSlotCountText = null!;
    Label m_NewSlotCountText = null!;
    Label m_NeedGemCountText = null!;
    Label m_MessageText = null!;

    public static Action? OnClickOKAction
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCancelAction
    {
        set => m_Actions.Cancel = value;
    }

    protected override bool CanOverlay => true;

    public static void Show(string sceneName, string message, int currentSlot, int newSlot, int needGemCount)
    {
        (m_Message, m_CurrentCount, m_NewSlotCount, m_NeedGemCount) = (message, currentSlot, newSlot, needGemCount);
        ShowDisplaying(sceneName);
    }

    public void OnClickOK() => m_Actions.PressOK(Hide);

    public void OnClickCancel() => m_Actions.PressCancel(Hide);

    public void Hide() => HideDisplaying(AdditiveName);

    public int CurrentCount
    {
        set => m_CurrentSlotCountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slots after the purchase.</summary>
    public int NewSlotCount
    {
        set => m_NewSlotCountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price in gems.</summary>
    public int NeedGemCount
    {
        set => m_NeedGemCountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (CurrentCount, NewSlotCount, NeedGemCount) = (m_CurrentCount, m_NewSlotCount, m_NeedGemCount);
        m_MessageText.Text = m_Message;
    }
}
