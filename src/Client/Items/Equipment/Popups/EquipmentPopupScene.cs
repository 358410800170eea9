/*
 * Fills the detail popups for one item. DisplayDetailInfo stores scene name, item and popup type
 * in static fields and shows the scene; OnStart then finds the wearer, reads the stats, draws the
 * item and last the differences, each step using what came before. The popups with more content
 * override DisplayEquipmentInfo, call the base first and add buttons, exclusive bonuses or set
 * members. The action buttons hide the popup and then run the action its opener stored, whereas
 * the character list and set list buttons leave it open.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>
/// One item in detail: its card, name, level, job and kind, its stat lines and how each differs from what the wearer has
/// on. The scene that is loaded decides which member of the family shows it.
/// </summary>
public partial class EquipmentPopupScene : AdditiveIllustScene
{
    public const string DefaultSceneName = "EquipmentListPopupScene";

    public static string SceneName = null!;
    protected static EquipmentInformation? m_EquipmentInfo;
    protected static eEquipmentPopupType m_EquipmentPopupType;
    /// <summary>
    /// Runs when the popup is closed through OnClickCloseButton, not when another button hides it.
    /// </summary>
    static Action? m_OnCancel;

    static EquipmentPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = DefaultSceneName;
            m_EquipmentInfo = null;
            m_EquipmentPopupType = default;
            m_OnCancel = null;
        });

    protected EquipmentAbility[] m_Abilitys = [];
    protected CharacterInformation? m_CharacterInfo;

    public static Action? OnCancel
    {
        set => m_OnCancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <summary>Openers set the popup's actions first.</summary>
    public static void DisplayDetailInfo(string sceneName, EquipmentInformation equipmentInfo, eEquipmentPopupType type)
    {
        (SceneName, m_EquipmentInfo, m_EquipmentPopupType) = (sceneName, equipmentInfo, type);
        // The static fields are filled before this call, since the new scene reads them in
        // OnStart.
        Show(sceneName);
        // A scene name that the catalogue lacks leaves the flag false.
        Displaying = SceneCatalogue.Contains(sceneName);
    }

    public static void Hide() => HideDisplaying(SceneName);

    public void OnClickCloseButton()
    {
        Debug.Log("OnClickCloseButton");
        Hide();
        // The action is taken out and the field cleared before the call. It therefore runs once,
        // and a new cancel action that it sets while opening a next popup is not wiped.
        var cancel = m_OnCancel;
        m_OnCancel = null;
        cancel?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without an item there is nothing to draw, so the popup closes itself before the steps
        // below.
        if (m_EquipmentInfo is null)
        {
            Hide();
            return;
        }
        // The wearer comes first: the job colour, the button captions and the differences depend
        // on it. The stats must also be in place before DisplayEquipmentInfo, which hides the rows
        // they do not fill.
        FindCharacterInfo();
        m_Abilitys = m_EquipmentInfo.Abilitys;
        DisplayEquipmentInfo();
        DisplayAddtiveAblityInfo();
        m_Camera.Enabled = true;
    }

    /// <summary>The wearer of the item in its own deck, or none.</summary>
    protected virtual void FindCharacterInfo()
    {
        m_CharacterInfo = null;
        if (m_EquipmentInfo is not { CharacterId: not 0 } item)
            return;
        m_CharacterInfo = new CharacterInformation(item.CharacterId) { EquipmentSlotType = item.SlotType };
        // A UniqueId of 0 is treated as no wearer. Dropping the object here means the rest of the
        // family needs just a null check.
        if (m_CharacterInfo.UniqueId == 0)
            m_CharacterInfo = null;
    }

    protected virtual void DisplayEquipmentInfo()
    {
        if (m_EquipmentInfo is not { } item)
            return;
        m_EquipmentCard.UpdateEquipmentInformation(item);
        m_EquipmentCard.DisableLabel();
        m_TitleText.Text = item.Name;
        m_LevelText.Text = string.Format("LV.{0}/{1}", item.Level, item.MaxLevel);
        var job = item.JobToString;
        // When the wearer's job is not the item's, the job is wrapped in red colour markup:
        // "Archer" becomes "[ff0000]Archer[-]". Without a wearer it stays plain.
        if (m_CharacterInfo is not null && m_CharacterInfo.Job != item.Job)
            job = string.Format("[ff0000]{0}[-]", job);
        m_TypeText.Text = string.Format("{0} {1}", job, item.EquipmentTypeToString);
        // Goes through all rows, not just the filled ones, so that spare rows are switched off.
        // With two stats, rows 0 and 1 show and rows 2 and 3 go.
        for (int j = 0; j < m_AbilityTypeTexts.Length; j++)
        {
            bool shown = j < m_Abilitys.Length;
            m_AbilityRows[j].Active = shown;
            (m_AbilityTypeTexts[j].Object.Active, m_AblityValueTexts[j].Object.Active) = (shown, shown);
            if (shown)
                (m_AbilityTypeTexts[j].Text, m_AblityValueTexts[j].Text) = (
                    m_Abilitys[j].AbilityTypeToString,
                    m_Abilitys[j].AbilityValueToString
                );
        }
    }

    /// <summary>Each stat against the same stat of the item that the wearer has on in the list's kind, rounded halves to even.</summary>
    protected virtual void DisplayAddtiveAblityInfo()
    {
        // All differences are switched off first, so the early returns below leave none showing.
        foreach (var label in m_AbilityAddtiveValueTexts)
            label.Object.Deactivate();
        if (m_CharacterInfo?.FindEquipmentInfo(EquipmentListScene.CurrentKindType) is not { } current)
            return;
        // The popup shows the very item that is worn, so there is nothing to compare.
        if (current.UniqueId == m_EquipmentInfo?.UniqueId)
            return;
        var others = current.Abilitys;
        for (int j = 0; j < m_AbilityAddtiveValueTexts.Length && j < m_Abilitys.Length; j++)
        {
            var selected = m_Abilitys[j];
            // Stats are matched by type because the two items may list them in another order. The
            // loop follows the shown item's stats, so one that only the worn item has gets no
            // line.
            var other = others.FirstOrDefault(ability => ability.AbilityType == selected.AbilityType);
            var difference = selected.AbilityValue - other.AbilityValue;
            if (difference == 0)
                continue;
            var label = m_AbilityAddtiveValueTexts[j];
            label.Object.Activate();
            label.Color = difference > 0 ? m_AbilityAddtivePlusColor : m_AbilityAddtiveMinusColor;
            // The sign is written apart from the amount, which is why the amount is made absolute.
            // A stat of 120 against a worn 150 gives "(-30)" in the minus colour; a difference of
            // 2.5 gives "(+2)".
            label.Text = string.Format(
                "({0}{1})",
                difference > 0 ? "+" : "-",
                (int)MathF.Round(MathF.Abs(difference), MidpointRounding.ToEven)
            );
        }
    }
}

/// <summary>The detail popup with the opener's take-off or sell, change or wear, and grow buttons.</summary>
public partial class EquipmentDetailPopupScene : EquipmentPopupScene
{
    /// <summary>
    /// The opener's actions are static because they are set before the scene object exists.
    /// </summary>
    protected static Action? m_OnClickLeft;
    protected static Action? m_OnClickRight;
    protected static Action? m_OnClickUpgrade;

    static EquipmentDetailPopupScene() =>
        Runtime.Defaults(() => (m_OnClickLeft, m_OnClickRight, m_OnClickUpgrade) = (null, null, null));

    public static Action? OnClickLeft
    {
        set => m_OnClickLeft = value;
    }

    public static Action? OnClickRight
    {
        set => m_OnClickRight = value;
    }

    public static Action? OnClickUpgrade
    {
        set => m_OnClickUpgrade = value;
    }

    /// <summary>
    /// The setter takes a text key and stores the description found for it, so the getter returns
    /// the shown text and not the key. The left and right captions work the same way.
    /// </summary>
    public string UpgradeButtonText
    {
        get => m_UpgradeButtonText.Text;
        set => m_UpgradeButtonText.Text = value.FindDescription();
    }

    public string ClickLeftButtonText
    {
        get => m_ClickLeftButtonText.Text;
        set => m_ClickLeftButtonText.Text = value.FindDescription();
    }

    public string ClickRightButtonText
    {
        get => m_ClickRightButtonText.Text;
        set => m_ClickRightButtonText.Text = value.FindDescription();
    }

    public void OnClickLeftButton()
    {
        Debug.Log("OnClickLeftButton");
        // Hiding comes before the action. The action may open another detail popup, which replaces
        // SceneName, and a later Hide would then close the new popup instead of this one.
        Hide();
        m_OnClickLeft?.Invoke();
    }

    public void OnClickRightButton()
    {
        Debug.Log("OnClickRightButton");
        Hide();
        m_OnClickRight?.Invoke();
    }

    public void OnClickUpgradeButton()
    {
        Debug.Log("OnClickUpgradeButton");
        Hide();
        m_OnClickUpgrade?.Invoke();
    }

    protected override void DisplayEquipmentInfo()
    {
        base.DisplayEquipmentInfo();
        // Runs for both popup types, ahead of the View return below, because the upgrade caption
        // and button state depend on the level in either case.
        DisplayGrowText();
        // A View popup offers just the close button, so the left and right captions need no
        // update.
        if (m_EquipmentPopupType == eEquipmentPopupType.View)
        {
            (m_ButtonGroups[0].Active, m_ButtonGroups[1].Active) = (false, true);
            return;
        }
        (m_ButtonGroups[0].Active, m_ButtonGroups[1].Active) = (true, false);
        (ClickLeftButtonText, ClickRightButtonText) = ("ui_equipment_7", "ui_equipment_1");
        // The captions change when the wearer has the same equipment on in the list's current
        // kind. The match is by EquipmentId, the table id, while the difference lines compare
        // UniqueId.
        if (
            m_CharacterInfo?.FindEquipmentInfo(EquipmentListScene.CurrentKindType) is { } worn
            && worn.EquipmentId == m_EquipmentInfo?.EquipmentId
        )
            (ClickLeftButtonText, ClickRightButtonText) = ("ui_equipment_8", "ui_stigma_change");
    }

    /// <summary>
    /// Below the last level the button grows the item; at it the button goes. A popup only to look at leaves the list's
    /// growth alone, so that a look at a material in the middle of a growth does not change what the growth does.
    /// </summary>
    void DisplayGrowText()
    {
        if (m_EquipmentInfo is not { } item)
            return;
        bool view = m_EquipmentPopupType == eEquipmentPopupType.View;
        // At level 9 of 10 the button stays and growth is set to LevelUp; at 10 of 10 the code
        // below sets Max and removes the button.
        if (item.Level < item.MaxLevel)
        {
            if (!view)
                EquipmentListScene.EquipmentGrowType = eUpgradeGrowType.LevelUp;
            UpgradeButtonText = "ui_character_levelup";
            // The field holds the caption, so the button around it is looked up in order to switch
            // the whole control.
            m_UpgradeButtonText.Object.GetInParents<Button>()?.Object.Activate();
            return;
        }
        if (!view)
            EquipmentListScene.EquipmentGrowType = eUpgradeGrowType.Max;
        // The opener's action is dropped together with the button that would run it.
        m_OnClickUpgrade = null;
        m_UpgradeButtonText.Object.GetInParents<Button>()?.Object.Deactivate();
    }
}

/// <summary>The detail popup of an exclusive item: its bonus lines, and who may wear it or where it counts.</summary>
public partial class EquipmentExclusiveDetailPopupScene : EquipmentDetailPopupScene
{
    protected static Action? m_OnClickCharacterList;

    static EquipmentExclusiveDetailPopupScene() => Runtime.Defaults(() => m_OnClickCharacterList = null);

    public static Action? OnClickCharacterList
    {
        set => m_OnClickCharacterList = value;
    }

    /// <summary>
    /// Text keys for the modes an item can be bound to. None has no entry, as the mode text is
    /// hidden for it.
    /// </summary>
    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly Dictionary<eExclusiveModeType, string> s_ModeTexts = new()
    {
        [eExclusiveModeType.MainStory] = "ui_equipment_24",
        [eExclusiveModeType.BehindStory] = "ui_equipment_25",
        [eExclusiveModeType.BonusStory] = "ui_equipment_26",
        [eExclusiveModeType.StrategyStory] = "ui_equipment_27",
        [eExclusiveModeType.Abyss] = "ui_equipment_28",
        [eExclusiveModeType.Carnival] = "ui_equipment_29",
        [eExclusiveModeType.DovuCrush] = "ui_equipment_30",
    };

    public void OnClickCharacterListButton()
    {
        Debug.Log("OnClickCharacterListButton");
        // The popup is not hidden first, so the character list opens with this one still in place.
        m_OnClickCharacterList?.Invoke();
    }

    protected override void DisplayEquipmentInfo()
    {
        base.DisplayEquipmentInfo();
        if (m_EquipmentInfo is not { } item)
            return;
        var row = item.EquipmentData;
        var mode = (eExclusiveModeType)row.ExclusiveMode;
        // Decides whether the bonuses are lit. An item bound to a mode counts as met without a
        // look at the wearer; otherwise there must be a wearer whose VersionCharIndex the item
        // accepts, so an item nobody wears stays unlit.
        bool met =
            mode != eExclusiveModeType.None
            || (
                m_CharacterInfo?.CharacterData is { } character && item.IsExclusiveCharacter(character.VersionCharIndex)
            );
        var bonuses = EquipmentAbility.From(Quillane.Tables.Formulas.EquipmentStats.ExclusiveAbilities(row));
        // Bounded by both arrays: bonuses past the third are left out, and lines without a bonus
        // keep their labels hidden.
        for (int i = 0; i < bonuses.Length && i < m_ExclusiveItemNameTexts.Length; i++)
        {
            m_ExclusiveItemNameTexts[i].Object.Activate();
            m_ExclusiveItemValueTexts[i].Object.Activate();
            m_ExclusiveItemNameTexts[i].Text = bonuses[i].AbilityTypeToString;
            m_ExclusiveItemValueTexts[i].Text = bonuses[i].AbilityValueToString;
            m_ExclusiveItemValueTexts[i].Color = met ? m_EnableTextColor : m_DisableTextColor;
        }
        bool openToCharacters = mode == eExclusiveModeType.None;
        m_ExclusiveButton.Active = openToCharacters;
        m_ExclusiveModeText.Object.Active = !openToCharacters;
        // A mode without an entry leaves the text as it was.
        if (s_ModeTexts.TryGetValue(mode, out var key))
            m_ExclusiveModeText.Text = key.FindDescription();
    }
}

/// <summary>The detail popup of an item of a set: the four members, lit as the wearer has them on, and the set's bonuses.</summary>
public partial class EquipmentSetDetailPopupScene : EquipmentDetailPopupScene
{
    protected static Action? m_OnClickSetList;

    static EquipmentSetDetailPopupScene() => Runtime.Defaults(() => m_OnClickSetList = null);

    /// <summary>
    /// Number of set members the wearer has on. It starts at zero with the scene object and
    /// DisplayEquipmentInfo only adds to it, so that method must run once per object.
    /// </summary>
    int m_SetCount;

    public static Action? OnClickSetList
    {
        set => m_OnClickSetList = value;
    }

    public void OnClickSetListButton()
    {
        Debug.Log("OnClickSetListButton");
        m_OnClickSetList?.Invoke();
    }

    protected override void DisplayEquipmentInfo()
    {
        base.DisplayEquipmentInfo();
        // Needs a set row with a positive ID; without one the set part keeps the look that Layout
        // gave it.
        if (m_EquipmentInfo is not { } item || DataStorage.Find<EquipmentSetData>(item.SetId) is not { ID: > 0 } set)
            return;
        m_SetNameText.Text = set.SetName.FindDescription();
        // The order must match the slots of EquipmentInfos, because index j picks the card, the
        // member list and the worn item alike.
        int[][] members = [set.Weapon, set.Armor, set.Necklace, set.Ring];
        for (int j = 0; j < m_SetItemCards.Length; j++)
        {
            var card = m_SetItemCards[j];
            (card.IsIconBright, card.EnabledPopupInfo) = (false, false);
            // The first id of the list stands for the member on its card; "is var id" merely names
            // it, and an empty list gives 0.
            if (members[j].FirstOrDefault() is var id && DataStorage.Find<EquipmentData>(id) is { ID: > 0 } row)
            {
                card.UpdateEquipmentInformation(new EquipmentInformation(row));
                card.IllustMode();
                // Set again after the card is filled, so that it starts dark and is lit just by
                // the check below.
                card.IsIconBright = false;
            }
            // The worn item's own id is tested against the set, not the id drawn on the card, so a
            // member beyond the first of its list can count as well.
            if (
                m_CharacterInfo?.EquipmentInfos[j] is { } worn
                && Quillane.Tables.Formulas.EquipmentStats.IsSetItem(
                    set,
                    (eEquipmentKindType)worn.EquipmentType,
                    worn.EquipmentId
                )
            )
            {
                card.IsIconBright = true;
                m_SetCount++;
            }
        }
        // Ordered by the number of members needed, two, three and four, to match the texts by
        // index.
        EquipmentAbility[] bonuses =
        [
            new((eEquipmentAbilityType)set.TwoSetStatsKind, set.TwoSetStatsValue),
            new((eEquipmentAbilityType)set.ThreeSetStatsKind, set.ThreeSetStatsValue),
            new((eEquipmentAbilityType)set.FourSetStatsKind, set.FourSetStatsValue),
        ];
        for (int j = 0; j < m_SetItemTexts.Length && j < bonuses.Length; j++)
        {
            m_SetItemTexts[j].Text = string.Format(
                "{0} + {1}",
                bonuses[j].AbilityTypeToString,
                bonuses[j].AbilityValueToString
            );
            // The bonus at index j needs j + 2 members. With three worn, indexes 0 and 1 pass (0 <
            // 2, 1 < 2) and index 2 does not; with none or one worn, no bonus is lit.
            m_SetItemTexts[j].Color = j < m_SetCount - 1 ? m_EnableSetTextColor : m_DisableSetTextColor;
        }
    }
}

/// <summary>A detail popup with one button that closes it and runs an action.</summary>
public sealed partial class EquipmentChangePopupScene : EquipmentPopupScene
{
    static Action? m_OnClick;

    static EquipmentChangePopupScene() => Runtime.Defaults(() => m_OnClick = null);

    public static Action? OnClick
    {
        set => m_OnClick = value;
    }

    /// <summary>
    /// Confirms: it hides the popup and runs the opener's action, leaving out the cancel action
    /// that OnClickCloseButton would run.
    /// </summary>
    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        Hide();
        m_OnClick?.Invoke();
    }
}
