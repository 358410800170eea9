/*
 * Binds character data to two small cards and passes their clicks on. MiniCharacterCard takes a
 * plain data row, resets its visuals and then shows picture, level, stars and element again; its
 * click may open a popup before the handler runs. CollectCard takes a CharacterInformation, and
 * its blind is switched separately through ApplyBlind, so binding a character leaves the blind as
 * it was.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>A compact card of a character row, as the abyss stage lists show its enemies.</summary>
public sealed partial class MiniCharacterCard : Script
{
    Action<MiniCharacterCard>? m_OnClick;
    ICharacterData? m_CharacterData;

    public bool EnabledPopupInfo { get; set; } = true;
    public eCharacterStatPopupType StatPopupType { get; set; } = eCharacterStatPopupType.NoneEquipment;

    public Action<MiniCharacterCard>? OnClick
    {
        set => m_OnClick = value;
    }

    /// <summary>
    /// Reaches the hit area that Layout looks up, so it can only be set after Layout.
    /// </summary>
    public bool Collider
    {
        set => m_ItemCollider.Enabled = value;
    }

    public int DatasetId => m_CharacterData?.ID ?? 0;
    public int Grade => m_CharacterData?.Grade ?? 0;
    public int Level => m_CharacterData?.Level ?? 0;

    public void UpdateInformation(ICharacterData? characterData)
    {
        // Stored before the picture name is checked, so DatasetId, Grade and Level answer for the
        // row even when the card stays empty.
        m_CharacterData = characterData;
        ResetInformation();
        // The name must split into exactly two parts: "anybody@ui_character_icon_1" loads
        // "AtlasTextures/ui_character_icon_1/anybody". A null row or any other shape leaves the
        // empty cover up.
        if (characterData?.ListCardResource.Split('@') is not [var sprite, var atlas])
            return;

        m_Empty.Deactivate();
        m_ItemImage.Object.Activate();
        m_ItemImage.Texture = Resources.Load<Texture>($"AtlasTextures/{atlas}/{sprite}");
        m_Level.Object.Activate();
        m_Level.Text = string.Format("Lv.{0}", characterData.Level);
        m_StarRoot.Activate();
        // A grade of 4 lights the first four of the six stars; a grade above six lights them all.
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < characterData.Grade;
        m_Attribute.Activate();
        for (int i = 0; i < m_AttributeMarbles.Length; i++)
            m_AttributeMarbles[i].Active = i == characterData.Element - 1;
        // An element outside the marbles, such as 0, shows none and would index out of range here.
        // White is written back as well, because a reused card may still carry the best colour.
        if (characterData.Element >= 1 && characterData.Element <= m_AttributeMarbleIcons.Length)
            m_AttributeMarbleIcons[characterData.Element - 1].Color =
                characterData.Best == 1 ? m_BestAttributeColor : Color.White;
    }

    public void Hide() => ResetInformation();

    /// <summary>Opens the row's stat popup where that is allowed, and always tells the click action.</summary>
    public void OnClickItem()
    {
        if (EnabledPopupInfo && m_CharacterData is { } row && StatPopupType != eCharacterStatPopupType.Disable)
        {
            // Only rows of the Nomal card type have a stat popup; others get a message instead.
            if (row.SpecialCheck != (int)eCharacterCardType.Nomal)
                CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_cant_info_check".FindDescription());
            else
                CharacterShortInfoPopupScene.Display(
                    CharacterShortInfoPopupScene.SceneOf(StatPopupType),
                    new CharacterInformation(row),
                    false
                );
        }
        // Runs after the popup branch whichever way it went, so a handler is also called on a card
        // without a row.
        m_OnClick?.Invoke(this);
    }

    /// <summary>
    /// Changes visibility only; the bound row and the click handler stay.
    /// </summary>
    void ResetInformation()
    {
        m_ItemImage.Object.Deactivate();
        m_StarRoot.Deactivate();
        m_Level.Object.Deactivate();
        m_Attribute.Deactivate();
        m_Empty.Activate();
    }
}

/// <summary>The portrait card of the collection screens, behind a blind until the character is found.</summary>
public sealed partial class CollectCard : Script
{
    Action<CollectCard>? m_OnClick;
    bool m_IsBlind;

    public bool IsBlind => m_IsBlind;
    public CharacterInformation? CharacterInformation { get; private set; }

    public Action<CollectCard>? OnClick
    {
        set => m_OnClick = value;
    }

    public void UpdateCharacterInformation(CharacterInformation characterInformation)
    {
        CharacterInformation = characterInformation;
        m_CharacterImage.ChangeSprite(characterInformation.CharacterData?.ListCardResource ?? "");
        // The name is written and shown only when ShowsName was set at construction; otherwise the
        // label stays hidden.
        if (ShowsName)
        {
            m_NameText.Text = characterInformation.Name;
            m_NameText.Object.Activate();
        }
    }

    public void ApplyBlind(bool isBlind)
    {
        m_IsBlind = isBlind;
        m_Blind.Active = isBlind;
        // The name is muted rather than hidden behind the blind, and returns to the normal text
        // colour when the blind lifts.
        m_NameText.Color = isBlind ? Palette.Muted : Palette.Text;
    }

    public void OnClickCardButton() => m_OnClick?.Invoke(this);
}
