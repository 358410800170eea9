using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>An inventory panel that slides in when it is displayed and out when it is not.</summary>
public abstract class ItemList : MonoBase, IItemList
{
    protected PositionTween? m_TweenPosition;
    protected bool m_Focused;

    public abstract IEnumerable Collections { get; set; }
    public abstract ICollection ViewItems { get; }

    public virtual bool Focused
    {
        get => m_Focused;
        set => m_Focused = value;
    }

    public virtual void Display()
    {
        m_TweenPosition?.PlayForward();
        Focused = true;
    }

    public virtual void Undisplay()
    {
        Focused = false;
        m_TweenPosition?.PlayReverse();
    }

    public abstract void UpdateAllItem();
    public abstract void UpdateViewItems();
    public abstract void MakeCollections();
    public abstract void Arrange();

    /// <summary>The list starts where its tween begins: out of sight.</summary>
    protected override void OnAwake()
    {
        m_TweenPosition = Get<PositionTween>();
        m_TweenPosition?.PlayReverse();
    }
}
