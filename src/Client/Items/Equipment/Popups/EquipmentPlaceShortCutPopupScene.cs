/*
 * Lists the drop places of one item and leads to the screen of the place that is picked. Display
 * stores the scene name and the item in static fields before it shows the scene; OnStart then
 * draws the item's head and makes one row per place. A row keeps a shortcut id, and a click on its
 * button looks that id up and loads the scene named there.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The places where an item drops, each a way to the screen of that place.</summary>
public sealed partial class EquipmentPlaceShortCutPopupScene : AdditiveIllustScene
{
    /// <summary>
    /// Not a constant, since callers open this popup under different scene names. Hide closes the
    /// name that was given last.
    /// </summary>
    public static string SceneName = null!;
    static EquipmentInformation? m_EquipmentInfo;

    static EquipmentPlaceShortCutPopupScene() =>
        Runtime.Defaults(() => (SceneName, m_EquipmentInfo) = ("EquipmentAcquisitionPopupScene", null));

    public override string AdditiveName => SceneName;

    public static void Display(string sceneName, EquipmentInformation equipmentInfo)
    {
        (SceneName, m_EquipmentInfo) = (sceneName, equipmentInfo);
        ShowDisplaying(sceneName);
    }

    public static void Hide() => HideDisplaying(SceneName);

    public void OnClickCloseButton()
    {
        Debug.Log("OnClickCloseButton");
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        DisplayEquipmentInfo();
        InitList();
        m_Camera.Enabled = true;
    }

    void DisplayEquipmentInfo()
    {
        if (m_EquipmentInfo is not { } item)
            return;
        m_EquipmentCard.UpdateEquipmentInformation(item);
        m_EquipmentCard.IllustMode();
        m_TitleText.Text = item.Name;
        m_DescriptionText.Text = string.Format("{0} {1}", item.JobToString, item.EquipmentTypeToString);
    }

    void InitList()
    {
        // No item counts as no places, so the empty notice appears in that case too.
        var places = m_EquipmentInfo?.EquipmentData.DropPlace ?? [];
        for (int index = 0; index < places.Length; index++)
            CreateItem(index)?.Object.Activate();
        m_Empty.Active = places.Length == 0;
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// Copies the row template, names the copy by its index, binds its button and fills in place
    /// name and shortcut id. A template named "Place" gives "Place2" for index 2. The caller
    /// activates the row afterwards.
    /// </summary>
    EquipmentPlaceShortCutItem? CreateItem(int index)
    {
        if (m_ScrollviewItem.Copy(m_Grid.Object) is not { } child)
            return null;
        child.Name = string.Format("{0}{1}", m_ScrollviewItem.Name, index);
        var item = child.Get<EquipmentPlaceShortCutItem>();
        if (item is null || m_EquipmentInfo is not { } equipment)
            return item;
        // The button is searched for before it gets its numbered name. Its handlers are cleared
        // first so that a click runs this row's handler and nothing carried over from the
        // template.
        if (child.FindInTree("GoButton")?.Get<Button>() is { } go)
        {
            go.Object.Name = string.Format("GoButton{0}", index);
            go.Clicked.Clear();
            go.Clicked.Add(item.OnClickShortCutButton);
        }
        // DropPlace and DropPlaceValue are read side by side: the same index gives the name and
        // the shortcut id of one place. The row count comes from DropPlace, so with three names
        // and two ids, index 2 shows its name, logs an error and keeps shortcut id 0.
        var row = equipment.EquipmentData;
        if (index < row.DropPlace.Length)
            item.PlaceName = row.DropPlace[index];
        else
            Debug.LogErrorFormat("DropPlace Range overfull at index[{0}]", index);
        if (index < row.DropPlaceValue.Length)
            item.ShortCutId = row.DropPlaceValue[index];
        else
            Debug.LogErrorFormat("DropPlaceValue Range overfull at index[{0}]", index);
        return item;
    }
}

/// <summary>One place where an item drops.</summary>
public sealed class EquipmentPlaceShortCutItem : Component
{
    public Label m_TitleText = null!;
    int m_ShortCutId;

    public string PlaceName
    {
        get => m_TitleText.Text;
        set => m_TitleText.Text = value;
    }

    public int ShortCutId
    {
        get => m_ShortCutId;
        set => m_ShortCutId = value;
    }

    public void OnClickShortCutButton()
    {
        Debug.Log("OnClickShortCutButton");
        // The id is looked up at the click, not when the row is made. The loader receives the
        // whole row besides its scene name.
        if (DataStorage.Find<ShortcutData>(m_ShortCutId) is { ID: > 0 } row)
            SceneLoader.LoadLevel(row.SceneName, row);
        else
            Debug.LogErrorFormat("not found ShorcutData id = {0}", m_ShortCutId);
    }
}
