using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The base of the stigma screen's scrolling lists, which hold the screen's controller.</summary>
public abstract class StigmaScrollItemList : ScrollItemList
{
    protected StigmaItemPlatter m_ItemPlatter = null!;

    public StigmaItemPlatter ItemPlatter
    {
        set => m_ItemPlatter = value;
    }

    /// <summary>Criteria bound to the properties of the listed type, with the player's stored choices.</summary>
    protected static ArrangeInformationHolder Bound(ArrangeInformationHolder holder, Type type, string requester)
    {
        holder.InitArrangeInformation(type);
        holder.LoadInfo(requester);
        return holder;
    }

    /// <summary>The screen was opened for no heroine in particular.</summary>
    public static bool IsManagementMode => StigmaRenewalScene.IsManagementMode;

    /// <summary>The icon before the count that the lists share, showing what this list counts.</summary>
    public SceneObject? m_CountIcon;

    /// <summary>Shows the list; it stays in its place on screen, so no slide is needed.</summary>
    public override void Display()
    {
        Object.Activate();
        m_CountIcon.Activate();
        base.Display();
    }

    public override void Undisplay()
    {
        base.Undisplay();
        m_CountIcon.Deactivate();
        Object.Deactivate();
    }
}
