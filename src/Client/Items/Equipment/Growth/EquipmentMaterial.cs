using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.Theme;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>
/// The growth panel of one target item: the materials picked and their cost, and for an enhance the level that they
/// would bring, carried through the experience table. After the server's answer it climbs the bar up to that level.
/// </summary>
public sealed partial class EquipmentMaterial : Script
{
    string m_LevelUpEffectName = "";
    float m_ProgressBarDuration = 1.0f;
    int m_MaterialCount;
    int m_MaterialMaxCount = 10;
    int m_Cost;
    int m_CurrentLevel;
    int m_MaxLevel;
    int m_NeedEXP;
    int m_CurrentEXP;
    int m_TotalMaterialEXP;
    Action? m_OnClick;
    Action? m_OnFinishedLevelUp;
    eUpgradeGrowType m_GrowType;
    EquipmentInformation m_EquipmentData = new((EquipmentPacket?)null);
    readonly Dictionary<ulong, EquipmentInformation> m_Cards = [];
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
            if (m_GrowType == eUpgradeGrowType.LevelUp)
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

    public GridRoom ScrollViewSize => m_ScrollViewSize;
    public EquipmentInformation EquipmentData => m_EquipmentData;
    public eUpgradeGrowType GrowType => m_GrowType;

    /// <summary>The materials in the order in which they were picked.</summary>
    public IReadOnlyCollection<EquipmentInformation> Materials => m_Cards.Values;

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

    public Action? OnClick
    {
        set => m_OnClick = value;
    }

    public Action? OnFinishedLevelUp
    {
        set => m_OnFinishedLevelUp = value;
    }

    /// <summary>Reads the target and the growth afresh and forgets the materials.</summary>
    public void Reset()
    {
        m_Cards.Clear();
        m_EquipmentData = new EquipmentInformation(
            Networker
                .Data.FindOrEmpty(DataKeys.Equipments)
                .FirstOrDefault(packet => packet.EquipId == EquipmentListScene.ReinforceId)
        );
        m_GrowType = EquipmentListScene.EquipmentGrowType;
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = (
            m_EquipmentData.MaxLevel,
            m_EquipmentData.Level,
            m_EquipmentData.NeedEXP,
            m_EquipmentData.EXP
        );
        Cost = 0;
        DisplayLevel();
        m_EquipmentCard.UpdateEquipmentInformation(m_EquipmentData);
        m_EquipmentCard.DisableLabel();
        m_EquipmentNameText.Text = m_EquipmentData.Name;
        TotalMaterialEXP = 0;
        DisplayMaterialCount();
        if (CurrentLevel == MaxLevel)
            (NeedEXP, CurrentEXP) = (1, 1);
        m_CurrentLevelText.Color = Palette.Text;
    }

    public void ResetExp()
    {
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = (
            m_EquipmentData.MaxLevel,
            m_EquipmentData.Level,
            m_EquipmentData.NeedEXP,
            m_EquipmentData.EXP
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
                var exp = Rounding.Nearest(material.EquipmentData.MaterialExp * material.MaterialExpRate);
                TotalMaterialEXP += exp;
                var x = exp + CurrentEXP;
                while (x >= NeedEXP)
                {
                    CurrentLevel += 1;
                    x -= NeedEXP;
                    NeedEXP = m_EquipmentData.FindNeedExp(CurrentLevel);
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
        if (CurrentLevel > m_EquipmentData.Level)
        {
            m_CurrentLevelText.Color = m_MaterialCountText.Color;
            m_LevelProgressBar.Value = 1;
        }
        m_LevelPercentText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:P1}",
            value + CurrentLevel - m_EquipmentData.Level
        );
    }

    public void DisplayLevel()
    {
        switch (m_GrowType)
        {
            case eUpgradeGrowType.LevelUp:
                m_PrevLevelText.Text = Text(m_EquipmentData.Level);
                break;
            case eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal:
                m_PrevLevelText.Text = Text(m_EquipmentData.Grade);
                m_NextLevelText.Text = Text(m_EquipmentData.Grade + 1);
                break;
        }
        m_LevelRow.Active = m_GrowType == eUpgradeGrowType.LevelUp;
        m_GradeRow.Active = m_GrowType != eUpgradeGrowType.LevelUp;
        m_PrevGradeStars.Count = m_EquipmentData.Grade;
        m_NextGradeStars.Count = m_EquipmentData.Grade + 1;
    }

    public void DisplayMaterialCount()
    {
        MaterialCount = 0;
        if (m_GrowType == eUpgradeGrowType.Preferment)
            MaterialMaxCount = m_EquipmentData.NeedPrefermentMaterialCount;
        else
            MaterialMaxCount = m_MaterialMaxCount;
    }

    public void DisplayGrowButtonText()
    {
        var text = m_GrowType switch
        {
            eUpgradeGrowType.LevelUp => "ui_character_levelup",
            eUpgradeGrowType.Preferment => "ui_button_upgrade_1",
            eUpgradeGrowType.Arousal => "ui_button_upgrade_2",
            _ => null,
        };
        if (text is not null)
            m_ClickButtonText.Text = text.FindDescription();
    }

    public int FindMaterialCost(EquipmentCard card)
    {
        var item = card.EquipmentInformation;
        switch (m_GrowType)
        {
            case eUpgradeGrowType.Arousal:
                return 0;
            case eUpgradeGrowType.Preferment:
                return m_EquipmentData.PrefermentCost;
            case eUpgradeGrowType.LevelUp:
                return item?.MaterialCost ?? 0;
            default:
                Debug.LogErrorFormat("not found UpgradeGrowType [{0}]", m_GrowType);
                return 0;
        }
    }

    public void PushCard(EquipmentCard card)
    {
        if (m_GrowType == eUpgradeGrowType.LevelUp)
            Cost += FindMaterialCost(card);
        else if (m_GrowType is eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal)
            Cost = FindMaterialCost(card);
        MaterialCount += 1;
    }

    public void PopCard(EquipmentCard card)
    {
        if (m_GrowType == eUpgradeGrowType.LevelUp)
            Cost -= FindMaterialCost(card);
        else if (m_GrowType is eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal && MaterialCount == 1)
            Cost = 0;
        MaterialCount -= 1;
    }

    public void PushEXP(EquipmentCard card)
    {
        if (card.EquipmentInformation is { } item)
            m_Cards.TryAdd(item.UniqueId, item);
        CalcExp();
    }

    public void PopEXP(EquipmentCard card)
    {
        if (card.EquipmentInformation is { } item)
            m_Cards.Remove(item.UniqueId);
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

    public void OnClickButton() => m_OnClick?.Invoke();

    public void ShowLevelUpEffect()
    {
        m_LevelUP.Activate();
        m_LevelUP.ResetTweenAndPlay();
        WidgetSounds.Play("Sounds/ui_levelup");
        if (m_LevelUpEffectName.IsValidText() && Resources.Find<SceneObject>(m_LevelUpEffectName) is { } effect)
            effect.Copy(m_LevelUP);
    }

    protected override void OnEnabled()
    {
        Reset();
        DisplayGrowButtonText();
    }

    IEnumerator LevelUpAnimation()
    {
        var (targetLevel, targetExp, targetNeed) = (CurrentLevel, CurrentEXP, NeedEXP);
        (CurrentLevel, NeedEXP, CurrentEXP) = (m_EquipmentData.Level, m_EquipmentData.NeedEXP, m_EquipmentData.EXP);
        m_CurrentLevelText.Color = Palette.Text;
        while (IsLevelUpAnimation)
        {
            if (CurrentLevel < targetLevel)
            {
                yield return BarAnimation(CurrentEXP, NeedEXP, m_ProgressBarDuration);
                if (!IsLevelUpAnimation)
                    break;
                CurrentEXP = 0;
                CurrentLevel += 1;
                ShowLevelUpEffect();
            }
            else
            {
                NeedEXP = targetNeed;
                yield return BarAnimation(CurrentEXP, targetExp, m_ProgressBarDuration);
                break;
            }
        }
        IsLevelUpAnimation = false;
        (CurrentLevel, NeedEXP, CurrentEXP) = (targetLevel, targetNeed, targetExp);
        Reset();
        m_OnFinishedLevelUp?.Invoke();
    }

    IEnumerator BarAnimation(int from, int to, float duration)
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
            effect.ResetTweenAndPlay();
        }
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
