using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>
/// The material panel of the grade-up screen: the target with her grade before and after, one slot for each heroine
/// that her grade asks for, the counts of heroines and stigmata, and the stigma that the grade asks for.
/// </summary>
public sealed partial class CharacterPreferment : HeroineMaterialPanel
{
    /// <summary>Which slot, by its card's hash code, shows which chosen heroine, and her grid card.</summary>
    readonly Dictionary<ulong, (int Slot, CharacterCard? Card)> m_SelectedMaterials = [];

    public override bool IsFullMaterial => MaterialCount == MaxMaterialCount && StigmaCount == MaxStigmaCount;

    protected override void DisplayLevels()
    {
        var grade = m_CharacterData?.Grade ?? 0;
        (m_PrevLevelText.Text, m_NextLevelText.Text) = (Text(grade), Text(grade + 1));
        (m_PrevStars.Count, m_NextStars.Count) = (grade, grade + 1);
    }

    public void DisplayNeedMaterial()
    {
        m_SelectedMaterials.Clear();
        MaxMaterialCount = m_CharacterData?.NeedPrefermentMaterialCount ?? 0;
        for (var i = 0; i < m_NeedMaterialCards.Length; i++)
        {
            var slot = m_NeedMaterialCards[i];
            slot.Object.Active = i < MaxMaterialCount;
            if (i < MaxMaterialCount)
                Placeholder(slot);
            else
                slot.UpdateCharacterInformation(null);
        }
    }

    protected override string StigmaName(CharacterInformation target) =>
        string.Format(
            CultureInfo.InvariantCulture,
            ("ui_stigma_resource_info_" + (target.CharacterData?.ColorType ?? 0)).FindDescription(),
            target.Grade,
            MaxStigmaCount
        );

    /// <summary>Puts a heroine that the grid chose into the first free slot, or takes a released one out of hers.</summary>
    public void CheckCard(CharacterCard card)
    {
        if (card.CharacterInformation is not { } material)
            return;
        if (card.IsSelect)
        {
            var free = Array.FindIndex(m_NeedMaterialCards, slot => slot.Object.Active && !slot.IsSelect);
            if (free >= 0 && free < MaxMaterialCount)
            {
                var slot = m_NeedMaterialCards[free];
                slot.UpdateCharacterInformation(material);
                slot.DisableLabel();
                slot.StatPopupType = eCharacterStatPopupType.Disable;
                slot.IsSelect = true;
                material.Selected = true;
                m_SelectedMaterials[material.UniqueId] = (free, card);
            }
        }
        else
            Release(material);
        MaterialCount = m_SelectedMaterials.Count;
    }

    /// <summary>Empties the slot of a heroine that is no longer chosen.</summary>
    public override void Release(CharacterInformation material)
    {
        if (m_SelectedMaterials.Remove(material.UniqueId, out var entry))
            Placeholder(m_NeedMaterialCards[entry.Slot]);
        MaterialCount = m_SelectedMaterials.Count;
    }

    /// <summary>A tap on a filled slot gives its heroine back to the grid.</summary>
    void OnClickSlot(CharacterCard slot)
    {
        if (!slot.IsSelect)
            return;
        var index = Array.IndexOf(m_NeedMaterialCards, slot);
        var found = m_SelectedMaterials.FirstOrDefault(entry => entry.Value.Slot == index);
        if (found.Value.Card is not { } card)
            return;
        if (card.CharacterInformation?.UniqueId == found.Key)
            card.IsSelect = false;
        else if (slot.CharacterInformation is { } material)
            material.Selected = false;
        m_SelectedMaterials.Remove(found.Key);
        Placeholder(slot);
        MaterialCount = m_SelectedMaterials.Count;
    }

    void Placeholder(CharacterCard slot)
    {
        slot.ArousalMaterialMode(eArousalType.Normal, m_CharacterData?.Grade ?? 0, 1);
        slot.DisableLabel();
        slot.StatPopupType = eCharacterStatPopupType.Disable;
        slot.IsSelect = false;
        slot.OnClick = OnClickSlot;
    }

    protected override void OnEnabled()
    {
        DisplayInfo();
        DisplayStigmaMaterial();
        DisplayNeedMaterial();
    }
}
