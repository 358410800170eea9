using System.Globalization;

namespace Quillane.Client.Characters;

/// <summary>
/// The material panel of a growth that takes heroines and stigmata: the target, a slot for each heroine that the growth
/// asks for, the counts of heroines and stigmata, and the stigma that her grade asks for.
/// </summary>
public abstract partial class HeroineMaterialPanel : Script
{
    int m_MaterialCount;
    int m_MaxMaterialCount;
    int m_StigmaCount;
    int m_MaxStigmaCount;
    bool m_IsCharacterMaterial = true;
    protected CharacterInformation? m_CharacterData;

    public int MaterialCount
    {
        get => m_MaterialCount;
        set => m_MaterialCountText.Text = Text(m_MaterialCount = value);
    }

    public int MaxMaterialCount
    {
        get => m_MaxMaterialCount;
        set => m_MaxMaterialCountText.Text = Text(m_MaxMaterialCount = value);
    }

    public int StigmaCount
    {
        get => m_StigmaCount;
        set => m_StigmaCountText.Text = Text(m_StigmaCount = value);
    }

    public int MaxStigmaCount
    {
        get => m_MaxStigmaCount;
        set => m_MaxStigmaCountText.Text = Text(m_MaxStigmaCount = value);
    }

    public bool IsCharacterMaterial
    {
        get => m_IsCharacterMaterial;
        set
        {
            m_IsCharacterMaterial = value;
            m_StigmaInfo.Active = !value;
            if (!value)
                DisplayStigmaInfo();
        }
    }

    /// <summary>Whether every heroine and stigma that the growth asks for is picked.</summary>
    public abstract bool IsFullMaterial { get; }

    public CharacterInformation? CharacterData => m_CharacterData;

    /// <summary>Shows the target of the management screen, with no material picked.</summary>
    public void DisplayInfo()
    {
        m_CharacterData = CharacterManagementScene.Character;
        m_CharacterCard.UpdateCharacterInformation(m_CharacterData);
        m_CharacterCard.DisableLabel();
        m_CharacterNameText.Text = m_CharacterData?.Name ?? "";
        MaterialCount = 0;
        DisplayLevels();
    }

    /// <summary>Shows where the target stands and where the growth takes her.</summary>
    protected abstract void DisplayLevels();

    public void DisplayStigmaMaterial()
    {
        StigmaCount = 0;
        MaxStigmaCount = m_CharacterData?.NeedPrefermentStigmaCount ?? 0;
    }

    public void DisplayStigmaInfo()
    {
        if (m_CharacterData is not { } target)
            return;
        m_StigmaColorDisplayer.Display(target);
        for (var i = 0; i < m_StigmaGradeGroup.Length; i++)
            m_StigmaGradeGroup[i].Active = i < target.Grade;
        m_StigmaNameText.Text = StigmaName(target);
    }

    /// <summary>What the panel says of the stigma that the target's grade asks for.</summary>
    protected abstract string StigmaName(CharacterInformation target);

    /// <summary>Frees the slot of a heroine that is no longer picked.</summary>
    public abstract void Release(CharacterInformation material);

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
