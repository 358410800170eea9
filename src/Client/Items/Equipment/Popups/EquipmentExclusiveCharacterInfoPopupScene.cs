/*
 * Shows which characters may use the bonus of one exclusive item. Display puts the item in a
 * static field and opens the scene by name; when the scene starts, OnStart reads that field and
 * fills the grid with one cell per listed id. The cell's own component then draws the character.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The heroines for whom an exclusive item is made.</summary>
public sealed partial class EquipmentExclusiveCharacterInfoPopupScene : AdditiveIllustScene
{
    public const string SceneName = "EquipmentExclusiveCharacterInfoPopup";
    static EquipmentData? m_EquipmentData;

    static EquipmentExclusiveCharacterInfoPopupScene() => Runtime.Defaults(() => m_EquipmentData = null);

    public override string AdditiveName => SceneName;

    public static void Display(EquipmentData equipmentData)
    {
        // Stored before the scene is shown, because OnStart has no other way to learn which item
        // was asked for.
        m_EquipmentData = equipmentData;
        ShowDisplaying(SceneName);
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
        DisplayCharacterList();
        m_Camera.Enabled = true;
    }

    void DisplayCharacterList()
    {
        // With no item stored the loop runs over an empty list and the grid stays empty.
        foreach (var id in m_EquipmentData?.ExclusiveCharVer ?? [])
        {
            var child = m_ScrollViewItem.Copy(m_Grid.Object);
            child.Activate();
            // The listed ids are those of CharacterVerData rows, not of characters, so the row is
            // looked up first to get the CharID that the cell is drawn from.
            if (
                child.Get<ExclusiveCharacterInfoItem>() is { } item
                && DataStorage.Find<CharacterVerData>(id) is { ID: > 0 } row
            )
                item.Display(new CharacterInformation(row.CharID, 1, 1));
        }
        // Done after the cells are added, so that the scroll position is set for the filled grid.
        m_ScrollView.ResetPosition();
    }
}

/// <summary>One heroine of the exclusive-item popup.</summary>
public sealed class ExclusiveCharacterInfoItem : Component
{
    public CharacterCard m_CharacterCard = null!;
    public Label m_CharacterNameText = null!;

    public void Display(CharacterInformation characterInfo)
    {
        m_CharacterCard.UpdateCharacterInformation(characterInfo);
        m_CharacterCard.IllustMode();
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        m_CharacterNameText.Text = characterInfo.Name;
    }
}
