using System.Globalization;

namespace Quillane.DevTools;

/// <summary>
/// One simulated run of six summons: what each draw brought, and per grade from 5 down to 1 the characters drawn, by
/// id and name, with their number.
/// </summary>
public sealed class GachaSimulratorItemInfo
{
    public const int DrawCount = 6;
    const string Start = "[00FF00]★{0} : ({{0}}개)  [-]";

    /// <summary>The characters of one draw, in three lists of the same length.</summary>
    public sealed class Detail
    {
        public List<int> IDs = [];
        public List<int> Grades = [];
        public List<string> Names = [];
    }

    // By grade: index 1 to 5.
    readonly string[] m_Grades = [.. Enumerable.Range(0, 6).Select(StartOf)];
    readonly string[] m_Texts = [.. Enumerable.Range(0, 6).Select(StartOf)];
    readonly int[] m_Counts = new int[6];

    public int Index;
    public List<Detail> Details = [.. Enumerable.Range(0, DrawCount).Select(_ => new Detail())];

    public string Grade5 => m_Grades[5];
    public string Grade4 => m_Grades[4];
    public string Grade3 => m_Grades[3];
    public string Grade2 => m_Grades[2];
    public string Grade1 => m_Grades[1];
    public string Text5 => m_Texts[5];
    public string Text4 => m_Texts[4];
    public string Text3 => m_Texts[3];
    public string Text2 => m_Texts[2];
    public string Text1 => m_Texts[1];
    public int Count5 => m_Counts[5];
    public int Count4 => m_Counts[4];
    public int Count3 => m_Counts[3];
    public int Count2 => m_Counts[2];
    public int Count1 => m_Counts[1];

    static string StartOf(int grade) => string.Format(CultureInfo.InvariantCulture, Start, grade);

    /// <summary>
    /// Gathers every draw's characters under their grades, then fills each grade's count into its starting text. The
    /// texts then hold no place for a count, so a second call adds entries but no counts.
    /// </summary>
    public void Apply(int index)
    {
        Index = index;
        foreach (var detail in Details)
            for (int j = 0; j < detail.Grades.Count; j++)
            {
                int grade = detail.Grades[j];
                if (grade is < 1 or > 5)
                    continue;
                m_Counts[grade]++;
                // The texts so far are arguments here, not formats.
                m_Grades[grade] = Format("{0} ({1}){2},", m_Grades[grade], detail.IDs[j], detail.Names[j]);
                m_Texts[grade] = Format("{0} {1},", m_Texts[grade], detail.IDs[j]);
            }
        for (int grade = 1; grade <= 5; grade++)
        {
            m_Grades[grade] = Format(m_Grades[grade], m_Counts[grade]);
            m_Texts[grade] = Format(m_Texts[grade], m_Counts[grade]);
        }
    }

    static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
