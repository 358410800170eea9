/*
 * Supplies the equipment side of the shared growth panel: which item grows, what each material is
 * worth and costs, and how the target is shown. ReadTarget loads the item and the growth type, and
 * the display, cost and experience members work from those two fields, so it has to run before
 * them. Cards enter and leave through separate pairs of calls, PushCard and PopCard for cost,
 * PushEXP and PopEXP for experience.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>
/// The growth panel of one target item: the materials picked and their cost, and for an enhance the level that they
/// would bring, carried through the experience table. After the server's answer it climbs the bar up to that level.
/// </summary>
public sealed partial class EquipmentMaterial : GrowthMaterial<EquipmentInformation>
{
    Action? m_OnClick;
    eUpgradeGrowType m_GrowType;
    /// <summary>
    /// Wraps a null packet until ReadTarget runs, so the members that read the target need no null
    /// check.
    /// </summary>
    EquipmentInformation m_EquipmentData = new((EquipmentPacket?)null);

    public GridRoom ScrollViewSize => m_ScrollViewSize;
    public EquipmentInformation EquipmentData => m_EquipmentData;
    public eUpgradeGrowType GrowType => m_GrowType;

    public Action? OnClick
    {
        set => m_OnClick = value;
    }

    protected override eUpgradeGrowType Growth => m_GrowType;

    protected override (int MaxLevel, int Level, int NeedEXP, int EXP) Target =>
        (m_EquipmentData.MaxLevel, m_EquipmentData.Level, m_EquipmentData.NeedEXP, m_EquipmentData.EXP);

    protected override int FindNeedExp(int level) => m_EquipmentData.FindNeedExp(level);

    protected override ulong UniqueIdOf(EquipmentInformation material) => material.UniqueId;

    /// <summary>
    /// The rate is applied before rounding, so 101 experience at a rate of 1.25 gives 126.25 and
    /// counts as 126.
    /// </summary>
    protected override int MaterialExp(EquipmentInformation material) =>
        Rounding.Nearest(material.EquipmentData.MaterialExp * material.MaterialExpRate);

    protected override bool ReplaysBarEffect => true;

    /// <summary>Reads the target item and the growth afresh from the list screen.</summary>
    protected override void ReadTarget()
    {
        // If no packet has the chosen id, FirstOrDefault yields null and the target becomes an
        // empty item, as at the start.
        m_EquipmentData = new EquipmentInformation(
            Networker
                .Data.FindOrEmpty(DataKeys.Equipments)
                .FirstOrDefault(packet => packet.EquipId == EquipmentListScene.ReinforceId)
        );
        m_GrowType = EquipmentListScene.EquipmentGrowType;
    }

    protected override void ShowTarget()
    {
        m_EquipmentCard.UpdateEquipmentInformation(m_EquipmentData);
        m_EquipmentCard.DisableLabel();
        m_EquipmentNameText.Text = m_EquipmentData.Name;
    }

    public override void DisplayLevel()
    {
        DisplayLevelOrGrade(m_EquipmentData.Level, m_EquipmentData.Grade);
        // Any growth other than LevelUp, arousal included, shows the star row. An item of grade 3
        // then shows 3 stars and 4.
        m_LevelRow.Active = m_GrowType == eUpgradeGrowType.LevelUp;
        m_GradeRow.Active = m_GrowType != eUpgradeGrowType.LevelUp;
        m_PrevGradeStars.Count = m_EquipmentData.Grade;
        m_NextGradeStars.Count = m_EquipmentData.Grade + 1;
    }

    public override void DisplayMaterialCount()
    {
        MaterialCount = 0;
        if (m_GrowType == eUpgradeGrowType.Preferment)
            MaterialMaxCount = m_EquipmentData.NeedPrefermentMaterialCount;
        else
            MaterialMaxCount = m_MaterialMaxCount;
    }

    public override void DisplayGrowButtonText()
    {
        var text = m_GrowType switch
        {
            eUpgradeGrowType.LevelUp => "ui_character_levelup",
            eUpgradeGrowType.Preferment => "ui_button_upgrade_1",
            eUpgradeGrowType.Arousal => "ui_button_upgrade_2",
            _ => null,
        };
        // An unlisted growth type leaves the button's present text alone.
        if (text is not null)
            m_ClickButtonText.Text = text.FindDescription();
    }

    /// <summary>
    /// Only an enhance prices the card itself, with 0 for a card that holds no item. A grade-up
    /// takes its price from the target, so every card passed in gives the same figure.
    /// </summary>
    public int FindMaterialCost(EquipmentCard card)
    {
        var item = card.EquipmentInformation;
        switch (m_GrowType)
        {
            case eUpgradeGrowType.Arousal:
                return 0;
            case eUpgradeGrowType.Preferment:
                return m_EquipmentData.PrefermentCost;
            case eUpgradeGrowType.LevelUp:
                return item?.MaterialCost ?? 0;
            default:
                Debug.LogErrorFormat("not found UpgradeGrowType [{0}]", m_GrowType);
                return 0;
        }
    }

    /// <summary>
    /// The cost is worked out anew for a push and for a pop, not remembered per card. The two agree
    /// only while the target, the growth type and the card's item stay the same.
    /// </summary>
    public void PushCard(EquipmentCard card) => AddCost(() => FindMaterialCost(card));

    public void PopCard(EquipmentCard card) => RemoveCost(() => FindMaterialCost(card));

    public void PushEXP(EquipmentCard card) => AddMaterial(card.EquipmentInformation);

    /// <summary>Takes the card's item out, if it was counted, and counts what is left afresh.</summary>
    public void PopEXP(EquipmentCard card)
    {
        // Materials are keyed by unique id, so two items of the same kind stay apart. An empty
        // card removes nothing, but the recount still runs.
        if (card.EquipmentInformation is { } item)
            m_Cards.Remove(item.UniqueId);
        Recount();
    }

    public void OnClickButton() => m_OnClick?.Invoke();
}
