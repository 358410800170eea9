/*
 * Runs the dialogue before the first draw. Play resets the state, keeps the action to call at the
 * end and types the first line; from then on taps drive OnClickType, which steps through m_Text.
 * At m_CardEnterIndex the card's tween starts and locks taps until FinishCardTween. The last tap
 * or the skip button ends in FinishSpineDialog.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The guide announces the first draw in typed lines; at one of them the summons card slides in.</summary>
public sealed class SoulmateGachaFlow : Script
{
    public static readonly Vector3 ResetPos = new(0, -1000, 0);

    public int m_CardEnterIndex = 2;
    public PositionTween m_Card = null!;
    public string m_LightTexturePath = "";
    public Picture[] m_Lights = [];
    public AlphaTween m_FadeIn = null!;
    public SceneObject m_Touch = null!;
    public Label m_TypeText = null!;
    public Typewriter m_Type = null!;
    public int m_CurrentText;
    public bool m_IsCardLock;
    public bool m_IsCardFinish;
    public Action? m_FinishSpineAction;
    public SoulmateFlowText m_Text = null!;
    public SceneObject m_RootSpine = null!;

    public void Play(Action action)
    {
        Reset();
        m_FinishSpineAction = action;
        m_FadeIn.Restart();
        OnClickType();
    }

    public void OnClickType()
    {
        if (m_IsCardLock)
            return;
        // m_CurrentText is the line to be typed next, so with an index of 2 the card comes in
        // together with the third line. The typewriter must be idle, because a tap during the
        // second line merely completes it. m_IsCardFinish keeps the card from entering twice.
        if (m_CurrentText == m_CardEnterIndex && !m_Type.IsActive && !m_IsCardFinish)
        {
            m_IsCardFinish = true;
            m_Card.Object.Active = true;
            m_Card.Restart();
            m_IsCardLock = true;
        }
        if (m_Text.TypeNext(m_TypeText, m_Type, ref m_CurrentText))
            return;
        FinishSpineDialog();
    }

    public void FinishCardTween() => m_IsCardLock = false;

    public void OnClickSkip() => FinishSpineDialog();

    public void FinishSpineDialog()
    {
        Debug.Log("finish : soulmate gacha spine");
        // The action is cleared before the call, so a skip after the last tap, or a second skip,
        // does nothing.
        var action = m_FinishSpineAction;
        m_FinishSpineAction = null;
        action?.Invoke();
    }

    protected override void OnWake()
    {
        Reset();
        if (m_LightTexturePath.Length > 0 && Resources.Load<Texture>(m_LightTexturePath) is { } light)
            foreach (var widget in m_Lights)
                widget.Texture = light;
        if (SoulmateTable.Instance?.CacheSpineCorvanthea is { } guide)
        {
            // Works on a copy, so the model cached in SoulmateTable remains for other scenes.
            var model = guide.CopyDetached();
            model.SetParent(m_RootSpine);
            model.ResetTransform();
            model.LocalScale = new(0.62f);
        }
    }

    void Reset()
    {
        m_FadeIn.Object.Active = true;
        m_FadeIn.Enabled = false;
        m_Card.Object.LocalPosition = ResetPos;
        m_Card.Enabled = false;
        m_CurrentText = 0;
        (m_IsCardLock, m_IsCardFinish) = (false, false);
    }
}
