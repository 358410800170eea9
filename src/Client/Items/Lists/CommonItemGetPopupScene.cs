using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>Announces one item that the player has just received: a row of the item table, or an icon with texts.</summary>
public sealed partial class CommonItemGetPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    public static bool ItemDataMode;
    static string m_ItemIcon = null!;
    static int m_Grade;
    static string m_ItemName = null!;
    static string m_ItemDesc = null!;
    static int m_ItemId;
    static string m_Explain = null!;
    static Action? m_OnComplete;

    static CommonItemGetPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = "ItemGetPopup";
            ItemDataMode = true;
            m_ItemIcon = "";
            m_Grade = 0;
            m_ItemName = "";
            m_ItemDesc = "";
            m_ItemId = 0;
            m_Explain = "";
            m_OnComplete = null;
        });

    public static string ItemIcon
    {
        set => m_ItemIcon = value;
    }

    public static int Grade
    {
        set => m_Grade = value;
    }

    public static string ItemName
    {
        set => m_ItemName = value;
    }

    public static string ItemDesc
    {
        set => m_ItemDesc = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <summary>An item of the item table.</summary>
    public static void Display(int itemId, string explain, Action? onComplete)
    {
        if (itemId <= 0)
            return;
        (m_ItemId, m_Explain, m_OnComplete, ItemDataMode) = (itemId, explain, onComplete, true);
        Show(SceneName);
    }

    /// <summary>An item described by what the caller has set: its icon, grade, name and description.</summary>
    public static void Display(string explain, Action? onComplete)
    {
        if (!m_ItemIcon.IsValidText() || m_Grade <= 0)
            return;
        (m_Explain, m_OnComplete, ItemDataMode) = (explain, onComplete, false);
        Show(SceneName);
    }

    /// <summary>
    /// Closes first and runs the action after, so that an action which announces the next item opens a popup of the
    /// same name that the closing one no longer stands in the way of.
    /// </summary>
    public static void Undisplay()
    {
        var action = m_OnComplete;
        m_OnComplete = null;
        Hide(SceneName);
        action?.Invoke();
    }

    public void OnClickOk() => Undisplay();

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (ItemDataMode)
        {
            if (DataStorage.Find<ItemData>(m_ItemId) is { ID: > 0 } row)
            {
                m_ItemCard.DisplayTexture(row);
                m_ItemNameText.Text = row.IDName.FindDescription();
                m_ItemDescText.Text = row.ItemDescription.FindDescription();
            }
        }
        else
        {
            m_ItemCard.DisplaySprite(m_ItemIcon, m_Grade);
            m_ItemNameText.Text = m_ItemName;
            m_ItemDescText.Text = m_ItemDesc;
        }
        m_PopupExplain.Text = m_Explain;
    }
}
