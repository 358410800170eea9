/*
 * Switches the shared platter to the wide layout and back. Display hides the other panels, fills
 * in the current character and starts the sockets' move; Redisplay repeats only the character and
 * the move, so it relies on Display having arranged the panels. Undisplay sends the sockets back
 * out.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The board of the character tab: the heroine in the middle with her six sockets around her.</summary>
public sealed class StigmaWideBoard : StigmaBoard
{
    public SceneObject m_NeedCharacter = null!;

    /// <summary>The first set bonus that she has completed.</summary>
    public StigmaSetOptionTweener? m_SetOption;

    public override void Display()
    {
        base.Display();
        m_ItemPlatter.SpineTweener.MoveCenter();
        DisplayCharacter();
        m_ItemPlatter.Informer.Object.Deactivate();
        m_ItemPlatter.Comparer.Object.Deactivate();
        m_ItemPlatter.EmptyBoard.Object.Deactivate();
        Object.Activate();
        m_ItemPlatter.PieceInformer.Object.Deactivate();
        m_ItemPlatter.Resolver.MoveInWideAngle();
    }

    public override void Redisplay()
    {
        DisplayCharacter();
        // The sockets jump back to their parked markers and glide in again, with their lines off
        // until the move completes.
        m_ItemPlatter.Resolver.MoveInWideAngle();
    }

    public override void Undisplay()
    {
        base.Undisplay();
        m_ItemPlatter.Resolver.MoveOutWideAngle();
        Object.Deactivate();
        // The outward move skips its start callback when sockets or markers are missing, so the
        // lines are switched off here as well.
        m_ItemPlatter.SlotDisplayer.UseSlotLine = false;
    }

    void DisplayCharacter()
    {
        if (m_ItemPlatter.CurrentCharacter is { } character)
        {
            m_ItemPlatter.NameTagTweener.Object.Activate();
            m_ItemPlatter.NameTagTweener.MoveIn(character);
            m_ItemPlatter.ColorDisplayer.Display(character);
            m_NeedCharacter.Deactivate();
            m_SetOption?.MoveIn(character);
        }
        else
        {
            m_ItemPlatter.NameTagTweener.Object.Deactivate();
            m_NeedCharacter.Activate();
            m_SetOption?.MoveOut();
        }
    }
}
