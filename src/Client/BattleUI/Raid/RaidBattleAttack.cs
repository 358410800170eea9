using System.Globalization;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's attack log: a line for each damaging turn, coloured by whose it was and whether it struck hit points
/// or durability, that moves up a fixed path of points with every new line and fades at its end.
/// </summary>
public sealed class RaidBattleAttack : Script, ILayout
{
    const int Lines = 5;
    const float LineGap = 34;
    const float LogWidth = 300;

    public string m_ColorCodeUser = "[00FF21]";
    public string m_ColorCodeMember = "[FFD800]";
    public string m_DamageColorCode = "[FF0000]";
    public string m_CostumeDamageColorCode = "[FFEC4C]";

    string m_UserName = "";
    SceneObject m_RootTexts = null!;
    List<Vector2> m_Points = [];
    readonly List<RaidBattleAttackText> m_AttackTexts = [];

    public IReadOnlyList<RaidBattleAttackText> AttackTexts => m_AttackTexts;

    public void Layout()
    {
        // The path runs upward from the bottom of the log; a line shows at the first points and fades at the last.
        m_Points = [.. Enumerable.Range(0, Lines).Select(i => new Vector2(0, i * LineGap))];
        this.Holding(
            Group([
                    .. Enumerable
                        .Range(0, Lines)
                        .Select(i =>
                            (Piece)Build<RaidBattleAttackText>($"AttackText{i}").Pin(Anchor.Bottom, 0, Space.Small)
                        ),
                ])
                .Size(LogWidth, LineGap * Lines + Space.Medium)
                .Named("RaidBattleAttack")
                .As(out m_RootTexts)
        );
    }

    protected override void OnWake() => InitData();

    public void InitData()
    {
        m_UserName = Networker.Data.Find(DataKeys.UserName);
        m_AttackTexts.Clear();
        foreach (var child in m_RootTexts.Children)
        {
            if (child.Get<RaidBattleAttackText>() is { } text)
            {
                text.InitData(m_Points);
                m_AttackTexts.Add(text);
            }
        }
    }

    public void UpdateAttactInfo(ArenaRaid.RaidBattleAttackInfo info)
    {
        if (m_AttackTexts.Find(text => text.Index == -1) is { } idle)
            idle.RegistText(ConvertText(info));
        foreach (var text in m_AttackTexts)
        {
            if (text.Index != -1)
                text.TweenPos();
        }
    }

    public string ConvertText(ArenaRaid.RaidBattleAttackInfo info) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1} : [-]{2}+{3} ({4})[-]",
            info.UserName == m_UserName ? m_ColorCodeUser : m_ColorCodeMember,
            info.UserName,
            info.IsCostume ? m_CostumeDamageColorCode : m_DamageColorCode,
            info.TurnDamage,
            info.Turn
        );
}

/// <summary>One line of the attack log, idle (-1) until it is given a text and then one point further each time.</summary>
public sealed class RaidBattleAttackText : Script, ILayout
{
    Label m_Text = null!;
    OffsetTween m_TweenPos = null!;
    AlphaTween m_TweenAlpha = null!;
    List<Vector2> m_Points = [];
    int m_Index = -1;
    int m_IndexLast;

    public int Index => m_Index;
    public string Text => m_Text.Text;

    public void Layout()
    {
        this.Holding(m_Text = Caption().Bold().Outlined().Align(Anchor.Right).Width(300).Named("AttackLine"));
        m_TweenPos = Object.Add(new OffsetTween { Duration = 0.25f, Enabled = false });
        m_TweenAlpha = Object.Add(new AlphaTween { Duration = 0.25f, Enabled = false });
        Widget.Of(Object).Alpha = 0;
    }

    public void InitData(List<Vector2> points)
    {
        m_Points = points;
        m_IndexLast = points.Count - 1;
    }

    public void RegistText(string text)
    {
        m_Text.Text = text;
        Widget.Of(Object).Offset = m_Points.Count > 0 ? m_Points[0] : Vector2.Zero;
        DisplayAlpha(1);
        m_Index = 0;
    }

    public void TweenPos()
    {
        if (m_Index + 1 >= m_Points.Count)
            return;
        (m_TweenPos.From, m_TweenPos.To) = (m_Points[m_Index], m_Points[m_Index + 1]);
        m_TweenPos.Enabled = true;
        m_TweenPos.Restart();
        m_Index++;
        if (m_Index >= m_IndexLast)
        {
            DisplayAlpha(0);
            m_Index = -1;
        }
    }

    public void DisplayAlpha(float value)
    {
        (m_TweenAlpha.From, m_TweenAlpha.To) = (Widget.Of(Object).Alpha, value);
        m_TweenAlpha.Enabled = true;
        m_TweenAlpha.Restart();
    }
}
