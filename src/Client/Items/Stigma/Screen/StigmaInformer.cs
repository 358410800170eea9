/*
 * Presents the chosen stigma beside the list and changes its lock on the server. The list sets
 * Information and then calls ApplyBriefCard, which fills the card, the wearer's name tag and the
 * lock icon from that one model. A press of the lock button ends in SendLock, whose successful
 * reply updates the model and refills the list; while this board is focused, the refill selects
 * again and so comes back to ApplyBriefCard. Display itself only clears the other boards away and
 * picks between content and hint.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The board of the stigma tab: the chosen stigma's sums, its wearer and its lock.</summary>
public sealed class StigmaInformer : StigmaBoard
{
    public StigmaBriefCard? m_StigmaBriefCard;
    public SceneObject m_LockOn = null!;
    public SceneObject m_LockOff = null!;

    /// <summary>The card and the lock, shown once a stigma is chosen; the hint until then.</summary>
    public SceneObject? m_Content;
    public SceneObject? m_Hint;
    StigmaInformation? m_Information;

    public StigmaInformation? Information
    {
        get => m_Information;
        // Only stores the model; nothing is redrawn until ApplyBriefCard runs.
        set => m_Information = value;
    }

    public void ClearInformation() => m_Information = null;

    public void ApplyBriefCard()
    {
        ShowContent();
        if (m_StigmaBriefCard is null || m_Information is null)
            return;
        m_StigmaBriefCard.Reset(m_Information);
        ApplyNameTag();
        ApplyLockIcon(m_Information.Lock);
    }

    public void ApplyNameTag()
    {
        // No stigma, no base info and a stored id of 0 all come out as 0, which means that nobody
        // wears it.
        var wearer = m_Information?.StigmaBaseInfo?.PlayerUId ?? 0;
        if (wearer == 0)
        {
            m_ItemPlatter.NameTagTweener.MoveOut();
            return;
        }
        // A wearer who is not among the cached characters leaves the name tag as it stands.
        if (
            Networker.Data.FindOrEmpty(DataKeys.Characters).FirstOrDefault(packet => packet.CharId == wearer)
            is not { } packet
        )
            return;
        var character = new CharacterInformation(packet);
        // The platter deactivates the tag's object on its first frame, so it has to be woken
        // before it slides in.
        m_ItemPlatter.NameTagTweener.Object.Activate();
        m_ItemPlatter.NameTagTweener.MoveIn(character);
        m_ItemPlatter.ColorDisplayer.Display(character);
    }

    public void ApplyLockIcon(bool isLock)
    {
        m_LockOn.Active = isLock;
        m_LockOff.Active = !isLock;
    }

    public void OnClickLockButton()
    {
        if (m_Information is null)
            return;
        if (m_Information.Lock)
            Unlock();
        else
            Lock();
    }

    public void Lock() => SendLock(true);

    public void Unlock() => SendLock(false);

    void SendLock(bool isLock)
    {
        // The reply works on this local, so a choice made while the request runs cannot turn the
        // new lock state onto another stigma.
        if (m_Information is not { } stigma)
            return;
        ReplyCallback done = (ok, response) =>
        {
            SimpleLoading.Hide();
            if (!ok)
            {
                Replies.ShowFailure(response, "lock stigma request is failure.");
                return;
            }
            Replies.Try(
                "lock stigma exception. [{0}]",
                () =>
                {
                    // The model changes only once the server has agreed, and before the card and
                    // the list, which are redrawn from it.
                    stigma.Lock = isLock;
                    m_StigmaBriefCard?.Reset(stigma);
                    ApplyLockIcon(isLock);
                    m_ItemPlatter.StigmaItemList.UpdateAllItem();
                    Notice.DisplayTableText(isLock ? "ui_stigma_1" : "ui_stigma_2");
                }
            );
        };
        SimpleLoading.Show();
        if (isLock)
            Networker.Do.LockStigma(stigma.UniqueId, done);
        else
            Networker.Do.UnlockStigma(stigma.UniqueId, done);
    }

    public override void Display()
    {
        base.Display();
        m_ItemPlatter.SpineTweener.MoveLeft();
        m_ItemPlatter.WideBoard.Object.Deactivate();
        m_ItemPlatter.EmptyBoard.Object.Deactivate();
        Object.Activate();
        m_ItemPlatter.Comparer.Object.Deactivate();
        m_ItemPlatter.PieceInformer.Object.Deactivate();
        ShowContent();
    }

    /// <summary>
    /// Nothing is left to do here: the list calls ApplyBriefCard itself just before it asks the
    /// current board to redisplay.
    /// </summary>
    public override void Redisplay() { }

    void ShowContent()
    {
        m_Content?.Active = m_Information is not null;
        m_Hint?.Active = m_Information is null;
    }
}
