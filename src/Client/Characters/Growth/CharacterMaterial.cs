using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.Theme;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>
/// The material panel of the level-up and limit-break screens: the target, the materials picked and their gold, and on
/// the level-up screen the level that they would bring. After the server's answer it climbs the bar to that level.
/// </summary>
/// <remarks>Its settings are read when it is made and it resets each time it is enabled, so it must be made first.</remarks>
public sealed partial class CharacterMaterial : Script
{
    string m_LevelUpEffectName = "";
    float m_ProgressBarDuration = 1.0f;
    int m_MaterialCount;
    int m_MaterialMaxCount = 10;
    int m_AddtiveEXP = 100;
    int m_Cost;
    int m_CurrentLevel;
    int m_MaxLevel;
    int m_NeedEXP;
    int m_CurrentEXP;
    int m_TotalMaterialEXP;
    Action? m_OnFinishedLevelUp;
    eUpgradeGrowType m_CharacterGrowType;
    CharacterInformation m_CharacterData = new((ICharacterData?)null);
    readonly Dictionary<ulong, CharacterInformation> m_Cards = [];
    bool m_IsLevelUpAnimation;

    public int MaterialCount
    {
        get => m_MaterialCount;
        set
        {
            m_MaterialCount = Math.Clamp(value, 0, m_MaterialMaxCount);
            m_MaterialCountText.Text = Text(m_MaterialCount);
        }
    }

    public int MaterialMaxCount
    {
        get => m_MaterialMaxCount;
        set
        {
            m_MaterialMaxCount = value;
            m_MaterialMaxCountText.Text = Text(value);
        }
    }

    public bool IsFullMaterial => m_MaterialCount == m_MaterialMaxCount;

    public int Cost
    {
        get => m_Cost;
        set
        {
            m_Cost = Math.Max(value, 0);
            m_CostText.Text = Text(m_Cost);
        }
    }

    public int CurrentLevel
    {
        get => m_CurrentLevel;
        set
        {
            m_CurrentLevel = Math.Clamp(value, 0, m_MaxLevel);
            m_CurrentLevelText.Text = Text(m_CurrentLevel);
            if (m_CharacterGrowType == eUpgradeGrowType.LevelUp)
                m_NextLevelText.Text = Text(m_CurrentLevel);
        }
    }

    public int MaxLevel
    {
        get => m_MaxLevel;
        set
        {
            m_MaxLevel = value;
            m_MaxLevelText.Text = Text(value);
        }
    }

    public bool IsFullLevel => CurrentLevel == MaxLevel;

    public int NeedEXP
    {
        get => m_NeedEXP;
        set => m_NeedEXP = value;
    }

    public int CurrentEXP
    {
        get => m_CurrentEXP;
        set
        {
            m_CurrentEXP = Math.Clamp(value, 0, Math.Max(m_NeedEXP, 0));
            m_LevelProgressBar.Value = m_NeedEXP > 0 ? m_CurrentEXP / (float)m_NeedEXP : 0f;
            if (CurrentLevel == MaxLevel)
            {
                m_LevelProgressBar.Value = 1;
                m_LevelPercentText.Text = "MAX";
            }
            else
                m_LevelPercentText.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:P1}",
                    m_LevelProgressBar.Value
                );
        }
    }

    public int TotalMaterialEXP
    {
        get => m_TotalMaterialEXP;
        set
        {
            m_TotalMaterialEXP = value;
            m_TotalMaterialExpText.Text = Text(value);
        }
    }

    public CharacterInformation CharacterData => m_CharacterData;

    public eUpgradeGrowType CharacterGrowType
    {
        get => m_CharacterGrowType;
        set => m_CharacterGrowType = value;
    }

    /// <summary>The same-element bonus, as the whole percentage applied: 150 is one and a half times.</summary>
    public int AddtiveEXP => m_AddtiveEXP;

    /// <summary>The materials in the order in which they were picked.</summary>
    public IReadOnlyCollection<CharacterInformation> Materials => m_Cards.Values;

    public bool IsLevelUpAnimation
    {
        get => m_IsLevelUpAnimation;
        set
        {
            m_IsLevelUpAnimation = value;
            if (value)
                m_ClickButtonText.Text = "ui_SKIP".FindDescription();
            else
                DisplayGrowButtonText();
        }
    }

    public Action? OnFinishedLevelUp
    {
        set => m_OnFinishedLevelUp = value;
    }

    /// <summary>Reads the target and the growth afresh from the management screen and forgets the materials.</summary>
    public void Reset()
    {
        m_Cards.Clear();
        m_CharacterData = CharacterManagementScene.Character ?? new((ICharacterData?)null);
        m_CharacterGrowType = CharacterManagementScene.CharacterGrowType;
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = (
            m_CharacterData.MaxLevel,
            m_CharacterData.Level,
            m_CharacterData.NeedEXP,
            m_CharacterData.EXP
        );
        Cost = 0;
        DisplayLevel();
        m_CharacterCard.UpdateCharacterInformation(m_CharacterData);
        m_CharacterCard.DisableLabel();
        m_CharacterNameText.Text = m_CharacterData.Name;
        TotalMaterialEXP = 0;
        DisplayMaterialCount();
        if (CurrentLevel == MaxLevel)
            (NeedEXP, CurrentEXP) = (1, 1);
        m_CurrentLevelText.Color = Palette.Text;
    }

    public void ResetExp()
    {
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = (
            m_CharacterData.MaxLevel,
            m_CharacterData.Level,
            m_CharacterData.NeedEXP,
            m_CharacterData.EXP
        );
        TotalMaterialEXP = 0;
        m_CurrentLevelText.Color = Palette.Text;
    }

    /// <summary>Carries the target through the experience table with every material in the order picked.</summary>
    public void CalcExp()
    {
        if (m_Cards.Count == 0)
            return;
        try
        {
            ResetExp();
            foreach (var material in m_Cards.Values)
            {
                var exp = Rounding.Nearest((material.CharacterData?.MaterialExp ?? 0) * material.MaterialExpRate);
                if (material.Attribute == m_CharacterData.Attribute)
                    exp = Rounding.Nearest(exp * (m_AddtiveEXP * 0.01f));
                TotalMaterialEXP += exp;
                var x = exp + CurrentEXP;
                while (x >= NeedEXP)
                {
                    CurrentLevel += 1;
                    x -= NeedEXP;
                    NeedEXP = m_CharacterData.FindNeedExp(CurrentLevel);
                    if (NeedEXP == 0)
                    {
                        (NeedEXP, CurrentEXP) = (x, x);
                        DisplayExpProgress();
                        return;
                    }
                    CurrentEXP = x;
                }
                CurrentEXP = x;
                DisplayExpProgress();
            }
        }
        catch (Exception error)
        {
            Debug.LogError(error.StackTrace);
        }
    }

    /// <summary>A gained level lights the level and reads as more than a whole bar.</summary>
    public void DisplayExpProgress()
    {
        var value = m_LevelProgressBar.Value;
        if (CurrentLevel > m_CharacterData.Level)
        {
            m_CurrentLevelText.Color = m_MaterialCountText.Color;
            m_LevelProgressBar.Value = 1;
        }
        m_LevelPercentText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:P1}",
            value + CurrentLevel - m_CharacterData.Level
        );
    }

    public void DisplayLevel()
    {
        m_LevelCaption.Text = (
            m_CharacterGrowType == eUpgradeGrowType.Limit ? "ui_character_limit_break" : "ui_equipment_level"
        ).FindDescription();
        switch (m_CharacterGrowType)
        {
            case eUpgradeGrowType.LevelUp:
                m_PrevLevelText.Text = Text(m_CharacterData.Level);
                break;
            case eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal:
                m_PrevLevelText.Text = Text(m_CharacterData.Grade);
                m_NextLevelText.Text = Text(m_CharacterData.Grade + 1);
                break;
            case eUpgradeGrowType.Limit:
                DisplayLevelLimit();
                break;
        }
    }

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

    public void DisplayMaterialCount()
    {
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

    public void DisplayGrowButtonText()
    {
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
        switch (m_CharacterGrowType)
        {
            case eUpgradeGrowType.LevelUp:
                return material?.MaterialCost ?? 0;
            case eUpgradeGrowType.Preferment:
                return material?.PrefermentCost ?? 0;
            case eUpgradeGrowType.Limit:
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

    public void PushCard(CharacterCard card) => PushCard(card.CharacterInformation);

    public void PushCard(CharacterInformation? material)
    {
        if (m_CharacterGrowType == eUpgradeGrowType.LevelUp)
            Cost += FindMaterialCost(material);
        else if (
            m_CharacterGrowType is eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal or eUpgradeGrowType.Limit
        )
            Cost = FindMaterialCost(material);
        MaterialCount += 1;
    }

    public void PopCard(CharacterCard card) => PopCard(card.CharacterInformation);

    public void PopCard(CharacterInformation? material)
    {
        if (m_CharacterGrowType == eUpgradeGrowType.LevelUp)
            Cost -= FindMaterialCost(material);
        else if (
            m_CharacterGrowType is eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal or eUpgradeGrowType.Limit
            && MaterialCount == 1
        )
            Cost = 0;
        MaterialCount -= 1;
    }

    public void PushEXP(CharacterCard card) => PushEXP(card.CharacterInformation);

    public void PushEXP(CharacterInformation? material)
    {
        if (material is not null)
            m_Cards.TryAdd(material.UniqueId, material);
        CalcExp();
    }

    public void PopEXP(CharacterCard card) => PopEXP(card.CharacterInformation);

    public void PopEXP(CharacterInformation? material)
    {
        if (material is null || !m_Cards.Remove(material.UniqueId))
            return;
        if (m_Cards.Count == 0)
            ResetExp();
        else
            CalcExp();
    }

    /// <summary>Plays the climb to the previewed level; a second call skips to its end.</summary>
    public void LevelUp()
    {
        if (IsLevelUpAnimation)
        {
            IsLevelUpAnimation = false;
            return;
        }
        IsLevelUpAnimation = true;
        StartRoutine(LevelUpAnimation());
    }

    public void ShowLevelUpEffect()
    {
        m_LevelUP.Activate();
        m_LevelUP.ResetTweenAndPlay();
        WidgetSounds.Play("Sounds/ui_levelup");
        if (m_LevelUpEffectName.IsValidText() && Resources.Find<SceneObject>(m_LevelUpEffectName) is { } effect)
            effect.Copy(m_LevelUP);
    }

    protected override void OnWake()
    {
        m_MaterialMaxCount = DataStorage.FindSetting("levelup_material_maxcount")?.Value1 ?? m_MaterialMaxCount;
        m_AddtiveEXP = DataStorage.FindSetting("levelup_attribute_exp_bonus")?.Value1 ?? m_AddtiveEXP;
    }

    protected override void OnEnabled()
    {
        Reset();
        DisplayGrowButtonText();
    }

    IEnumerator LevelUpAnimation()
    {
        var (tLevel, tEXP, tNeed) = (CurrentLevel, CurrentEXP, NeedEXP);
        (CurrentLevel, NeedEXP, CurrentEXP) = (m_CharacterData.Level, m_CharacterData.NeedEXP, m_CharacterData.EXP);
        m_CurrentLevelText.Color = Palette.Text;
        while (IsLevelUpAnimation)
        {
            if (CurrentLevel < tLevel)
            {
                yield return EXPProgressAnimation(CurrentEXP, NeedEXP, m_ProgressBarDuration);
                if (!IsLevelUpAnimation)
                    break;
                CurrentEXP = 0;
                CurrentLevel += 1;
                ShowLevelUpEffect();
            }
            else
            {
                NeedEXP = tNeed;
                yield return EXPProgressAnimation(CurrentEXP, tEXP, m_ProgressBarDuration);
                break;
            }
        }
        IsLevelUpAnimation = false;
        (CurrentLevel, NeedEXP, CurrentEXP) = (tLevel, tNeed, tEXP);
        Reset();
        m_OnFinishedLevelUp?.Invoke();
    }

    IEnumerator EXPProgressAnimation(int from, int to, float duration)
    {
        float t = 0;
        while (CurrentEXP != to && IsLevelUpAnimation)
        {
            t += Clock.Delta;
            CurrentEXP = Rounding.Nearest(from + (to - from) * Math.Clamp(t / duration, 0f, 1f));
            yield return null;
        }
        if (NeedEXP == CurrentEXP && m_ProgressBarEffect is { } effect)
        {
            effect.Deactivate();
            yield return null;
            effect.Activate();
        }
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
