using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>
/// A material panel of a growth that feeds materials to a target: the materials picked and their gold, and for a
/// level-up the level that they would bring, carried through the experience table. After the server's answer it
/// climbs the bar up to that level.
/// </summary>
/// <typeparam name="TInfo">What the panel knows of the target and of each material.</typeparam>
public abstract partial class GrowthMaterial<TInfo> : Script
    where TInfo : class
{
    string m_LevelUpEffectName = "";
    float m_ProgressBarDuration = 1.0f;
    int m_MaterialCount;
    protected int m_MaterialMaxCount = 10;
    int m_Cost;
    int m_CurrentLevel;
    int m_MaxLevel;
    int m_NeedEXP;
    int m_CurrentEXP;
    int m_TotalMaterialEXP;
    Action? m_OnFinishedLevelUp;
    protected readonly Dictionary<ulong, TInfo> m_Cards = [];
    bool m_IsLevelUpAnimation;

    /// <summary>The growth that the panel shows.</summary>
    protected abstract eUpgradeGrowType Growth { get; }

    /// <summary>The target's levels and experience, as read at the last reset.</summary>
    protected abstract (int MaxLevel, int Level, int NeedEXP, int EXP) Target { get; }

    /// <summary>The experience that the target needs at that level, 0 past the table's end.</summary>
    protected abstract int FindNeedExp(int level);

    /// <summary>The experience that one material gives the target.</summary>
    protected abstract int MaterialExp(TInfo material);

    protected abstract ulong UniqueIdOf(TInfo material);

    /// <summary>Reads the target and the growth afresh.</summary>
    protected abstract void ReadTarget();

    /// <summary>Shows the target's card and name.</summary>
    protected abstract void ShowTarget();

    public abstract void DisplayLevel();

    /// <summary>Shows the target's level, or for a grade-up or an arousal her grade and the next.</summary>
    protected void DisplayLevelOrGrade(int level, int grade)
    {
        switch (Growth)
        {
            case eUpgradeGrowType.LevelUp:
                m_PrevLevelText.Text = Text(level);
                break;
            case eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal:
                m_PrevLevelText.Text = Text(grade);
                m_NextLevelText.Text = Text(grade + 1);
                break;
        }
    }

    public abstract void DisplayMaterialCount();

    public abstract void DisplayGrowButtonText();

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
            if (Growth == eUpgradeGrowType.LevelUp)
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
                m_LevelPercentText.Text = Percent.OneDecimal(m_LevelProgressBar.Value);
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

    /// <summary>The materials in the order in which they were picked.</summary>
    public IReadOnlyCollection<TInfo> Materials => m_Cards.Values;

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

    /// <summary>Reads the target and the growth afresh and forgets the materials.</summary>
    public void Reset()
    {
        m_Cards.Clear();
        ReadTarget();
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = Target;
        Cost = 0;
        DisplayLevel();
        ShowTarget();
        TotalMaterialEXP = 0;
        DisplayMaterialCount();
        if (CurrentLevel == MaxLevel)
            (NeedEXP, CurrentEXP) = (1, 1);
        m_CurrentLevelText.Color = Palette.Text;
    }

    public void ResetExp()
    {
        (MaxLevel, CurrentLevel, NeedEXP, CurrentEXP) = Target;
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
                var exp = MaterialExp(material);
                TotalMaterialEXP += exp;
                var x = exp + CurrentEXP;
                while (x >= NeedEXP)
                {
                    CurrentLevel += 1;
                    x -= NeedEXP;
                    NeedEXP = FindNeedExp(CurrentLevel);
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
        var level = Target.Level;
        if (CurrentLevel > level)
        {
            m_CurrentLevelText.Color = m_MaterialCountText.Color;
            m_LevelProgressBar.Value = 1;
        }
        m_LevelPercentText.Text = Percent.OneDecimal(value + CurrentLevel - level);
    }

    /// <summary>Whether one material stands for the whole price of the growth, rather than each its own.</summary>
    protected virtual bool IsPricedOnce => Growth is eUpgradeGrowType.Preferment or eUpgradeGrowType.Arousal;

    /// <summary>Counts a picked material and its price in.</summary>
    protected void AddCost(Func<int> price)
    {
        if (Growth == eUpgradeGrowType.LevelUp)
            Cost += price();
        else if (IsPricedOnce)
            Cost = price();
        MaterialCount += 1;
    }

    /// <summary>Takes a released material and its price out.</summary>
    protected void RemoveCost(Func<int> price)
    {
        if (Growth == eUpgradeGrowType.LevelUp)
            Cost -= price();
        else if (IsPricedOnce && MaterialCount == 1)
            Cost = 0;
        MaterialCount -= 1;
    }

    /// <summary>Counts a picked material's experience in.</summary>
    protected void AddMaterial(TInfo? material)
    {
        if (material is not null)
            m_Cards.TryAdd(UniqueIdOf(material), material);
        CalcExp();
    }

    /// <summary>Takes a released material's experience out; a material that was never counted changes nothing.</summary>
    protected void RemoveMaterial(TInfo? material)
    {
        if (material is null || !m_Cards.Remove(UniqueIdOf(material)))
            return;
        Recount();
    }

    /// <summary>Counts the materials left afresh.</summary>
    protected void Recount()
    {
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

    protected override void OnEnabled()
    {
        Reset();
        DisplayGrowButtonText();
    }

    IEnumerator LevelUpAnimation()
    {
        var (tLevel, tEXP, tNeed) = (CurrentLevel, CurrentEXP, NeedEXP);
        var before = Target;
        (CurrentLevel, NeedEXP, CurrentEXP) = (before.Level, before.NeedEXP, before.EXP);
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
            if (ReplaysBarEffect)
                effect.ResetTweenAndPlay();
        }
    }

    /// <summary>Whether the bar's glow plays its tweens again each time the bar fills.</summary>
    protected virtual bool ReplaysBarEffect => false;

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
