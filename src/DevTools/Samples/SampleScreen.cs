using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>
/// The panels of a developer's sample scene over its 3D view: its name and what it shows at the top, the sample's
/// state, the log when it reports there, and its buttons at the bottom. A drag over the view turns the object given,
/// as the editor's handle would.
/// </summary>
public sealed class SampleScreen : MonoBase, ILayout
{
    const float DegreesPerUnit = 0.4f;

    public string m_Title = "";
    public string m_Note = "";
    public bool m_ShowsLog;
    public float m_LogHeight = 560;

    /// <summary>Shows a second, smaller line under the state.</summary>
    public bool m_HasDetail;
    public SceneObject? m_Turned;
    public (string Name, string Text, Action? OnClick)[] m_Buttons = [];

    /// <summary>The state to show once the scene's objects have woken.</summary>
    public Func<string>? m_StartStatus;

    public Label m_Status = null!;
    public Label m_Detail = null!;

    public void Layout()
    {
        ScreenRoot(
            this,
            m_Turned is null ? null : TapArea("TurnArea").OnDrag(Turn),
            Column(
                    Space.Medium,
                    Card(
                        Heading(m_Title),
                        Caption(m_Note, wrap: true).Fill(),
                        m_Status = Body().Named("Status"),
                        m_Detail = Caption().Named("Detail").Do(detail => detail.Object.Active = m_HasDetail)
                    ),
                    Spacer(),
                    m_ShowsLog ? TextLog(out TextList _).Height(m_LogHeight) : null,
                    m_Buttons.Length == 0
                        ? null
                        : Footer([
                            .. m_Buttons.Select(button => SecondaryButton(button.Name, button.Text, button.OnClick)),
                        ])
                )
                .Pad(Space.Margin, Space.Margin)
                .FillBoth()
        );
        if (m_ShowsLog)
            Object.Add(new LogView { m_Lines = Object.GetInChildren<TextList>()! });
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_StartStatus is not null)
            m_Status.Text = m_StartStatus();
    }

    void Turn(Vector2 delta)
    {
        if (m_Turned is not { } turned)
            return;
        var angles = turned.LocalEulerAngles;
        turned.LocalEulerAngles = new(
            angles.X - delta.Y * DegreesPerUnit,
            angles.Y - delta.X * DegreesPerUnit,
            angles.Z
        );
    }
}
