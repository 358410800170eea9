/*
 * Shows one heroine's texts and counts her grade up in stars. Show switches the parts on, writes
 * each label and replays its tween, then sets Grade, whose setter clears the stars and starts a
 * timed routine. m_GradeCounting keeps that routine so that the next heroine can stop it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>The name block of the heroine in front: names, a line of hers, and her grade in stars lit one by one.</summary>
public sealed class CoverFlowRect : Script
{
    public const float GradeDisplayDuration = 0.1f;

    public Label m_NameText = null!;
    public Label m_NameEnglishText = null!;
    public Label m_NameNickText = null!;
    public Label m_SpeechText = null!;
    public SceneObject m_StarRoot = null!;
    public SceneObject m_Arrow = null!;
    public SceneObject[] m_GradeStars = [];

    Routine? m_GradeCounting;

    public int Grade
    {
        set
        {
            // A count still running for the previous heroine would go on lighting stars in the
            // cleared row, so it is stopped first.
            StopRoutine(m_GradeCounting);
            foreach (var star in m_GradeStars)
                star.Active = false;
            m_GradeCounting = StartRoutine(GradeCounting(0, value));
        }
    }

    public void Show(string name, string nameEng, string nameNick, string speech, int grade)
    {
        if (Defines.CountryCode == "tw")
        {
            m_NameText.LetterSpacing = 10;
            m_NameNickText.LetterSpacing = 2;
        }
        Activate();
        foreach (
            var (label, text) in (ReadOnlySpan<(Label, string)>)
                [(m_NameText, name), (m_NameEnglishText, nameEng), (m_NameNickText, nameNick), (m_SpeechText, speech)]
        )
        {
            label.Text = $"{text}";
            label.Object.ResetTweenAndPlay();
        }
        m_StarRoot.ResetTweenAndPlay();
        Grade = grade;
    }

    public void Activate()
    {
        foreach (var label in (ReadOnlySpan<Label>)[m_NameText, m_NameEnglishText, m_NameNickText, m_SpeechText])
            label.Object.Active = true;
        m_StarRoot.Active = true;
        m_Arrow.Active = true;
    }

    public void Hide()
    {
        foreach (var label in (ReadOnlySpan<Label>)[m_NameText, m_NameEnglishText, m_NameNickText, m_SpeechText])
            label.Object.Active = false;
        m_StarRoot.Active = false;
        m_Arrow.Active = false;
    }

    /// <summary>Lights a star before it compares, so that a grade of 0 still shows one.</summary>
    IEnumerator GradeCounting(int count, int grade)
    {
        // A grade of 3 lights stars 0, 1 and 2 after about 0.1, 0.2 and 0.3 seconds; count is then
        // 3 and the routine ends.
        while (true)
        {
            yield return Wait.Seconds(GradeDisplayDuration);
            // A grade above the number of stars counts on to its end but lights nothing more.
            if (count < m_GradeStars.Length)
                m_GradeStars[count].Active = true;
            count++;
            if (count >= grade)
                yield break;
        }
    }
}
