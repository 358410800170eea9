/*
 * Shows the raid boss's state and the player's score. InitData copies the boss from
 * RaidManager.DovuInfo and works out how much of a change one frame shows. UpdateHP, UpdateCostume
 * and UpdateScore then store a new value and arm a roll, which OnFrame advances until its time is
 * up and ends on the exact value. The front bars jump at once, and only the trail bars and the
 * score roll. Layout has to come before InitData, and InitData before the updates, which need its
 * maxima and fractions.
 */
using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's boss panel: the boss's name and element, its hit points and durability with bars that trail behind
/// for a moment, and the player's damage rolling up as the score.
/// </summary>
public sealed class RaidBattleDovu : Script, ILayout
{
    const float BarWidth = 420;

    /// <summary>
    /// Seconds that a roll lasts, not a wait before it. InitData divides by these three, so they
    /// must be above zero, and a change made after InitData alters the length of a roll but not its
    /// step.
    /// </summary>
    public float m_DelayHPTime = 1.0f;
    public float m_DelayCostumeTime = 1.0f;
    public float m_DelayScoreTime = 0.1f;

    Label m_DovuNameText = null!;
    List<SceneObject> m_Elements = [];
    Label m_ScoreText = null!;
    ProgressBar m_HPProgress = null!;
    ProgressBar m_HPProgressBG = null!;
    ProgressBar m_CostumeProgress = null!;
    ProgressBar m_CostumeProgressBG = null!;

    bool m_IsDirectionScore;
    /// <summary>
    /// The number on screen during a roll, while m_Score is already the true total.
    /// </summary>
    int m_PrevScore;
    int m_Score;
    float m_IncreaseDirectionScoreTime;
    int m_IncreaseDirectionScore;
    /// <summary>
    /// Fraction of a score change that one frame adds: frame time over roll time.
    /// </summary>
    float m_DivideScore = 1;

    bool m_IsDirectionHP;
    /// <summary>
    /// Where the trail bar stands, as a fraction of m_HPMax; OnFrame moves it toward
    /// m_CurrentHPValue.
    /// </summary>
    float m_PrevHPValue;
    float m_CurrentHPValue;
    int m_HP;
    int m_HPMax;
    float m_IncreaseDirectionHPTime;
    float m_IncreaseDirectionHPValue;
    float m_DivideHP = 1;

    bool m_IsDirectionCostume;
    float m_PrevCostumeValue;
    float m_CurrentCostumeValue;
    int m_Costume;
    int m_CostumeMax;
    float m_IncreaseDirectionCostumeTime;
    float m_IncreaseDirectionCostumeValue;
    float m_DivideCostume = 1;

    public int Score => m_Score;
    public int HP => m_HP;
    public int Costume => m_Costume;

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Tiny,
                    Row(
                            Space.Small,
                            Group([
                                    .. (
                                        m_Elements = [
                                            .. Enumerable
                                                .Range(0, 4)
                                                .Select(i =>
                                                    Icon(i == 0 ? "ui_empty" : $"element_{i}", 36)
                                                        .Named($"Element{i}")
                                                        .Object
                                                ),
                                        ]
                                    ).Select(element => (Piece)Widget.Of(element)),
                                ])
                                .Size(36, 36),
                            m_DovuNameText = Heading()
                                .Outlined()
                                .MaxSize(BarWidth - 190, float.PositiveInfinity)
                                .Named("DovuName"),
                            Blank(0, 0).Fill(),
                            Icon("stat_attack", 28),
                            m_ScoreText = Title("0").FontSize(30).Tint(Palette.Gold).Outlined().Named("RaidScore")
                        )
                        .Width(BarWidth),
                    Group(
                            m_HPProgressBG = Gauge(Color.White, 20).Width(BarWidth).Named("HpTrail"),
                            m_HPProgress = Gauge(Palette.Warning, 20).Width(BarWidth).Named("Hp").Do(Bare)
                        )
                        .Size(BarWidth, 20),
                    Group(
                            m_CostumeProgressBG = Gauge(Color.White, 10).Width(BarWidth).Named("CostumeTrail"),
                            m_CostumeProgress = Gauge(Palette.Rare, 10).Width(BarWidth).Named("Costume").Do(Bare)
                        )
                        .Size(BarWidth, 10)
                )
                .Pad(Space.Small)
                .On("ui_panel")
                .Named("RaidBattleDovu")
        );

    /// <summary>
    /// Makes the front bar's own track transparent, as it would otherwise cover the trail bar
    /// beyond the fill.
    /// </summary>
    static void Bare(ProgressBar bar)
    {
        if (bar.Object.Get<Sprite>() is { } track)
            track.Color = track.Color with { A = 0 };
    }

    /// <summary>Only the first team's start fills the panel; the second team finds it as the first left it.</summary>
    public void InitData()
    {
        if (RaidManager.BattleCount != RaidManager.BattleCountMax)
            return;
        var boss = RaidManager.DovuInfo;
        m_DovuNameText.Text = boss.DovuName;
        ApplyElement(boss.Element);
        (m_HP, m_HPMax, m_Costume, m_CostumeMax) = (boss.HP, boss.HPMax, boss.Costume, boss.CostumeMax);
        // m_HP already holds this value, so the old and new fractions are equal and the step is
        // zero; for a living boss the trail bar is placed by the next OnFrame.
        UpdateHP(m_HP);
        UpdateCostume(m_Costume);
        // The floor keeps a zero or tiny frame time from giving steps that hardly move. At 1/60 s
        // and the default times, a frame shows 1/60 of a bar's change and about 1/6 of a score's.
        float frame = Math.Max(Clock.Delta, 1 / 60f);
        m_DivideScore = frame / m_DelayScoreTime;
        m_DivideHP = frame / m_DelayHPTime;
        m_DivideCostume = frame / m_DelayCostumeTime;
        UpdateScore(0);
    }

    /// <summary>
    /// Index 0 shows the empty icon, and an index outside the list hides them all.
    /// </summary>
    public void ApplyElement(int elementIndex)
    {
        for (int i = 0; i < m_Elements.Count; i++)
            m_Elements[i].Active = i == elementIndex;
    }

    public void UpdateHP(int hp)
    {
        // Takes the old fraction before m_HP is overwritten, because the trail starts from it. A
        // hit during a roll therefore restarts the trail from the last stored value, not from
        // where the bar stands. A maximum of zero counts as an empty bar.
        m_PrevHPValue = m_HPMax != 0 ? (float)m_HP / m_HPMax : 0;
        m_HP = hp;
        // Written back to the shared boss info, from which InitData fills the panel.
        RaidManager.DovuInfo.HP = hp;
        // A dead boss empties both bars at once; the roll is stopped first, or OnFrame would draw
        // the trail again.
        if (hp < 1)
        {
            m_IsDirectionHP = false;
            m_HP = 0;
            m_HPProgress.Value = m_HPProgressBG.Value = 0;
            Debug.Log("Dovu Die");
            return;
        }
        m_CurrentHPValue = m_HPMax != 0 ? (float)hp / m_HPMax : 0;
        m_HPProgress.Value = m_CurrentHPValue;
        // From 800 to 500 of 1000 the difference is 0.3, so at 1/60 a frame the trail drops by
        // 0.005. A rise in hit points gives a negative step, and the trail climbs.
        m_IncreaseDirectionHPValue = (m_PrevHPValue - m_CurrentHPValue) * m_DivideHP;
        m_IncreaseDirectionHPTime = 0;
        m_IsDirectionHP = true;
    }

    /// <summary>
    /// Works as UpdateHP does, but on the durability's own maximum, bars and timer, so both trails
    /// can run at the same time.
    /// </summary>
    public void UpdateCostume(int costume)
    {
        m_PrevCostumeValue = m_CostumeMax != 0 ? (float)m_Costume / m_CostumeMax : 0;
        m_Costume = costume;
        RaidManager.DovuInfo.Costume = costume;
        if (costume < 1)
        {
            m_IsDirectionCostume = false;
            m_Costume = 0;
            m_CostumeProgress.Value = m_CostumeProgressBG.Value = 0;
            return;
        }
        m_CurrentCostumeValue = m_CostumeMax != 0 ? (float)costume / m_CostumeMax : 0;
        m_CostumeProgress.Value = m_CurrentCostumeValue;
        m_IncreaseDirectionCostumeValue = (m_PrevCostumeValue - m_CurrentCostumeValue) * m_DivideCostume;
        m_IncreaseDirectionCostumeTime = 0;
        m_IsDirectionCostume = true;
    }

    /// <summary>
    /// Takes the points to add, unlike UpdateHP and UpdateCostume, which take the new total.
    /// </summary>
    public void UpdateScore(int addScore)
    {
        m_PrevScore = m_Score;
        m_Score += addScore;
        // Adding 1000 at 1/6 a frame gives steps of 167, and six of them make 1002; the end of the
        // roll sets the exact total. Adding 2 rounds to a step of 0, so the number stands still
        // until then.
        m_IncreaseDirectionScore = (int)Math.Round(addScore * m_DivideScore, MidpointRounding.ToEven);
        m_IncreaseDirectionScoreTime = 0;
        m_IsDirectionScore = true;
    }

    /// <summary>
    /// Each roll has its own flag and timer. The steps were sized for one frame length, so uneven
    /// frames may stop short or overshoot, and the last step shows the stored value instead of
    /// another sum.
    /// </summary>
    protected override void OnFrame()
    {
        float delta = Clock.Delta;
        if (m_IsDirectionScore)
        {
            m_IncreaseDirectionScoreTime += delta;
            if (m_IncreaseDirectionScoreTime > m_DelayScoreTime)
            {
                m_IsDirectionScore = false;
                DisplayScore(m_Score);
            }
            else
            {
                m_PrevScore += m_IncreaseDirectionScore;
                DisplayScore(m_PrevScore);
            }
        }
        if (m_IsDirectionHP)
        {
            m_IncreaseDirectionHPTime += delta;
            if (m_IncreaseDirectionHPTime > m_DelayHPTime)
            {
                m_IsDirectionHP = false;
                DisplayHPBG(m_CurrentHPValue);
            }
            else
            {
                m_PrevHPValue -= m_IncreaseDirectionHPValue;
                DisplayHPBG(m_PrevHPValue);
            }
        }
        if (m_IsDirectionCostume)
        {
            m_IncreaseDirectionCostumeTime += delta;
            if (m_IncreaseDirectionCostumeTime > m_DelayCostumeTime)
            {
                m_IsDirectionCostume = false;
                DisplayCostumeBG(m_CurrentCostumeValue);
            }
            else
            {
                m_PrevCostumeValue -= m_IncreaseDirectionCostumeValue;
                DisplayCostumeBG(m_PrevCostumeValue);
            }
        }
    }

    /// <summary>
    /// A negative score is shown as 0, though m_Score keeps it.
    /// </summary>
    public void DisplayScore(int score) =>
        m_ScoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Math.Max(0, score));

    public void DisplayHPBG(float value) => m_HPProgressBG.Value = value;

    public void DisplayCostumeBG(float value) => m_CostumeProgressBG.Value = value;
}
