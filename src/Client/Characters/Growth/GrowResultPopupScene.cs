/*
 * Shows the outcome of a growth, for heroines or for equipment, from data that the static Display
 * methods leave in static fields. Those methods store the texts, the infos and the growth type
 * first and then ask for the popup by name; OnStart reads the fields when the popup's instance
 * starts. It fills the cards and the stat table, drops the rows left empty and sets off the sound
 * of the growth. The OK button hides the popup and then runs the stored action.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The result of a growth action: a title, a message, the cards before and after and their stats side by side.</summary>
public sealed partial class GrowResultPopupScene : AdditiveIllustScene
{
    /// <summary>
    /// Showing, hiding and AdditiveName all use this one key, so Hide reaches what Display has
    /// shown.
    /// </summary>
    public const string SceneName = "CharacterBreakThroughPopup";

    /// <summary>
    /// Static because Display has no popup instance to hand its data to; OnStart and the OK button
    /// pick it up from here.
    /// </summary>
    static Action? m_OnClickOK;
    static string m_Title = null!;
    static string m_Message = null!;
    static eUpgradeGrowType m_GrowType;
    static CharacterInformation[]? m_CharacterInformations;
    static EquipmentInformation[]? m_EquipementInformations;

    static GrowResultPopupScene() =>
        Runtime.Defaults(() =>
            (m_OnClickOK, m_Title, m_Message, m_GrowType, m_CharacterInformations, m_EquipementInformations) = (
                null,
                "",
                "",
                eUpgradeGrowType.LevelUp,
                null,
                null
            )
        );

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_DescritionText = null!;
    CharacterCard[] m_CharacterCards = [];
    EquipmentCard[] m_EquipmentCards = [];
    Label[] m_BeforeAbilityTypeTexts = [];
    Label[] m_BeforeAblityValueTexts = [];
    Label[] m_AfterAbilityTypeTexts = [];
    Label[] m_AfterAblityValueTexts = [];
    SceneObject[] m_SoundGroups = [];

    /// <summary>The table's rows, each holding a row of the four label columns and the arrow between them.</summary>
    SceneObject[] m_StatRows = [];

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>
    /// Title and message are text keys, looked up here, so the stored strings are ready to show.
    /// </summary>
    public static void Display(string title, string message)
    {
        (m_Title, m_Message) = (title.FindDescription(), message.FindDescription());
        ShowDisplaying(SceneName);
    }

    /// <summary>
    /// Sets the equipment infos to null so that OnStart, which picks its table by which array is
    /// present, can't meet both. The infos are stored before the shorter overload is called,
    /// because that one already shows the popup.
    /// </summary>
    public static void Display(
        string title,
        string message,
        CharacterInformation[] characterInfos,
        eUpgradeGrowType growType
    )
    {
        (m_CharacterInformations, m_EquipementInformations, m_GrowType) = (characterInfos, null, growType);
        Display(title, message);
    }

    public static void Display(
        string title,
        string message,
        EquipmentInformation[] equipementInfos,
        eUpgradeGrowType growType
    )
    {
        (m_EquipementInformations, m_CharacterInformations, m_GrowType) = (equipementInfos, null, growType);
        Display(title, message);
    }

    public static void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        // Runs after Hide, so an action that opens another screen starts when this popup has
        // already been told to go.
        Once.Run(ref m_OnClickOK);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_TitleText.Text = m_Title;
        m_DescritionText.Text = m_Message;
        foreach (
            var card in m_CharacterCards
                .Select(card => card.Object)
                .Concat(m_EquipmentCards.Select(card => card.Object))
        )
            card.Active = false;
        if (m_CharacterInformations is { } characters)
            DisplayCharacterStat(characters);
        else if (m_EquipementInformations is { } equipments)
            DisplayEquipmentStat(equipments);
        // Must follow the display methods, since it judges a row by which labels they left active.
        HideEmptyRows();
        PlaySound();
        m_Camera.Enabled = true;
    }

    /// <summary>
    /// The first entry fills the left card and the before column, the second the right card and the
    /// after column; further entries are ignored.
    /// </summary>
    void DisplayCharacterStat(CharacterInformation[] characters)
    {
        string[] names =
        [
            "ui_stats_hp",
            "ui_stats_att",
            "ui_stats_def",
            "ui_stats_cos_hp",
            "ui_stats_cos_att",
            "ui_stats_cos_def",
        ];
        // Keeps the first heroine's values for the second pass, which colours its numbers against
        // them.
        int[] before = [];
        foreach (var (i, character) in characters.Take(m_CharacterCards.Length).Index())
        {
            var card = m_CharacterCards[i];
            card.Object.Active = true;
            card.UpdateCharacterInformation(character);
            card.IsNewLabel = false;
            var (typeTexts, valueTexts) =
                i == 0
                    ? (m_BeforeAbilityTypeTexts, m_BeforeAblityValueTexts)
                    : (m_AfterAbilityTypeTexts, m_AfterAblityValueTexts);
            // Must keep the order of the names above, as both are read by the same row number.
            int[] values =
            [
                character.HP,
                character.Attack,
                character.Defence,
                character.CostumeHP,
                character.CostumeAttack,
                character.CostumeDefence,
            ];
            for (var row = 0; row < typeTexts.Length; row++)
            {
                var shown = row < names.Length;
                typeTexts[row].Object.Active = valueTexts[row].Object.Active = shown;
                if (!shown)
                    continue;
                typeTexts[row].Text = names[row].FindDescription();
                valueTexts[row].Text = $"{values[row]}";
                // The after column shares the names of the before column, and tells a rise from a fall.
                if (i == 1)
                {
                    // Undoes the activation a few lines up, leaving only the after value visible
                    // in this column.
                    typeTexts[row].Object.Active = false;
                    // With attack at 120 before and 150 after, the 150 takes the gain colour; at
                    // 120 and 120 it keeps the plain text colour.
                    valueTexts[row].Color = ChangeColor(before.ElementAtOrDefault(row), values[row]);
                }
            }
            if (i == 0)
                before = values;
        }
    }

    /// <summary>A stat that rose in the colour of a gain, one that fell in that of a loss.</summary>
    public static Color ChangeColor(int before, int after) =>
        after > before ? Palette.Good
        : after < before ? Palette.Warning
        : Palette.Text;

    /// <summary>
    /// Abilities are paired by their position in each list, not by their type. With two abilities
    /// before and three after, rows 0 and 1 are full, row 2 has only its after side, and rows 3 to
    /// 5 stay hidden for HideEmptyRows to remove.
    /// </summary>
    void DisplayEquipmentStat(EquipmentInformation[] equipments)
    {
        // The number of abilities varies, and the layout leaves the after values visible, so every
        // label is switched off before the loop turns on those it fills.
        foreach (
            var label in m_BeforeAbilityTypeTexts
                .Concat(m_BeforeAblityValueTexts)
                .Concat(m_AfterAbilityTypeTexts)
                .Concat(m_AfterAblityValueTexts)
        )
            label.Object.Active = false;
        foreach (var (i, equipment) in equipments.Take(m_EquipmentCards.Length).Index())
        {
            var card = m_EquipmentCards[i];
            card.Object.Active = true;
            card.UpdateEquipmentInformation(equipment);
            card.DisableLabel();
            var (typeTexts, valueTexts) =
                i == 0
                    ? (m_BeforeAbilityTypeTexts, m_BeforeAblityValueTexts)
                    : (m_AfterAbilityTypeTexts, m_AfterAblityValueTexts);
            foreach (var (row, ability) in equipment.Abilitys.Take(typeTexts.Length).Index())
            {
                typeTexts[row].Object.Active = valueTexts[row].Object.Active = true;
                typeTexts[row].Text = ability.AbilityTypeToString;
                valueTexts[row].Text = ability.AbilityValueToString;
            }
        }
    }

    /// <summary>A row whose labels are all hidden goes too, so that no arrow stands alone.</summary>
    void HideEmptyRows()
    {
        // One active label among the four is enough to keep the row. The comparison with true also
        // counts a column without that row as hidden.
        foreach (var (row, rowObject) in m_StatRows.Index())
            rowObject.Active = new[]
            {
                m_BeforeAbilityTypeTexts,
                m_BeforeAblityValueTexts,
                m_AfterAbilityTypeTexts,
                m_AfterAblityValueTexts,
            }.Any(column => column.ElementAtOrDefault(row)?.Object.Active == true);
    }

    /// <summary>
    /// Activating the object at the growth type's index sets off its SoundOnShow. A type outside
    /// the array finds nothing and stays silent.
    /// </summary>
    void PlaySound()
    {
        if (m_SoundGroups.ElementAtOrDefault((int)m_GrowType) is { } sound)
            sound.Active = true;
    }
}
