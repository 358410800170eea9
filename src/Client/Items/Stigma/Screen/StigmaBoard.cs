/*
 * Keeps the state that the side boards share; a board supplies its own Redisplay and calls the
 * base from its Display and Undisplay so that the flags stay right.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The base of the side boards: whether it is on screen, and the screen's controller.</summary>
public abstract class StigmaBoard : MonoBase, IStigmaBoard
{
    protected bool m_ForceDisplay;
    protected bool m_Focused;
    protected StigmaItemPlatter m_ItemPlatter = null!;

    public virtual bool ForceDisplay
    {
        get => m_ForceDisplay;
        set => m_ForceDisplay = value;
    }

    public virtual bool Focused => m_Focused;

    public virtual StigmaItemPlatter ItemPlatter
    {
        set => m_ItemPlatter = value;
    }

    public abstract void Redisplay();

    public virtual void Display()
    {
        // A forced display serves once, so whoever wants another must set the flag again.
        m_ForceDisplay = false;
        m_Focused = true;
    }

    public virtual void Undisplay() => m_Focused = false;

    public void PlaySpineMountAnimation() => m_ItemPlatter?.PlaySpineMountAnimation();
}
