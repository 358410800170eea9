namespace Quillane.Client.Characters;

/// <summary>One character as a card: portrait, level, grade and element, with the marks that lists put over it.</summary>
public sealed partial class CharacterCard : Script
{
    CharacterInformation? m_CharacterInformation;
    Action<CharacterCard>? m_OnClick;

    public CharacterInformation? CharacterInformation => m_CharacterInformation;

    public Action<CharacterCard>? OnClick
    {
        set => m_OnClick = value;
    }

    public eCharacterStatPopupType StatPopupType { get; set; } = eCharacterStatPopupType.Detail;

    public bool IsSelect
    {
        get => m_SelectMark.Active;
        set => m_SelectMark.Active = value;
    }

    public bool IsUseLabel
    {
        get => m_UseLabel.Active;
        set
        {
            m_UseLabel.Active = value;
            if (value && m_CharacterInformation?.BattleDeckIndex is >= 0 and var index)
                UpdateUseLabel(string.Format("ui_battle_19".FindDescription(), index + 1));
        }
    }

    public bool IsNewLabel
    {
        get => m_NewLabel.Active;
        set => m_NewLabel.Active = value;
    }

    public bool IsBlockSelect
    {
        get => m_BlockCover.Active;
        set => m_BlockCover.Active = value;
    }

    public bool IsFormationSelect
    {
        get => m_FormationSelectMark.Active;
        set => m_FormationSelectMark.Active = value;
    }

    public bool IsBlackCover
    {
        get => m_BlackCover.Active;
        set => m_BlackCover.Active = value;
    }

    /// <summary>Binds the card; null gives the empty look.</summary>
    public void UpdateCharacterInformation(CharacterInformation? info)
    {
        m_CharacterInformation = info;
        if (info?.CharacterData is not { } row)
        {
            EmptyMode();
            return;
        }

        m_Body.Active = true;
        m_Empty.Active = false;
        m_Portrait.ChangeSprite(row.ListCardResource);
        m_Level.Text = $"Lv.{info.Level}";
        m_Grade.Count = info.Grade;
        m_Element.SpriteName = row.Element is >= 1 and <= 3 ? $"element_{row.Element}" : "";
        m_Element.Object.Active = row.Element is >= 1 and <= 3;
        m_Edge.Color = Palette.OfGrade(info.Grade);
        IsNewLabel = info.New;
    }

    public void EmptyMode()
    {
        m_CharacterInformation = null;
        m_Body.Active = false;
        m_Empty.Active = true;
        DisableLabel();
    }

    /// <summary>Takes every mark off the card.</summary>
    public void DisableLabel()
    {
        foreach (var mark in (SceneObject[])
            [m_SelectMark, m_UseLabel, m_NewLabel, m_BlockCover, m_FormationSelectMark, m_BlackCover, m_HPBars])
            mark.Active = false;
    }

    public void UpdateUseLabel(string text) => m_UseText.Text = text;

    /// <summary>Shows the health and costume bars of the bound character.</summary>
    public void ShowHPInfo()
    {
        m_HPBars.Active = true;
        var info = m_CharacterInformation;
        m_HPBar.Value = info is { HP: > 0 } ? (float)info.CurrentHP / info.HP : 0;
        m_CostumeBar.Value = info is { CostumeHP: > 0 } ? (float)info.CurrentCostumeHP / info.CostumeHP : 0;
    }

    void OnClickCard() => m_OnClick?.Invoke(this);

    void OnLongPressCard()
    {
        if (StatPopupType == eCharacterStatPopupType.Disable || m_CharacterInformation is not { } info)
            return;
        CharacterShortInfoPopupScene.Display(
            StatPopupType == eCharacterStatPopupType.NoneEquipment
                ? "StatInformationNoneEquipmentPopup"
                : "StatInformationPopup",
            info,
            StatPopupType == eCharacterStatPopupType.Illust
        );
    }
}
