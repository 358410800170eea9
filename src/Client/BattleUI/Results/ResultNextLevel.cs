/*
 * Counts the player's experience up on a result and then settles on the stored final values.
 * UpdateInfos sets the starting state, PlayIncreaseLevel starts the count, and its end or a skip
 * leads through SkipIncreaseLevel to DoneIncreaseLevel. m_PlayLevelIncrease links them: it keeps
 * the loop going and lets only one skip per play take effect.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>The player's level bar on a result: it counts the experience of the battle up, level by level.</summary>
public sealed partial class ResultNextLevel : MonoBase
{
    const float StepSeconds = 0.025f;
    const int Steps = 20;

    UserExpData? m_UserExpData;
    bool m_IsLevelUp;
    bool m_IsDoneLevelIncrease;
    bool m_PlayLevelIncrease;
    int m_Level = -1;
    float m_BeforeExp = -1;
    float m_AcquireExp = -1;

    public bool IsLevelUp => m_IsLevelUp;
    public bool IsDoneLevelIncrease => m_IsDoneLevelIncrease;

    public int UserLevel
    {
        get => m_Level;
        set
        {
            if (m_Level != -1 && m_Level != value)
                m_BeforeLevelProgress.Deactivate();
            m_Level = value;
            m_UserLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", "Lv.", value);
        }
    }

    /// <summary>
    /// Without the setting there is in effect no cap.
    /// </summary>
    static int MaxLevel => DataStorage.Setting("user_maxlv", int.MaxValue);

    public void UpdateInfos(int beforeLevel, int beforeExp)
    {
        m_UserExpData = DataStorage.Find<UserExpData>(beforeLevel);
        m_IsLevelUp = beforeLevel != Stored(DataKeys.UserLevel);
        // The row and the level come before ApplyPercent and ApplyExp, which take the need from
        // the row and test the level against the maximum.
        UserLevel = beforeLevel;
        m_BeforeExp = beforeExp;
        m_AcquireExp = Stored(DataKeys.UserExpReward);
        ApplyPercent(beforeExp, NeedExp);
        m_BeforeLevelProgress.Value = m_LevelProgress.Value;
        ApplyExp(beforeExp);
    }

    public void PlayIncreaseLevel()
    {
        // Set before the branch, since SkipIncreaseLevel does nothing while it is false. At the
        // maximum level the count is passed over and the final values follow directly.
        m_PlayLevelIncrease = true;
        if (m_Level < MaxLevel)
            StartRoutine(IncreaseLevel());
        else
            SkipIncreaseLevel();
    }

    /// <summary>Shows the final values a frame later; answers whether a count-up was running.</summary>
    public bool SkipIncreaseLevel()
    {
        if (!m_PlayLevelIncrease)
            return false;
        Debug.Log("ResultNextLevel SkipIncreaseLevel");
        m_PlayLevelIncrease = false;
        StartRoutine(DoneIncreaseLevel());
        return true;
    }

    public void ApplyPercent(float currentExp, float needExp)
    {
        if (m_Level >= MaxLevel)
        {
            m_LevelPercent.Text = "ui_max".FindDescription();
            m_LevelProgress.Value = 0;
            return;
        }
        var share = currentExp > 0 ? currentExp / needExp : 0;
        m_LevelProgress.Value = share;
        m_LevelPercent.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}",
            (int)(currentExp / needExp * 100),
            "%"
        );
    }

    public void ApplyExp(float exp)
    {
        if (m_Level >= MaxLevel)
        {
            m_NextLeveExp.Text = "";
            m_NextLevelText.Deactivate();
            return;
        }
        // With a need of 500 and 120 gained, this reads "Exp.380".
        m_NextLeveExp.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", "Exp.", NeedExp - (int)exp);
    }

    /// <summary>
    /// Without a row the need is 0, which also stops the count from raising the level.
    /// </summary>
    int NeedExp => m_UserExpData?.RareDivision ?? 0;

    /// <summary>
    /// With 490 of 500 and a reward of 100, a step is 5: two passes show 490 and 495, then the
    /// level rises and the bar restarts at 0. The surplus over a threshold isn't carried along, so
    /// the exact figure comes from DoneIncreaseLevel.
    /// </summary>
    IEnumerator IncreaseLevel()
    {
        float step = m_AcquireExp / Steps;
        float counted = 0;
        while (m_PlayLevelIncrease && counted <= m_AcquireExp && m_AcquireExp > 0)
        {
            ApplyPercent(m_BeforeExp, NeedExp);
            ApplyExp((int)m_BeforeExp);
            m_BeforeExp += step;
            counted += step;
            if (m_BeforeExp >= NeedExp && NeedExp > 0)
            {
                m_BeforeExp = 0;
                UserLevel = m_Level + 1;
                m_UserExpData = DataStorage.Find<UserExpData>(m_Level);
            }
            yield return Wait.Seconds(StepSeconds);
        }
        // After an outside skip the flag is already false, so the final routine isn't started a
        // second time.
        if (m_PlayLevelIncrease)
            SkipIncreaseLevel();
    }

    IEnumerator DoneIncreaseLevel()
    {
        yield return Wait.EndOfFrame;
        int level = Stored(DataKeys.UserLevel);
        int exp = Stored(DataKeys.UserExp);
        m_UserExpData = DataStorage.Find<UserExpData>(level);
        UserLevel = level;
        ApplyPercent(exp, NeedExp);
        ApplyExp(exp);
        // Set last, so that anyone waiting on IsDoneLevelIncrease finds the final values in place.
        m_IsDoneLevelIncrease = true;
    }

    static int Stored(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;
}
