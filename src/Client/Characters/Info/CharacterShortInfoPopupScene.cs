/*
 * Opens a character popup over the current screen and fills it. Display stores the scene name and
 * the character in static fields and then shows the scene; OnStart reads them, sets the title and
 * the card, and starts the displays. The stats take a longer path: DisplayStat asks for the
 * relations and passes DisplayStatAction along, which writes the labels when it is called back.
 * Because the fields are static, derived popups work on the same character, and another call of
 * Display replaces it for them too.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Story;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>A character's card, job, combat power, six stats with their bonuses and leader skill, over any screen.</summary>
/// <remarks>It shows and changes the very model that it is given, not a copy.</remarks>
public partial class CharacterShortInfoPopupScene : AdditiveIllustScene
{
    public const string ShortSceneName = "StatInformationNoneEquipmentPopup";
    public const string DetailSceneName = "StatInformationPopup";
    public const string IllustSceneName = "StatInformationIllustPopup";

    public static string SceneName = null!;
    /// <summary>
    /// Read anew by each method rather than kept per popup, so it must be set through Display
    /// before a popup starts; OnStart does not check it for null.
    /// </summary>
    protected static CharacterInformation m_CharacterInfo = null!;

    /// <summary>
    /// Until Display is called the scene name is the short popup's and there is no character.
    /// </summary>
    static CharacterShortInfoPopupScene() =>
        Runtime.Defaults(() => (SceneName, m_CharacterInfo) = (ShortSceneName, null!));

    protected readonly Color[] m_Colors = StatLines.Colors;
    protected EventCamera m_Camera = null!;
    protected CharacterCard m_CharacterCard = null!;

    /// <summary>The popup's title: a heroine's, or a foe's where a stage shows its enemies.</summary>
    Label? m_TitleText;
    Label m_NameText = null!;
    Sprite m_JobIcon = null!;
    Label m_JobText = null!;
    Label m_CombatPowerText = null!;
    Label m_HPText = null!;
    Label m_HPPlusText = null!;
    Label m_AttackText = null!;
    Label m_AttackPlusText = null!;
    Label m_DefenceText = null!;
    Label m_DefencePlusText = null!;
    Label m_CostumeHPText = null!;
    Label m_CostumeHPPlusText = null!;
    Label m_CostumeAttackText = null!;
    Label m_CostumeAttackPlusText = null!;
    Label m_CostumeDefenceText = null!;
    Label m_CostumeDefencePlusText = null!;
    Label m_LeaderBuffText = null!;

    /// <summary>
    /// Follows the static field, so one class can serve several scene names.
    /// </summary>
    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <summary>The popup that a card's stat popup type opens.</summary>
    public static string SceneOf(eCharacterStatPopupType type) =>
        type switch
        {
            eCharacterStatPopupType.Illust => IllustSceneName,
            eCharacterStatPopupType.NoneEquipment => ShortSceneName,
            _ => DetailSceneName,
        };

    /// <param name="isIllust">Has no effect: the scene alone says which popup it is.</param>
    public static void Display(string sceneName, CharacterInformation characterInfo, bool isIllust)
    {
        (SceneName, m_CharacterInfo) = (sceneName, characterInfo);
        // Comes after the assignment because AdditiveName and OnStart read the two static fields.
        ShowDisplaying(SceneName);
    }

    public void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void OnClickSkillButton()
    {
        Debug.Log("OnClickSkillButton");
        CharacterSkillUpPopupScene.Show("SkillLevelUpPopup", m_CharacterInfo, 0, false, false);
    }

    public void OnClickUserAppraisalButton()
    {
        Debug.Log("OnClickUserAppraisalButton");
        CharacterAppraisalPopupScene.Show("UserAppraisalPopup", m_CharacterInfo);
    }

    /// <summary>Asks the server for the relations first, on every call: their buffs are part of the bonuses.</summary>
    public void DisplayStat() => CollectManager.RefreshRelations(DisplayStatAction);

    public void DisplayStatAction()
    {
        // The answer about the relations can arrive after the popup has been closed, when there
        // are no widgets left to write to.
        if (!this.Exists())
            return;
        var character = m_CharacterInfo;
        m_NameText.Text = character.Name;
        ShowCombatPower(character.CombatPower);
        // Looked up once and passed to all six stat lines, so that their bonuses rest on the same
        // relation.
        var love = LoveManager.FindStigmaStat(character);
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.Hp,
            character.HP,
            love,
            m_HPText,
            m_HPPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.Attack,
            character.Attack,
            love,
            m_AttackText,
            m_AttackPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.Defence,
            character.Defence,
            love,
            m_DefenceText,
            m_DefencePlusText,
            m_Colors
        );
        // The costume's HP goes by the ability type CostumeDurability; the other five types are
        // named like the stat they show.
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.CostumeDurability,
            character.CostumeHP,
            love,
            m_CostumeHPText,
            m_CostumeHPPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.CostumeAttack,
            character.CostumeAttack,
            love,
            m_CostumeAttackText,
            m_CostumeAttackPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            character,
            eEquipmentAbilityType.CostumeDefence,
            character.CostumeDefence,
            love,
            m_CostumeDefenceText,
            m_CostumeDefencePlusText,
            m_Colors
        );
        m_JobText.Text = character.JobToString;
        DisplayJobIcon();
    }

    /// <summary>A new power counts up from the one shown before.</summary>
    void ShowCombatPower(int power)
    {
        // With "1200" on the label, a power of 1350 runs from 1200 to 1350. An unchanged power, or
        // a label that does not hold a whole number yet, is written directly. The plain "{0}"
        // format matters: a thousands separator would make the next parse fail and the count would
        // be lost.
        if (int.TryParse(m_CombatPowerText.Text, out var shown) && shown != power)
            m_CombatPowerText.CountUp(shown, power, "{0}");
        else
            m_CombatPowerText.Text = string.Format("{0}", power);
    }

    /// <summary>
    /// The value of Job completes the sprite name, so a new job needs a sprite named to this
    /// pattern.
    /// </summary>
    public void DisplayJobIcon() => m_JobIcon.SpriteName = string.Format("ui_job_{0}", m_CharacterInfo.Job);

    public void DisplayLeaderBuff()
    {
        // Cleared first, so that a character without a leader skill does not keep the text shown
        // before.
        m_LeaderBuffText.Text = "";
        if (m_CharacterInfo.FindLeaderSkillData() is { } skill)
            m_LeaderBuffText.Text = skill.Description.FindDescription();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A foe is told by the type of its data row. The label is null where a derived layout has
        // built no title through the base Layout.
        m_TitleText?.Text = (
            m_CharacterInfo.CharacterData is CharEnemyData ? "ui_enemy_info" : "ui_character_info"
        ).FindDescription();
        m_CharacterCard.UpdateCharacterInformation(m_CharacterInfo);
        m_CharacterCard.DisableLabel();
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        // The stats wait for the relations, while the leader skill below needs only the
        // character's own data and is written at once.
        DisplayStat();
        DisplayLeaderBuff();
        m_Camera.Enable();
    }
}

/// <summary>The short popup with the card as a bare illustration.</summary>
public sealed class CharacterShortInfoIllustPopupScene : CharacterShortInfoPopupScene
{
    protected override void OnStart()
    {
        // The base fills the card first; the illustration mode is then applied to the finished
        // card.
        base.OnStart();
        m_CharacterCard.IllustMode();
    }
}
