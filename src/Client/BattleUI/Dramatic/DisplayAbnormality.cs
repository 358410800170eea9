/*
 * Show turns the badge on, and from then on OnFrame refreshes the number each frame until the
 * heroine can act again, when it turns the badge off. Nothing here turns it back on but another
 * Show.
 */
using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The badge on a skill card that counts down the turns for which its heroine cannot act.</summary>
public class DisplayAbnormality : MonoBase
{
    public Label? m_TurnCount;
    protected Zedazar? m_Zedazar;

    public Zedazar? Zedazar
    {
        get => m_Zedazar;
        set => m_Zedazar = value;
    }

    /// <summary>
    /// False without a heroine too, so a badge whose heroine is set to null hides on its next
    /// frame.
    /// </summary>
    public bool IsAbnormal => m_Zedazar is { } heroine && heroine.AbnormalPoint.HasImpossibleAction;

    protected override void OnAwake()
    {
        base.OnAwake();
        Object.Active = false;
    }

    public void Show()
    {
        // A repeated Show must not restart the tween.
        if (Object.Active)
            return;
        Object.Active = true;
        Object.ResetTweenAndPlay();
        Display();
    }

    public void Hide() => Object.Active = false;

    public void Display()
    {
        if (m_Zedazar is { } heroine)
            m_TurnCount
                .OrNull()
                ?.Text = heroine.AbnormalPoint.BiggestImpossibleActionCount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsAbnormal)
            Display();
        else
            Object.Active = false;
    }
}
