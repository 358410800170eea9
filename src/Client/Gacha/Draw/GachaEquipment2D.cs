/*
 * Shows one drawn item and offers the way on from it. Show stores the item and its flags in static
 * fields and opens the scene, whose OnStart reads them back: DisplayDefault fills the card, name
 * and step actions, and DisplayDraw fills the counts and picks the buttons. The buttons lead to
 * the shop, another purchase, the next item, the result scene or the finish action. The counts,
 * draw type and entry come from GachaManager, which must be set up before Show.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Gacha;

/// <summary>The reveal of one drawn item: its card, name and grade, the armoury's count and the way on.</summary>
public sealed partial class GachaEquipment2D : GrowIllustScene
{
    public const string RevealSceneName = "GachaEquipment2D";
    const string SummonsShopSceneName = "SummonsShop";
    const string ResultMultiSceneName = "GachaEquipmentResultMulti";

    /// <summary>
    /// Static because they carry Show's arguments into a scene instance that does not exist yet.
    /// </summary>
    public static EquipmentInformation? EquipmentData;
    public static bool IsCallMail;
    public static bool IsLast;

    /// <summary>
    /// Sets the start values of the three statics through Runtime.Defaults, so a new static that
    /// belongs to a reveal should be added here too.
    /// </summary>
    static GachaEquipment2D() =>
        Runtime.Defaults(() =>
        {
            EquipmentData = null;
            IsCallMail = false;
            IsLast = false;
        });

    public EquipmentCard m_Card = null!;
    public SceneObject m_NewIcon = null!;

    /// <summary>The piece's name before the words that it has joined the armoury.</summary>
    public Label m_CompleteName = null!;
    public Label m_CurrentEquipmentCountText = null!;
    public Label m_MaxEquipmentCountText = null!;
    public Label m_ProgressInfo = null!;
    public GachaEquipmentInfo m_GachaEquipmentInfo = null!;
    public SceneObject[] m_ButttonTypes = [];
    public SceneObject[] m_ButttonMultiTypes = [];

    public static void Show(EquipmentInformation equipmentData, Action? onCloseAction, bool isCallMail, bool isLast)
    {
        SceneName = RevealSceneName;
        EquipmentData = equipmentData;
        // With null the close action already in place stays, so a caller who passes none keeps the
        // earlier one.
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        Show(RevealSceneName);
        (IsCallMail, IsLast) = (isCallMail, isLast);
        Displaying = true;
    }

    /// <summary>
    /// The second half of the grade display when IsCallMail is false: DisplayDefault has shown one
    /// grade less, and this raises it. An item of grade 4 appears as 3 and then becomes 4. With
    /// IsCallMail the full grade is already there.
    /// </summary>
    public override void OnFinishedOriginGrade()
    {
        if (!IsCallMail && EquipmentData is { } item)
            DisplayNewGrade(item.Grade);
    }

    public void OnClickSingleOK()
    {
        Debug.Log("OnClickOKSingle");
        SceneLoader.LoadLevel(SummonsShopSceneName);
    }

    public void OnClickSingleAgain()
    {
        Debug.Log("OnClickAgain");
        // Repeats the purchase that GachaManager remembers, with its cost and type, as a paid one.
        GachaManager.BuyProductAgain();
    }

    public void OnClickMultiNext()
    {
        Debug.Log("OnClickOKMulti");
        NextStep();
    }

    /// <summary>
    /// Skipping goes straight to the result scene, past the items not yet revealed.
    /// </summary>
    public void OnClickMultiSkip() => OnClickMultiOK();

    public void OnClickMultiOK()
    {
        Debug.Log("OnClickOKMulti");
        SceneLoader.LoadLevel(ResultMultiSceneName);
    }

    /// <summary>
    /// Shown for single draws that were not entered through the summons; without a finish action
    /// the button does nothing.
    /// </summary>
    public void OnClickAction() => GachaManager.FinishAction?.Invoke();

    public void OnPressEquipment()
    {
        Debug.Log("OnPressCharacter");
        if (EquipmentData is { } item)
            m_GachaEquipmentInfo.ShowInfo(item);
    }

    public void OnReleaseEquipment()
    {
        Debug.Log("OnReleaseCharacter");
        m_GachaEquipmentInfo.HideInfo();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without an item the texts, step actions and buttons stay as the layout made them.
        if (EquipmentData is not { } item)
            return;
        DisplayDefault(item);
        DisplayDraw(item);
    }

    void DisplayDefault(EquipmentInformation item)
    {
        m_Card.UpdateEquipmentInformation(item);
        m_Card.IllustMode();
        m_Card.IsNewLabel = false;
        m_NameText.Text = item.Name;
        m_CompleteName.Text = item.Name;
        // Cleared before filling, so that the two actions stand at positions 0 and 1.
        m_StepActions.Clear();
        m_StepActions.AddRange([
            () => m_Steps[0].Active = false,
            () => DisplayGrade(IsCallMail ? item.Grade : item.Grade - 1),
        ]);
    }

    void DisplayDraw(EquipmentInformation item)
    {
        m_NewIcon.Active = false;
        var kind = (eEquipmentKindType)item.EquipmentType;
        m_CurrentEquipmentCountText.Text = $"{GachaManager.EquipmentCount(kind)}";
        m_MaxEquipmentCountText.Text = $"{SlotsOf(kind)}";
        // CurrentIndex counts from 1 here, because GachaEquipment raises it past the item it has
        // just shown: the first of 11 reads "1 / 11".
        m_ProgressInfo.Text = $"{GachaManager.CurrentIndex} / {GachaManager.EquipmentInfos.Count}";

        // Everything goes off first, so that just one group is on afterwards and none is left over
        // from the layout.
        foreach (var group in m_ButttonTypes)
            group.Active = false;
        if (GachaManager.Type is eGachaType.MultiHighEquipment or eGachaType.MultiNormalEquipment)
        {
            m_ButttonTypes[(int)eButtonType.Multi].Active = true;
            foreach (var button in m_ButttonMultiTypes)
                button.Active = false;
            // The last item has nothing to go on to or skip, so it gets only the OK button.
            if (IsLast)
                m_ButttonMultiTypes[(int)eButtonMultiType.OK].Active = true;
            else
            {
                m_ButttonMultiTypes[(int)eButtonMultiType.Next].Active = true;
                m_ButttonMultiTypes[(int)eButtonMultiType.Skip].Active = true;
            }
        }
        else if (GachaManager.Type is eGachaType.SingleHighEquipment or eGachaType.SingleNormalEquipment)
            m_ButttonTypes[
                (int)(GachaManager.EntryType == eGachaEntryType.Summons ? eButtonType.Single : eButtonType.Action)
            ].Active = true;
    }

    /// <summary>
    /// The armoury's slots for one kind. A kind without a key, or a key the data does not hold,
    /// gives 0 and no error.
    /// </summary>
    static int SlotsOf(eEquipmentKindType kind)
    {
        DataKey<int>? key = kind switch
        {
            eEquipmentKindType.Weapon => DataKeys.UserWeaponSlot,
            eEquipmentKindType.Armor => DataKeys.UserArmorSlot,
            eEquipmentKindType.Necklace => DataKeys.UserNecklaceSlot,
            eEquipmentKindType.Ring => DataKeys.UserRingSlot,
            _ => null,
        };
        return key is { } slot && Networker.Data.HasEntry(slot) ? Networker.Data.Find(slot) : 0;
    }
}
