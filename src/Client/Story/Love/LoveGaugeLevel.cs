/*
 * Animates the love level and its bar from the shown value to a target. In each two-element array,
 * index 0 is what is shown and index 1 is the target. InitData sets both levels alike and fills
 * the bar from empty, while UpdateGauge plays the heart, waits, and lets Gauge set a new target.
 * Progress moves the bar frame by frame, and DisplayFinishProgressBar then either steps up one
 * level and starts Progress again or settles on the target.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The love level and the experience within it; a gain fills the bar once for each level that it passes.</summary>
public sealed class LoveGaugeLevel : MonoBase
{
    public const int MaxLevel = 50;
    public const float DelayGaugeUpTime = 1.5f;

    /// <summary>
    /// The values are indexes into m_FXs, so the order of that list must match.
    /// </summary>
    public enum eLoveFX
    {
        Small = 0,
        Big = 1,
    }

    /// <summary>Set by the answer list: whether the chosen answer earns the big heart.</summary>
    public static bool IsHeartFXBig;

    /// <summary>
    /// The running total at the top level; 0 means that it is not known, and CheckMaxExp then sets
    /// no cap.
    /// </summary>
    public int MaxExp;
    public ProgressBar m_ProgressBar = null!;
    public Label m_LevelText = null!;
    public SceneObject m_PercentStartPoint = null!;
    public SceneObject m_PercentEndPoint = null!;
    public SceneObject m_PercentThumb = null!;
    public Label m_PercentText = null!;
    public SceneObject m_FXHeart = null!;
    public SceneObject m_FXLevelup = null!;

    /// <summary>By <see cref="eLoveFX"/>.</summary>
    public List<SceneObject> m_FXs = [];

    float m_PercentPosX;
    float m_PercentPosY;
    float m_PercentIncreaseY;
    readonly int[] m_Levels = [1, 1];
    readonly int[] m_Exps = [0, 0];
    /// <summary>
    /// Shares of a bar from 0 to 1, not experience points.
    /// </summary>
    readonly float[] m_ProgressExps = [0, 0];

    static LoveGaugeLevel() => Runtime.Defaults(() => IsHeartFXBig = false);

    protected override void OnStart()
    {
        base.OnStart();
        InitPercentData();
        InitMaxData();
        m_FXLevelup.Deactivate();
    }

    public void InitPercentData()
    {
        (m_PercentPosX, m_PercentPosY) = (m_PercentStartPoint.LocalPosition.X, m_PercentStartPoint.LocalPosition.Y);
        // The distance from start to end, which DisplayPercent multiplies by the bar's share to
        // place the thumb.
        m_PercentIncreaseY = m_PercentEndPoint.LocalPosition.Y - m_PercentStartPoint.LocalPosition.Y;
    }

    public void InitMaxData() => MaxExp = DataStorage.Find<AttractExpData>(MaxLevel)?.AttractExpTotal ?? 0;

    public void InitData(int level, int exp)
    {
        // Covers a call that comes before OnStart has read the maximum; without it the experience
        // would go uncapped.
        if (MaxExp == 0)
            InitMaxData();
        m_Levels[0] = m_Levels[1] = CheckMaxLevel(level);
        m_Exps[0] = m_Exps[1] = CheckMaxExp(exp);
        (m_ProgressExps[0], m_ProgressExps[1]) = (0, Fill(level, exp));
        DisplayLevelText(level);
        StartRoutine(Progress());
    }

    public void UpdateGauge(int level, int exp) => StartRoutine(DelayGauge(level, exp));

    IEnumerator DelayGauge(int level, int exp)
    {
        PlayFXGauge();
        // The heart plays for this long before the bar starts to move.
        yield return Wait.Seconds(DelayGaugeUpTime);
        Gauge(level, exp);
    }

    public void Gauge(int level, int exp)
    {
        m_Levels[1] = CheckMaxLevel(level);
        m_Exps[1] = CheckMaxExp(exp);
        m_ProgressExps[0] = Fill(m_Levels[0], m_Exps[0]);
        // With levels still to pass, the bar first aims at full. From level 3 to 5 it fills level
        // 3, fills level 4 from empty, and then fills level 5 up to its own share.
        m_ProgressExps[1] = m_Levels[0] < m_Levels[1] ? 1 : Fill(m_Levels[1], m_Exps[1]);
        StartRoutine(Progress());
    }

    public void PlayFXGauge()
    {
        m_FXs.ForEach(fx => fx.Deactivate());
        var fx = m_FXs.ElementAtOrDefault((int)(IsHeartFXBig ? eLoveFX.Big : eLoveFX.Small));
        fx.Activate();
        fx.ResetTweenAndPlay();
    }

    /// <summary>One whole bar a second.</summary>
    public IEnumerator Progress()
    {
        // The share grows by the seconds passed, so going from 0.2 to 0.7 takes about half a
        // second. If the target is already reached, the loop is skipped and the finish runs at
        // once.
        while (m_ProgressExps[0] < m_ProgressExps[1])
        {
            DisplayProgressBar(m_ProgressExps[0]);
            m_ProgressExps[0] += Clock.Delta;
            yield return null;
        }
        DisplayFinishProgressBar();
    }

    public void DisplayProgressBar(float value)
    {
        m_ProgressBar.Value = value;
        DisplayPercent(value);
    }

    public void DisplayPercent(float value)
    {
        m_PercentThumb.LocalPosition = new(m_PercentPosX, m_PercentPosY + m_PercentIncreaseY * value, 0);
        // Rounded down, so 0.999 shows 99, and 100 appears at a full bar.
        m_PercentText.Text = ((int)MathF.Floor(value * 100)).ToString(CultureInfo.InvariantCulture);
    }

    public void DisplayFinishProgressBar()
    {
        // Draws the exact target, since the loop's last drawn step falls short of it.
        DisplayProgressBar(m_ProgressExps[1]);
        if (m_Levels[0] < m_Levels[1])
        {
            m_Levels[0]++;
            m_ProgressExps[0] = 0;
            // Decided anew after each step: a full bar while levels remain, otherwise the share of
            // the final experience.
            m_ProgressExps[1] = m_Levels[0] < m_Levels[1] ? 1 : Fill(m_Levels[1], m_Exps[1]);
            DisplayLevelup();
            DisplayLevelText(m_Levels[0]);
            StartRoutine(Progress());
            return;
        }
        (m_Levels[0], m_Exps[0]) = (m_Levels[1], m_Exps[1]);
    }

    public void DisplayLevelText(int level) => m_LevelText.Text = level.ToString(CultureInfo.InvariantCulture);

    public void DisplayLevelup()
    {
        Debug.Log("DisplayLevelup");
        m_FXLevelup.Activate();
        m_FXLevelup.ResetTweenAndPlay();
        DelayAction(1f, () => m_FXLevelup.Deactivate());
    }

    public int CheckMaxLevel(int level) => Math.Min(level, MaxLevel);

    public int CheckMaxExp(int exp) => MaxExp > 0 ? Math.Min(exp, MaxExp) : exp;

    /// <summary>
    /// Experience is a running total, so the total of the level before is where this level starts;
    /// level 1 starts at 0.
    /// </summary>
    public int FindPrevExpTotal(int level) =>
        level == 1 ? 0 : DataStorage.Find<AttractExpData>(level - 1)?.AttractExpTotal ?? 0;

    public int FindCurrentExpRange(int level) => DataStorage.Find<AttractExpData>(level)?.AttractExp ?? 0;

    /// <summary>
    /// The cast keeps the fraction: 30 of 60 gives 0.5, where integer division would give 0. The
    /// range must not be 0, which Fill checks first.
    /// </summary>
    public float FindNextExpPercent(int exp, int range) => (float)exp / range;

    /// <summary>The share of her level that the experience fills; a level without a span counts as full.</summary>
    float Fill(int level, int exp) =>
        FindCurrentExpRange(level) is var range and > 0 ? FindNextExpPercent(exp - FindPrevExpTotal(level), range) : 1;

    /// <summary>The shown and the target level, for tests.</summary>
    public (int Shown, int Target) Levels => (m_Levels[0], m_Levels[1]);
}
