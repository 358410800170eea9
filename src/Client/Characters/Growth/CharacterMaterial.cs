/*
 * Fits the shared growth panel to heroines: where the target comes from, what a material is worth
 * and what it costs. ReadTarget must come first, since the texts, the material limit and the
 * prices all depend on the heroine and the growth mode that it stores. Screens then add and take
 * away materials through the push and pop methods, which hand the price or the material to the
 * base class. The settings for the material limit and the same-element bonus are read in OnWake.
 */
using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>
/// The material panel of the level-up and limit-break screens: the target, the materials picked and their gold, and on
/// the level-up screen the level that they would bring. After the server's answer it climbs the bar to that level.
/// </summary>
/// <remarks>Its settings are read when it is made and it resets each time it is enabled, so it must be made first.</remarks>
public sealed partial class CharacterMaterial : GrowthMaterial<CharacterInformation>
{
    /// <summary>
    /// A whole percentage: 100 multiplies by one, so there is no bonus until OnWake finds a
    /// setting.
    /// </summary>
    int m_AddtiveEXP = 100;
    eUpgradeGrowType m_CharacterGrowType;
    /// <summary>
    /// Wraps no data instead of being null, so the properties have an object to read before
    /// ReadTarget has run.
    /// </summary>
    CharacterInformation m_CharacterData = new((ICharacterData?)null);

    public CharacterInformation CharacterData => m_CharacterData;

    public eUpgradeGrowType CharacterGrowType
    {
        get => m_CharacterGrowType;
        set => m_CharacterGrowType = value;
    }

    /// <summary>The same-element bonus, as the whole percentage applied: 150 is one and a half times.</summary>
    public int AddtiveEXP => m_AddtiveEXP;

    protected override eUpgradeGrowType Growth => m_CharacterGrowType;

    protected override (int MaxLevel, int Level, int NeedEXP, int EXP) Target =>
        (m_CharacterData.MaxLevel, m_CharacterData.Level, m_CharacterData.NeedEXP, m_CharacterData.EXP);

    protected override int FindNeedExp(int level) => m_CharacterData.FindNeedExp(level);

    protected override ulong UniqueIdOf(CharacterInformation material) => material.UniqueId;

    protected override int MaterialExp(CharacterInformation material)
    {
        // Rounded once after the rate and again after the bonus. For example, 33 at a rate of 1.2
        // is 39.6, so 40, and a bonus of 150 makes it 60, where a single rounding at the end would
        // give 59. A material without data is worth 0.
        var exp = Rounding.Nearest((material.CharacterData?.MaterialExp ?? 0) * material.MaterialExpRate);
        if (material.Attribute == m_CharacterData.Attribute)
            exp = Rounding.Nearest(exp * (m_AddtiveEXP * 0.01f));
        return exp;
    }

    /// <summary>Reads the target and the growth afresh from the management screen.</summary>
    protected override void ReadTarget()
    {
        // With no managed heroine an empty one takes her place, so m_CharacterData is not null
        // after this.
        m_CharacterData = CharacterManagementScene.Character ?? new((ICharacterData?)null);
        m_CharacterGrowType = CharacterManagementScene.CharacterGrowType;
    }

    protected override void ShowTarget()
    {
        m_CharacterCard.UpdateCharacterInformation(m_CharacterData);
        m_CharacterCard.DisableLabel();
        m_CharacterNameText.Text = m_CharacterData.Name;
    }

    public override void DisplayLevel()
    {
        m_LevelCaption.Text = (
            m_CharacterGrowType == eUpgradeGrowType.Limit ? "ui_character_limit_break" : "ui_equipment_level"
        ).FindDescription();
        if (m_CharacterGrowType == eUpgradeGrowType.Limit)
            DisplayLevelLimit();
        else
            DisplayLevelOrGrade(m_CharacterData.Level, m_CharacterData.Grade);
    }

    /// <summary>
    /// Shows the step reached and the next one. With a maximum of 5, limit 3 shows steps 3 and 4,
    /// and limit 5 shows the maximum text and a dash. Limit 0 is matched first, so it shows the
    /// empty text and step 1 whatever the maximum is.
    /// </summary>
    public void DisplayLevelLimit()
    {
        var limit = m_CharacterData.Limit;
        var max = DataStorage.FindSetting("character_limit_break_max")?.Value1 ?? 0;
        var step = "ui_character_limit_break_levelup".FindDescription();
        (m_PrevLevelText.Text, m_NextLevelText.Text) = limit switch
        {
            0 => ("ui_character_limit_break_levelup_empty".FindDescription(), string.Format(step, 1)),
            _ when limit == max => ("ui_character_limit_break_levelup_max".FindDescription(), "-"),
            _ => (string.Format(step, limit), string.Format(step, limit + 1)),
        };
    }

    public override void DisplayMaterialCount()
    {
        // The count starts again from zero in each mode, while the maximum follows the growth. A
        // mode without a case, such as Max, keeps the maximum it had.
        MaterialCount = 0;
        switch (m_CharacterGrowType)
        {
            case eUpgradeGrowType.Preferment:
                MaterialMaxCount = m_CharacterData.NeedPrefermentMaterialCount;
                break;
            case eUpgradeGrowType.Limit:
                MaterialMaxCount = 1;
                break;
            case eUpgradeGrowType.LevelUp or eUpgradeGrowType.Arousal:
                MaterialMaxCount = m_MaterialMaxCount;
                break;
        }
    }

    public override void DisplayGrowButtonText()
    {
        // Max has no description key, so null leads to its fixed text below. With any other
        // unlisted mode the button keeps its text.
        var text = m_CharacterGrowType switch
        {
            eUpgradeGrowType.LevelUp => "ui_character_levelup",
            eUpgradeGrowType.Preferment => "ui_button_upgrade_1",
            eUpgradeGrowType.Arousal => "ui_button_upgrade_2",
            eUpgradeGrowType.Limit => "ui_character_limit_break_title",
            _ => null,
        };
        if (text is not null)
            m_ClickButtonText.Text = text.FindDescription();
        else if (m_CharacterGrowType == eUpgradeGrowType.Max)
            m_ClickButtonText.Text = "MAX";
    }

    public int FindMaterialCost(CharacterCard card) => FindMaterialCost(card.CharacterInformation);

    /// <summary>What one material costs in the panel's mode; in a limit break the step's price, whatever the material.</summary>
    public int FindMaterialCost(CharacterInformation? material)
    {
        // A null material costs 0 in a level-up or a preferment. Modes without a case, such as
        // Max, are logged and cost 0.
        switch (m_CharacterGrowType)
        {
            case eUpgradeGrowType.LevelUp:
                return material?.MaterialCost ?? 0;
            case eUpgradeGrowType.Preferment:
                return material?.PrefermentCost ?? 0;
            case eUpgradeGrowType.Limit:
                // The price depends on the target and her present limit, not on the material. A
                // null result means that no price was found, which is logged with the id of the
                // next step.
                if (
                    CharacterGrowth.LimitBreakCost(
                        DataStorage.Store,
                        m_CharacterData.CharacterId,
                        m_CharacterData.Limit
                    ) is
                    { } cost
                )
                    return cost;
                Debug.LogErrorFormat(
                    "not found CharacterLimitbreakData id = {0} or ItemData id = {1}",
                    m_CharacterData.Limit + 1,
                    m_CharacterData.CharacterId
                );
                return 0;
            case eUpgradeGrowType.Arousal:
                return 0;
            default:
                Debug.LogErrorFormat("not found UpgradeGrowType [{0}]", m_CharacterGrowType);
                return 0;
        }
    }

    /// <summary>
    /// A limit break is bought as one step, so its price must not be counted for each material.
    /// </summary>
    protected override bool IsPricedOnce => base.IsPricedOnce || m_CharacterGrowType == eUpgradeGrowType.Limit;

    public void PushCard(CharacterCard card) => PushCard(card.CharacterInformation);

    /// <summary>
    /// Used where a material only counts and costs, as in a limit break. PushEXP instead hands over
    /// the material itself, so that its experience can be reckoned.
    /// </summary>
    public void PushCard(CharacterInformation? material) => AddCost(() => FindMaterialCost(material));

    public void PopCard(CharacterCard card) => PopCard(card.CharacterInformation);

    /// <summary>
    /// The price is worked out again and not remembered, so the mode and the target must be the
    /// same as at the push for the sum to come back to where it was.
    /// </summary>
    public void PopCard(CharacterInformation? material) => RemoveCost(() => FindMaterialCost(material));

    public void PushEXP(CharacterCard card) => PushEXP(card.CharacterInformation);

    public void PushEXP(CharacterInformation? material) => AddMaterial(material);

    public void PopEXP(CharacterCard card) => PopEXP(card.CharacterInformation);

    public void PopEXP(CharacterInformation? material) => RemoveMaterial(material);

    protected override void OnWake()
    {
        // A missing setting leaves the present value, which for the bonus is 100.
        m_MaterialMaxCount = DataStorage.FindSetting("levelup_material_maxcount")?.Value1 ?? m_MaterialMaxCount;
        m_AddtiveEXP = DataStorage.FindSetting("levelup_attribute_exp_bonus")?.Value1 ?? m_AddtiveEXP;
    }
}
