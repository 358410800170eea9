/*
 * Fills the stat card with one character and opens or closes its detail block. Display goes
 * through ContactListup until an answer has arrived, and from then on straight to DisplayAction,
 * which writes the labels through StatLines and the smaller Display methods. Those methods read
 * m_CharacterData, so DisplayAction has to store the character first. Opening is separate from
 * filling: Show and Hide set m_IsShow and start the tweens, and OnFinishedDetailStat reads that
 * flag when the fade ends.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Story;

namespace Quillane.Client.Characters;

/// <summary>A character's full statistics: names, awakening, job, power, ten stats with their bonuses, affection and leader skill.</summary>
/// <remarks>Its first display asks the server for the relations, whose buffs are part of the bonuses; later ones reuse them.</remarks>
public sealed partial class CharacterDetailStat : Script
{
    /// <summary>
    /// The state asked for, not the one on screen: during a closing fade it is already false while
    /// the block is still active.
    /// </summary>
    bool m_IsShow;
    /// <summary>
    /// Set only in the answer's callback and held per instance, so after a request without an
    /// answer the next Display asks again.
    /// </summary>
    bool m_IsContactListup;
    CharacterInformation? m_CharacterData;

    public bool IsShow => m_IsShow;

    public void Display(CharacterInformation characterData)
    {
        if (m_IsContactListup)
        {
            DisplayAction(characterData);
            return;
        }
        // A second Display before the answer arrives sends its own request, and each callback
        // draws the character it was called with.
        ContactListup(() =>
        {
            m_IsContactListup = true;
            // The card may have been destroyed while the request was under way, and its labels
            // must not be touched then.
            if (this.Exists())
                DisplayAction(characterData);
        });
    }

    /// <summary>Never continues when the request fails: the player is taken to the lobby.</summary>
    public void ContactListup(Action action) => CollectManager.RefreshRelations(action);

    public void DisplayAction(CharacterInformation characterData)
    {
        m_CharacterData = characterData;
        m_NameText.Text = characterData.Name;
        m_NickNameText.Text = characterData.NickName;
        m_CombatPowerText.Text = string.Format("{0}", characterData.CombatPower);
        // Looked up once for the six main stats; the four capped ones do not take it.
        var love = LoveManager.FindStigmaStat(characterData);
        DisplayArousal();
        m_JobText.Text = characterData.JobToString;
        DisplayJobIcon();

        var c = characterData;
        StatLines.DisplayMain(c, eEquipmentAbilityType.Hp, c.HP, love, m_HPText, m_HPPlusText, m_Colors);
        StatLines.DisplayMain(
            c,
            eEquipmentAbilityType.Attack,
            c.Attack,
            love,
            m_AttackText,
            m_AttackPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            c,
            eEquipmentAbilityType.Defence,
            c.Defence,
            love,
            m_DefenceText,
            m_DefencePlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            c,
            eEquipmentAbilityType.CostumeDurability,
            c.CostumeHP,
            love,
            m_CostumeHPText,
            m_CostumeHPPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            c,
            eEquipmentAbilityType.CostumeAttack,
            c.CostumeAttack,
            love,
            m_CostumeAttackText,
            m_CostumeAttackPlusText,
            m_Colors
        );
        StatLines.DisplayMain(
            c,
            eEquipmentAbilityType.CostumeDefence,
            c.CostumeDefence,
            love,
            m_CostumeDefenceText,
            m_CostumeDefencePlusText,
            m_Colors
        );
        // The capped stats pass a key for their maximum, and their two flags differ: both false
        // here and for CriticalProbability, only wholeBonus true for VantorelResist, both true for
        // CriticalRate. Keep that difference if these calls are ever merged.
        StatLines.DisplayCapped(
            c,
            eEquipmentAbilityType.BuffResistance,
            c.BuffResistance,
            "character_max_value_debuff_resist",
            wholeBase: false,
            wholeBonus: false,
            m_BuffResistanceText,
            m_BuffResistancePlusText,
            m_Colors
        );
        StatLines.DisplayCapped(
            c,
            eEquipmentAbilityType.VantorelResist,
            c.VantorelResistance,
            "character_max_value_vantorel_resist",
            wholeBase: false,
            wholeBonus: true,
            m_VantorelResistanceText,
            m_VantorelResistancePlusText,
            m_Colors
        );
        StatLines.DisplayCapped(
            c,
            eEquipmentAbilityType.CriticalProbability,
            c.CriticalProbability,
            "character_max_value_cri_pro",
            wholeBase: false,
            wholeBonus: false,
            m_CriticalProbabilityText,
            m_CriticalProbabilityPlusText,
            m_Colors
        );
        StatLines.DisplayCapped(
            c,
            eEquipmentAbilityType.CriticalRate,
            c.Critical,
            "character_max_value_cri_mag",
            wholeBase: true,
            wholeBonus: true,
            m_CriticalText,
            m_CriticalPlusText,
            m_Colors
        );
        if (m_GoodFeelingText is not null)
        {
            m_GoodFeelingText.Text = LoveManager.CharacterAttractInfo(c.CharacterId);
            // Switches the whole row, so that the heart does not stand alone beside a label
            // without text.
            m_GoodFeelingText.Object.Parent!.Active = m_GoodFeelingText.Text != "";
        }
        DisplayLeaderBuff();
    }

    public void Show()
    {
        // Set before the tweens start, so that the finish callback finds it true and leaves the
        // block on.
        m_IsShow = true;
        m_DetailStat.Activate();
        m_DetailStat.ResetTweenAndPlay();
        m_BasicStat.ResetTweenAndPlay();
    }

    /// <summary>
    /// Leaves the block active, since switching it off here would cut the fade short;
    /// OnFinishedDetailStat does it at the end.
    /// </summary>
    public void Hide()
    {
        m_IsShow = false;
        m_DetailStat.ResetTweenAndReversePlay();
        m_BasicStat.ResetTweenAndReversePlay();
    }

    public void OnFinishedDetailStat()
    {
        // The same callback serves opening and closing, and the flag tells them apart. If Show is
        // called during a closing fade, the flag is true again and the block stays.
        if (!m_IsShow)
            m_DetailStat.Deactivate();
    }

    public void ApplyLabel(Label label, float addtive, float addtiveLove) =>
        StatLines.ApplyLabel(label, addtive, addtiveLove, m_Colors);

    /// <summary>
    /// Needs a character stored by DisplayAction; ApplyLabel does not.
    /// </summary>
    public void ChangeLabelColor(Label label, bool useEquipment) =>
        StatLines.ChangeLabelColor(label, useEquipment, m_CharacterData!, m_Colors);

    public static int ToInt(eStatColor color) => (int)color;

    public void DisplayArousal()
    {
        var character = m_CharacterData!;
        var culture = CultureInfo.InvariantCulture;
        // Tested before the type, so a character who cannot be awakened gets this text whatever
        // her ArousalType. Only types 2 and 3 put the level into their text.
        if (!character.PossibleArousal)
            m_ArousalText.Text = "ui_character_arousal_info_2".FindDescription();
        else if (character.ArousalType == 1)
            m_ArousalText.Text = (
                DevelopExtensions.IsArousalOpen ? "ui_character_arousal_info_1" : "ui_character_arousal_info_5"
            ).FindDescription();
        else if (character.ArousalType == 2)
            m_ArousalText.Text = string.Format(
                culture,
                "ui_character_arousal_info_6".FindDescription(),
                character.ArousalLevel
            );
        else if (character.ArousalType == 3)
            m_ArousalText.Text = string.Format(
                culture,
                "ui_character_arousal_info_7".FindDescription(),
                character.ArousalLevel
            );
    }

    /// <summary>
    /// Sets each icon on or off, which also clears the previous character's; a job outside 1 to 4
    /// lights none.
    /// </summary>
    public void DisplayJobIcon()
    {
        for (int i = 0; i < m_JobIcons.Length; i++)
            m_JobIcons[i].Active = m_CharacterData!.Job == i + 1;
    }

    public void DisplayLeaderBuff()
    {
        // Cleared first, so that a character without a leader skill does not keep the text of the
        // one shown before.
        m_LeaderBuffText.Text = "";
        if (m_CharacterData!.FindLeaderSkillData() is { } skill)
            m_LeaderBuffText.Text = skill.Description.FindDescription();
    }
}
