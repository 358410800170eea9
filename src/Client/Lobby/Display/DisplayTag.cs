/*
 * Writes the names, level and stars of one heroine through write-only properties. The names appear
 * at once and replay their tweens, while level and grade each start a routine that counts up from
 * zero. A handle to each running count is kept so that a new value replaces it. Star colours are
 * set apart from the star count, either on the whole row or on the filled stars.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Lobby;

/// <summary>The name tag of the heroine who faces the camera: her names, her level and her stars, counted up.</summary>
public sealed class DisplayTag : Script
{
    public Label m_LevelText = null!;
    public Label m_DisplayName = null!;
    public Label m_DisplayEnglishName = null!;
    public StarRow m_GradeStars = null!;

    /// <summary>The star's colour by arousal type, from <see cref="eArousalType.Normal"/>.</summary>
    public Color[] m_StarColors = [Palette.Gold, Palette.Accent, Palette.Warning];

    public float NameDisplayDuration = 0.05f;
    public float LevelDisplayDuration = 0.01f;
    public float GradeDisplayDuration = 0.1f;

    Routine? m_GradeCounting;
    Routine? m_LevelCounting;

    public string NormalName
    {
        set
        {
            m_DisplayName.Text = value;
            m_DisplayName.Object.ResetTweenAndPlay();
        }
    }

    public string EnglishName
    {
        set
        {
            m_DisplayEnglishName.Text = value;
            m_DisplayEnglishName.Object.ResetTweenAndPlay();
        }
    }

    public int Level
    {
        set
        {
            // Stops the earlier count first, since two running at once would both write the label
            // and could leave the old level standing.
            StopRoutine(m_LevelCounting);
            m_LevelCounting = StartRoutine(LevelCounting(0, value));
        }
    }

    public int Grade
    {
        set
        {
            StopRoutine(m_GradeCounting);
            // Clears the row now, because the routine waits before it lights its first star.
            m_GradeStars.Count = 0;
            m_GradeCounting = StartRoutine(GradeCounting(0, value));
        }
    }

    public int ArousalType
    {
        set => TintStars(StarColor(value));
    }

    /// <summary>The numbers that a level counts through: tens first, then ones.</summary>
    public static IEnumerable<int> LevelSteps(int level)
    {
        // Level 37 gives 0, 10, 20, 30 and then 31 to 37: eleven steps instead of 38. Level 40
        // ends with the tens, as the second loop would start at 41.
        for (var tens = 0; tens <= level / 10; tens++)
            yield return tens * 10;
        for (var value = level / 10 * 10 + 1; value <= level; value++)
            yield return value;
    }

    /// <summary>Colours the stars that the grade fills by the arousal type.</summary>
    public void ApplyGradeStarEffects(int type, int grade)
    {
        for (var i = 0; i < Math.Min(grade, m_GradeStars.Stars.Length); i++)
            m_GradeStars.Stars[i].Get<Widget>()?.Color = StarColor(type);
    }

    public IEnumerator NameTyping(int count, string name)
    {
        for (; count <= name.Length; count++)
        {
            yield return Wait.Seconds(NameDisplayDuration);
            m_DisplayName.Text = name[..count];
        }
    }

    public IEnumerator LevelCounting(int count, int level)
    {
        // Skips that many steps, not levels: a count of 2 at level 37 starts from 20.
        foreach (var value in LevelSteps(level).Skip(count))
        {
            yield return Wait.Seconds(LevelDisplayDuration);
            m_LevelText.Text = $"Lv.{value}";
        }
    }

    public IEnumerator GradeCounting(int count, int grade)
    {
        // The body runs before the test, so the count reaches 1 even for grade 0; grade 3 takes
        // three waits.
        do
        {
            yield return Wait.Seconds(GradeDisplayDuration);
            m_GradeStars.Count = ++count;
        } while (count < grade);
    }

    void TintStars(Color color)
    {
        foreach (var star in m_GradeStars.Stars)
            star.Get<Widget>()?.Color = color;
    }

    /// <summary>
    /// Types count from 1 and the array from 0. With three colours, 0 and 1 both give the first,
    /// and 5 gives the third.
    /// </summary>
    Color StarColor(int type) => m_StarColors[Maths.Clamp(type, 1, m_StarColors.Length) - 1];
}
