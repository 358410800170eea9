/*
 * Matches picked heroines to the material slots of the chosen arousal form and records which slot
 * each one fills. Enabling the panel refreshes its info and stigma, drops old picks, then loads
 * the form's row and sets up a slot per entry. CheckPair places a card in one of those slots and
 * Release frees it again. Both keep m_SelectedMaterials, the slots' marks and MaterialCount in
 * step, and IsFullMaterial relies on that. DisplayLevels reads the stored form choice, which
 * TargetArousalId depends on, so a new choice counts only after it has run.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>
/// The material panel of the arousal screen: the target with her arousal level now and after, a slot for each heroine
/// that the chosen form's row names, the counts, and the stigma that her grade asks for.
/// </summary>
public sealed partial class CharacterArousal : HeroineMaterialPanel
{
    bool m_IsZedazarArousal = true;
    CharacterArousalData? m_CharacterArousalData;

    /// <summary>Which slot, by its index, holds which picked heroine, and her grid card.</summary>
    readonly Dictionary<ulong, (int Slot, CharacterCard Card)> m_SelectedMaterials = [];

    /// <summary>The chosen form: the Zedazar one unless the stored choice says otherwise.</summary>
    public bool IsZedazarArousal => m_IsZedazarArousal;

    /// <summary>
    /// Needs a loaded row, one pick per entry of that row, and the stigma count exactly at its
    /// maximum. Two entries with one pick are not full.
    /// </summary>
    public override bool IsFullMaterial =>
        m_CharacterArousalData is { } row
        && m_SelectedMaterials.Count == row.MaterialType.Length
        && StigmaCount == MaxStigmaCount;

    /// <summary>The id of the form that the request names.</summary>
    public int TargetArousalId =>
        m_CharacterData?.CharacterData is { } row ? (m_IsZedazarArousal ? row.RealArousalID : row.NewArousalID) : 0;

    protected override void DisplayLevels()
    {
        m_PrevLevelText.Text = m_CharacterData is { IsArousal: true } aroused
            ? string.Format(
                (
                    aroused.ArousalType == (int)eArousalType.Zedazar
                        ? "ui_character_arousal_info_6"
                        : "ui_character_arousal_info_7"
                ).FindDescription(),
                aroused.ArousalLevel
            )
            : "ui_character_arousal_info_5".FindDescription();
        // Read before the next level is written, because the text key depends on it. With nothing
        // stored the result is 0, which means the Dovu form.
        m_IsZedazarArousal = PrefsStore.GetInt("IsZedazarArousal", 0) > 0;
        // Level 2 shows 3; with no character the sum is 0 + 1, so 1 is shown.
        m_NextLevelText.Text = string.Format(
            (m_IsZedazarArousal ? "ui_character_arousal_info_6" : "ui_character_arousal_info_7").FindDescription(),
            (m_CharacterData?.ArousalLevel ?? 0) + 1
        );
    }

    public void ClearSelecedCard()
    {
        // The cards are unmarked before the dictionary is emptied, since the panel reaches them
        // through its entries.
        foreach (var (_, card) in m_SelectedMaterials.Values)
            card.IsSelect = false;
        m_SelectedMaterials.Clear();
        MaterialCount = 0;
    }

    public void DisplayNeedMaterial()
    {
        var id = TargetArousalId;
        // The field is set before the check, so an unknown id leaves it null: the slots stay as
        // they were and IsFullMaterial is false.
        m_CharacterArousalData = DataStorage.Find<CharacterArousalData>(id);
        if (m_CharacterArousalData is not { } row)
        {
            Debug.LogErrorFormat("not found CharacterArousalData ID = {0}\n{1}", id, Environment.StackTrace);
            return;
        }
        var grade = m_CharacterData?.Grade ?? 0;
        for (var i = 0; i < m_NeedMaterialCards.Length; i++)
        {
            var slot = m_NeedMaterialCards[i];
            // CheckPair searches only this many slots, so one hidden past the row's end is not
            // offered a heroine.
            MaxMaterialCount = row.MaterialType.Length;
            slot.Object.Active = i < row.MaterialType.Length;
            if (i >= row.MaterialType.Length)
            {
                slot.UpdateCharacterInformation(null);
                continue;
            }
            // Locals of this pass, so that each click handler keeps its own slot's values. A
            // handler that captured i would see the index left after the loop.
            var (type, value) = (row.MaterialType[i], row.MaterialValue[i]);
            DevelopExtensions.ArousalMaterialCard(slot, type, value, grade);
            slot.DisableLabel();
            slot.StatPopupType = eCharacterStatPopupType.Disable;
            slot.OnClick = _ =>
            {
                CharacterArousalMaterialPopupScene.Display(
                    card => DevelopExtensions.ArousalMaterialCard(card, type, value, grade),
                    null
                );
            };
        }
    }

    protected override string StigmaName(CharacterInformation target) =>
        target.CharacterData?.StigmaColorTypeToString() ?? "";

    /// <summary>Puts a picked heroine into the first free slot that takes her, or frees the slot of a released one.</summary>
    public void CheckPair(CharacterCard card)
    {
        if (card.CharacterInformation is not { } picked)
            return;
        // The card already carries its new state here: unmarked means that she was just let go.
        if (!card.IsSelect)
        {
            Release(picked);
            return;
        }
        // One matcher goes over all the slots before the next is tried. A heroine named by id in
        // slot 2 therefore goes there, even if slot 0 would take her by arousal type.
        Func<CharacterCard, CharacterCard, bool>[] matchers =
        [
            CheckCharacterId,
            CheckVersionCharacter,
            CheckArousalCharacter,
            CheckGradeCharacter,
        ];
        var slots = m_NeedMaterialCards.Take(MaxMaterialCount).ToArray();
        foreach (var fits in matchers)
        {
            var free = Array.FindIndex(slots, slot => !slot.IsSelect && fits(slot, card));
            if (free < 0)
                continue;
            // Mark, entry and count change together, so that Release can undo them from the unique
            // id alone.
            slots[free].IsSelect = true;
            m_SelectedMaterials[picked.UniqueId] = (free, card);
            MaterialCount = m_SelectedMaterials.Count;
            return;
        }
        // No free slot fits, so the card loses its mark and nothing is recorded.
        card.IsSelect = false;
    }

    /// <summary>
    /// A heroine who was never placed has no entry: no slot is freed and the count stays the same.
    /// </summary>
    public override void Release(CharacterInformation picked)
    {
        if (m_SelectedMaterials.Remove(picked.UniqueId, out var entry))
            m_NeedMaterialCards[entry.Slot].IsSelect = false;
        MaterialCount = m_SelectedMaterials.Count;
    }

    static bool CheckCharacterId(CharacterCard slot, CharacterCard card) =>
        slot.CharacterInformation is { } shown && shown.CharacterId == card.CharacterInformation?.CharacterId;

    static bool CheckVersionCharacter(CharacterCard slot, CharacterCard card) =>
        slot.CharacterInformation is { } shown
        && !slot.IsAttribute
        && !slot.IsLevel
        && shown.CharacterData?.VersionCharIndex == card.CharacterInformation?.CharacterData?.VersionCharIndex;

    /// <summary>
    /// A card without a heroine gives null here, which equals no number, so it does not match.
    /// </summary>
    static bool CheckArousalCharacter(CharacterCard slot, CharacterCard card) =>
        slot.IsArousalMaterialMode && (int)slot.ArousalType == card.CharacterInformation?.ArousalType;

    static bool CheckGradeCharacter(CharacterCard slot, CharacterCard card) =>
        slot.IsArousalMaterialMode
        && (int)slot.ArousalType == card.CharacterInformation?.ArousalType
        && slot.Grade == card.CharacterInformation?.Grade;

    protected override void OnEnabled()
    {
        DisplayInfo();
        DisplayStigmaMaterial();
        // Picks go before the slots are rebuilt, because their slot numbers belong to the row
        // shown until now.
        ClearSelecedCard();
        DisplayNeedMaterial();
    }
}
