using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>Moves the figure of the stigma screen to the middle, where the sockets spread round her, or to the left.</summary>
public sealed class StigmaSpineTweener : Script
{
    PositionTween? m_CenterTween;
    PositionTween? m_LeftTween;
    public bool IsCenter;
    public bool IsLeft;

    /// <summary>The object that the figure stands on.</summary>
    public SceneObject? SpinePlayer;

    /// <summary>The figure and the sockets, shown while a heroine is chosen.</summary>
    public SceneObject m_Stage = null!;

    /// <summary>The card that holds them and the name tag; it gives its room to the board while neither shows.</summary>
    public SceneObject m_Side = null!;
    public SceneObject m_NameTag = null!;

    /// <summary>The card of the heroine under the name tag, where the figure and the sockets would stand.</summary>
    public SceneObject? m_Wearer;

    public void Show(CharacterInformation? character) => m_Stage.Active = character is not null;

    /// <summary>Run by the screen each frame, since this object is out of the tree while the card is hidden.</summary>
    public void FitSide()
    {
        m_Side.Active = m_Stage.Active || m_NameTag.Active;
        m_Wearer?.Active = !m_Stage.Active && m_NameTag.Active;
    }

    public void MoveCenter()
    {
        if (IsCenter)
            return;
        if (m_CenterTween is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        else
            Debug.LogError("not found center tweener.");
        SpinePlayer?.Activate();
        (IsCenter, IsLeft) = (true, false);
        Debug.Log("spine move center");
    }

    public void MoveLeft()
    {
        if (IsLeft)
            return;
        if (m_LeftTween is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        else
            Debug.LogError("not found left tweener.");
        SpinePlayer?.Deactivate();
        (IsCenter, IsLeft) = (false, true);
        Debug.Log("spine move left");
    }

    protected override void OnWake()
    {
        var tweens = Object.GetAll<PositionTween>();
        m_CenterTween = tweens.FirstOrDefault(tween => tween.Group == 0);
        m_LeftTween = tweens.FirstOrDefault(tween => tween.Group == 1);
        m_CenterTween?.Enabled = false;
        m_LeftTween?.Enabled = false;
    }
}
