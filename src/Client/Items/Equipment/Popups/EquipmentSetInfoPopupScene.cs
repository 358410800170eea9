using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The four members of an item's set, each with the way to where it drops.</summary>
public partial class EquipmentSetInfoPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    protected static EquipmentInformation? m_EquipmentInfo;

    static EquipmentSetInfoPopupScene() =>
        Runtime.Defaults(() => (SceneName, m_EquipmentInfo) = ("EquipmentSetInfoPopupScene", null));

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void DisplaySetInfo(string sceneName, EquipmentInformation equipmentInfo)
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

    public void OnClickShortCut1() => ShortCut(0);

    public void OnClickShortCut2() => ShortCut(1);

    public void OnClickShortCut3() => ShortCut(2);

    public void OnClickShortCut4() => ShortCut(3);

    void ShortCut(int index)
    {
        Debug.Log($"OnClickShortCut{index + 1}");
        m_EquipmentSlotInfos[index].LoadStage();
    }

    protected override void OnStart()
    {
        base.OnStart();
        DisplayEquipmentInfo();
        m_Camera.Enabled = true;
    }

    /// <summary>For its own kind the item's row if the set lists it, else the first of the list that exists.</summary>
    void DisplayEquipmentInfo()
    {
        if (m_EquipmentInfo is not { } item || DataStorage.Find<EquipmentSetData>(item.SetId) is not { ID: > 0 } set)
            return;
        int[][] lists = [set.Weapon, set.Armor, set.Necklace, set.Ring];
        for (int i = 0; i < m_EquipmentSlotInfos.Length && i < lists.Length; i++)
        {
            var ids = lists[i];
            var row =
                i + 1 == item.EquipmentType
                    ? ids.Select(id => DataStorage.Find<EquipmentData>(id))
                        .FirstOrDefault(found => found is { ID: > 0 })
                    : DataStorage.Find<EquipmentData>(ids.FirstOrDefault());
            if (row is { ID: > 0 })
                m_EquipmentSlotInfos[i].Display(row);
            else
                Debug.LogErrorFormat("not found EquipmentData [{0}]", ids.FirstOrDefault());
        }
    }
}

/// <summary>One member of the set popup: its card, name and type, and the places where it drops.</summary>
public sealed class EquipmentSlotInfo
{
    public EquipmentCard Card = null!;
    public Label NameText = null!;
    public Label TypeText = null!;
    public int[] m_StateIds = [];

    public void Display(EquipmentData equipmentData)
    {
        Card.UpdateEquipmentInformation(new EquipmentInformation(equipmentData));
        Card.IllustMode();
        NameText.Text = equipmentData.Name.FindDescription();
        TypeText.Text = string.Format("{0} {1}", equipmentData.JobToString(), equipmentData.EquipmentTypeToString());
        m_StateIds = equipmentData.DropPlaceValue;
    }

    /// <summary>The places where the member drops; the heroine screen has a popup of its own.</summary>
    public void LoadStage()
    {
        if (Card.EquipmentInformation is not { } item)
            return;
        EquipmentPlaceShortCutPopupScene.Display(
            CharacterManagementScene.Character is not null
                ? "EquipmentAcquisitionPopupScene"
                : "EquipmentListAcquisitionPopupScene",
            item
        );
    }
}
