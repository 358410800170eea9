using protocols;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The square card of one character in every list, deck, material slot, reward and result.</summary>
/// <remarks>It shows the model that it is given and does not own it. A long press opens her stat popup.</remarks>
public sealed partial class CharacterCard : Script, IItemCard
{
    Action<CharacterCard>? m_OnClick;
    bool m_IsBlockSelect;
    bool m_IsUseLabel;
    bool m_IsEquipLabel;
    bool m_ArousalMaterialMode;
    bool? m_IsAway;
    int m_Grade = 1;
    eArousalType m_ArousalType = eArousalType.Normal;
    int m_ArousalLevel = 1;

    public CharacterInformation? CharacterInformation { get; private set; }

    /// <summary>
    /// Whether she counts as out on a mission where the card stands: on every screen, the server's own view, unless
    /// the list that shows her says otherwise (the abyss's formation takes her as she is). Binding a model forgets it.
    /// </summary>
    public bool IsAway
    {
        get => m_IsAway ?? CharacterInformation?.IsOutOnMission == true;
        set => m_IsAway = value;
    }

    public Action<CharacterCard>? OnClick
    {
        set => m_OnClick = value;
    }

    /// <summary>Read by the screens that open their own popup; the card's long press follows <see cref="StatPopupType"/>.</summary>
    public bool EnabledPopupInfo { get; set; } = true;

    public eCharacterStatPopupType StatPopupType { get; set; } = eCharacterStatPopupType.Detail;

    public int Grade => m_Grade;
    public eArousalType ArousalType => m_ArousalType;
    public int ArousalLevel => m_ArousalLevel;
    public bool IsArousalMaterialMode => m_ArousalMaterialMode;

    public bool IsSelect
    {
        get => m_Selected.ActiveInTree;
        set
        {
            m_Selected.Active = value;
            CharacterInformation?.Selected = value;
        }
    }

    /// <summary>Covers the card with why it cannot be chosen: out on dispatch, or already chosen elsewhere.</summary>
    public bool IsBlockSelect
    {
        get => m_IsBlockSelect;
        set
        {
            m_IsBlockSelect = value;
            m_BlockSelect.Active = value;
            if (value)
                m_BlockSelectText.Text = (IsAway ? "dispatch_ing" : "tr_CharacterCard_3").FindDescription();
        }
    }

    /// <summary>
    /// Covers the card of a heroine out on a mission, on a screen where that is the one reason: a team's card outside
    /// the formation, where the abyss's formation type may still stand and <see cref="IsBlockSelect"/> say "Chosen".
    /// </summary>
    public void CoverAsAway()
    {
        IsBlockSelect = true;
        m_BlockSelectText.Text = "dispatch_ing".FindDescription();
    }

    public bool IsSellIcon
    {
        set => m_MinusIcon.Active = value;
    }

    public bool IsFormationSelect
    {
        get => m_SelectIcon.Active;
        set => m_SelectIcon.Active = value;
    }

    public bool IsCardCover => m_CardCover.Active;

    public bool IsSlotPlus
    {
        get => m_SlotPlus.Active;
        set
        {
            m_SlotPlus.Active = value;
            IsBlackCover = value;
        }
    }

    public bool IsBlackCover
    {
        get => m_BlackCover.Active;
        set => m_BlackCover.Active = value;
    }

    /// <summary>Names the deck that holds her, or says that she is on dispatch; hides itself when there is nothing to say.</summary>
    public bool IsUseLabel
    {
        get => m_IsUseLabel;
        set
        {
            m_IsUseLabel = value;
            m_UseLabel.Active = value;
            if (!value)
                return;

            m_UseLabelText.Text = "";
            if (CharacterInformation?.BattleDeck is { } deck)
                m_UseLabelText.Text = DeckName(deck);
            if (IsAway)
                m_UseLabelText.Text = "dispatch_ing".FindDescription();
            if (m_UseLabelText.Text == "")
                m_UseLabel.Deactivate();
        }
    }

    public bool IsNewLabel
    {
        get => m_NewLabel.Active;
        set => m_NewLabel.Active = value;
    }

    /// <summary>Shows the in-use mark without changing its text.</summary>
    public bool IsEquipLabel
    {
        get => m_IsEquipLabel;
        set
        {
            m_IsEquipLabel = value;
            m_UseLabel.Active = value;
        }
    }

    public bool IsLock
    {
        get => CharacterInformation?.Lock ?? m_LockIcon.Active;
        set => m_LockIcon.Active = value;
    }

    public bool IsAttribute
    {
        get => m_Attribute.Active;
        set => m_Attribute.Active = value;
    }

    public bool IsLevel
    {
        get => m_Level.Object.Active;
        set => m_Level.Object.Active = value;
    }

    /// <summary>The leader's crown takes the place of the lock.</summary>
    public bool IsLeader
    {
        get => m_LeaderIcon.Active;
        set
        {
            m_LeaderIcon.Active = value;
            if (value)
                m_LockIcon.Deactivate();
        }
    }

    public Color LineColor
    {
        get => m_IconLine.Color;
        set => m_IconLine.Color = value;
    }

    /// <summary>Rims the card in her stigma colour.</summary>
    public bool EnableStigmaColor
    {
        set =>
            LineColor =
                value && CharacterInformation is { ColorType: > 0 and var colour }
                    ? m_StigmaColors[colour - 1]
                    : Color.White;
    }

    public int AddtiveEXP
    {
        set
        {
            m_AddtiveEXP.Object.Active = value > 0;
            if (value > 0)
                m_AddtiveEXP.Text = string.Format("EXP {0}%", value);
        }
    }

    public void UpdateCharacterInformation(CharacterInformation? characterInformation)
    {
        DisableLabel();
        (CharacterInformation, m_IsAway) = (characterInformation, null);
        if (characterInformation is { CharacterData: { } row })
        {
            m_CharacterImage.ChangeSprite(row.ListCardResource);
            IsSelect = characterInformation.Selected;
            m_Level.Text = string.Format("Lv.{0}", characterInformation.Level);
            m_Level.Color =
                characterInformation.Level == characterInformation.MaxLevel ? m_MaxLevelColor : m_LevelColor;
            DisplayLimit();
            DisplayAttributeType(characterInformation.Attribute);
            DisplayGrade((eArousalType)characterInformation.ArousalType, characterInformation.Grade);
            DisplayArousalLevel((eArousalType)characterInformation.ArousalType, characterInformation.ArousalLevel);
            IsLock = characterInformation.Lock;
            IsLeader = characterInformation.Leader;
            IsUseLabel = characterInformation.Use || IsAway;
            IsNewLabel = characterInformation.New;
            IsSellIcon = false;
            (m_CardCover.Active, m_StarRoot.Active, m_EmptySlot.Active) = (false, true, false);
        }
        else
        {
            m_CharacterImage.SpriteName = "";
            DisplayAttributeType(0);
            DisplayGrade(eArousalType.Normal, 0);
            DisplayArousalLevel(eArousalType.Normal, 0);
            (m_Level.Text, m_Limit.Text) = ("", "");
            m_LockIcon.Deactivate();
            m_LeaderIcon.Deactivate();
            (m_CardCover.Active, m_StarRoot.Active) = (true, false);
            LineColor = Color.White;
        }
        Object.Activate();
        m_ArousalMaterialMode = false;
    }

    /// <summary>An empty deck slot: nothing bound and nothing to click.</summary>
    public void EmptyMode()
    {
        UpdateCharacterInformation(null);
        m_OnClick = null;
        m_EmptySlot.Activate();
        m_CardCover.Deactivate();
    }

    /// <summary>The portrait alone.</summary>
    public void IllustMode()
    {
        DisableLabel();
        HideRatings();
        m_Attribute.Deactivate();
    }

    public void DispatchMode()
    {
        DisableLabel();
        HideRatings();
    }

    /// <summary>The portrait alone, keeping the selection.</summary>
    public void PackageMode()
    {
        var selected = m_Selected.Active;
        DisableLabel();
        m_Selected.Active = selected;
        HideRatings();
        m_Attribute.Deactivate();
    }

    public void MountEquipmentMode(eEquipmentKindType type)
    {
        if (CharacterInformation is not { } character)
            return;
        var wears = character.FindEquipmentInfo(type) is not null;
        m_PlusIcon.Active = !wears;
        m_UseEquipment.Active = wears;
    }

    public void MountStigmaMode()
    {
        if (CharacterInformation is not { } character)
            return;
        var count = character.UseStigmaCount;
        m_PlusIcon.Active = count == 0;
        m_UseStigma.Active = count > 0;
        m_UseStigmaCountText.Text = count == 0 ? "" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Stands for any character of a grade that an arousal takes as material.</summary>
    public void ArousalMaterialMode(eArousalType type, int grade, int level)
    {
        UpdateCharacterInformation(null);
        m_CharacterImage.ChangeSprite("anybody@ui_character_icon_1");
        DisplayGrade(type, grade);
        DisplayArousalLevel(type, level);
        (m_StarRoot.Active, m_CardCover.Active) = (true, false);
        m_ArousalMaterialMode = true;
    }

    /// <summary>Her remaining health and costume durability against their maxima with what she wears.</summary>
    public void ShowHPInfo()
    {
        m_HPProgressBar.Object.Activate();
        m_CostumeProgressBar.Object.Activate();
        if (CharacterInformation is not { } character)
        {
            m_HPProgressBar.Value = m_CostumeProgressBar.Value = 0;
            return;
        }
        m_HPProgressBar.Value =
            character.CurrentHP / (StatLines.Worn(character, eEquipmentAbilityType.Hp, character.HP) + character.HP);
        m_CostumeProgressBar.Value =
            character.CurrentCostumeHP
            / (
                StatLines.Worn(character, eEquipmentAbilityType.CostumeDurability, character.CostumeHP)
                + character.CostumeHP
            );
    }

    public void HideHPInfo()
    {
        m_HPProgressBar.Object.Deactivate();
        m_CostumeProgressBar.Object.Deactivate();
    }

    public void DisableLabel()
    {
        (IsUseLabel, IsNewLabel, IsEquipLabel, IsSlotPlus, m_IsBlockSelect) = (false, false, false, false, false);
        (m_BlockSelect.Active, IsFormationSelect, AddtiveEXP) = (false, false, 0);
        m_Selected.Deactivate();
        m_PlusIcon.Deactivate();
        m_UseEquipment.Deactivate();
        m_UseStigma.Deactivate();
        m_MinusIcon.Deactivate();
    }

    /// <summary>Writes the name of the formation that uses her, while the in-use mark is up.</summary>
    public void UpdateUseLabel(string formationName)
    {
        if (!m_IsUseLabel)
            return;
        m_UseLabelText.Text = formationName;
        // A heroine put in a deck during this edit has no deck of her own yet, which left the mark hidden.
        m_UseLabel.Active = formationName != "";
    }

    public void OnClickCardButton() => m_OnClick?.Invoke(this);

    public void OnLongPress()
    {
        if (CharacterInformation is not { } character || StatPopupType == eCharacterStatPopupType.Disable)
            return;
        if (character.CardType != eCharacterCardType.Nomal)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_cant_info_check".FindDescription());
            return;
        }
        CharacterShortInfoPopupScene.Display(CharacterShortInfoPopupScene.SceneOf(StatPopupType), character, false);
    }

    /// <summary>The name of a deck on her card: its number among the player's decks, or its mode.</summary>
    static string DeckName(BattleDeckPacket deck) =>
        deck.DeckType switch
        {
            DeckType.Normal => string.Format(
                "ui_battle_19".FindDescription(),
                Array.FindIndex(Networker.Data.Find(DataKeys.UserBattleDecks), each => each.deckId == deck.deckId) + 1
            ),
            DeckType.Defence => "Carnival".FindDescription(),
            DeckType.Abyss => "Abyss".FindDescription(),
            DeckType.Raid => "Raid".FindDescription(),
            _ => "",
        };

    void DisplayGrade(eArousalType type, int grade)
    {
        (m_ArousalType, m_Grade) = (type, grade);
        var sprite = m_StarSpriteNames[Math.Clamp((int)type - 1, 0, m_StarSpriteNames.Length - 1)];
        for (int i = 0; i < m_Stars.Length; i++)
        {
            m_Stars[i].Object.Active = i < grade;
            m_Stars[i].SpriteName = sprite;
        }
    }

    void DisplayArousalLevel(eArousalType type, int level)
    {
        (m_ArousalType, m_ArousalLevel) = (type, level);
        var marks = type switch
        {
            eArousalType.Dovu => m_DovuArousalLevels,
            eArousalType.Zedazar => m_ZedazarArousalLevels,
            _ => null,
        };
        m_DovuArousalLevels[0].Parent!.Active = marks == m_DovuArousalLevels;
        m_ZedazarArousalLevels[0].Parent!.Active = marks == m_ZedazarArousalLevels;
        for (int i = 0; marks is not null && i < marks.Length; i++)
            marks[i].Active = i < level;
    }

    void DisplayAttributeType(int index)
    {
        for (int i = 0; i < m_AttributeMarbles.Length; i++)
            m_AttributeMarbles[i].Active = i == index - 1;
        if (index >= 1 && index <= m_AttributeMarbleIcons.Length)
            m_AttributeMarbleIcons[index - 1].Color =
                CharacterInformation?.IsBest == true ? m_BestAttributeColor : Color.White;
    }

    void DisplayLimit() =>
        m_Limit.Text = CharacterInformation is { Limit: > 0 and var limit } ? string.Format("+ {0}", limit) : "";

    void HideRatings()
    {
        m_StarRoot.Deactivate();
        m_Level.Object.Deactivate();
        m_Limit.Object.Deactivate();
        m_LeaderIcon.Deactivate();
    }
}
