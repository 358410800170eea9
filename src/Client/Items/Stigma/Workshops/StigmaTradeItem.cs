/*
 * Holds one stigma offered for a trade and switches the slot between its empty, filled and held
 * looks. m_Set decides whether the slot counts as filled, whatever the card shows.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

public enum eTradeItemLocation
{
    Left = 0,
    Center = 1,
    Right = 2,
    Last = 3,
}

/// <summary>One of the three slots that take the stigmas given up in a trade.</summary>
public sealed partial class StigmaTradeItem : Script
{
    public eTradeItemLocation TradeLocation;
    SceneObject m_EmptyDisplayer = null!;
    SceneObject m_PickupEffect = null!;
    StigmaCard m_StigmaCard = null!;
    bool m_Set;

    public StigmaInformation? Information => m_Set ? m_StigmaCard.StigmaInformation : null;

    public bool IsSet => m_Set;

    /// <summary>
    /// Resets only the look; MakeEmpty also clears m_Set.
    /// </summary>
    public void Init()
    {
        m_EmptyDisplayer.Activate();
        m_PickupEffect.Deactivate();
        m_StigmaCard.UpdateStigmaInformation(null);
        m_StigmaCard.DisableCardCover();
        m_StigmaCard.DisableSelect();
        m_StigmaCard.DisableLabel();
        m_StigmaCard.Object.Deactivate();
    }

    /// <summary>
    /// The stigma must not be null, since users of a set slot read Information without a null
    /// check.
    /// </summary>
    public void MakeSet(StigmaInformation stigma)
    {
        m_EmptyDisplayer.Deactivate();
        m_PickupEffect.Activate();
        m_StigmaCard.UpdateStigmaInformation(stigma);
        m_StigmaCard.DisableCardCover();
        m_StigmaCard.DisableSelect();
        m_StigmaCard.HideLabel();
        m_StigmaCard.DisableLabel();
        m_Set = true;
    }

    /// <summary>
    /// Only the glow goes out. The slot stays set, so its id can still be sent.
    /// </summary>
    public void MakeHold() => m_PickupEffect.Deactivate();

    public void MakeEmpty()
    {
        Init();
        m_Set = false;
    }
}
