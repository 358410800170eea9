/*
 * Shows one stigma piece with its count and reports presses to whoever set OnClick. Reset stores
 * the piece and its count, then draws either the face or, for null, the card back. The selection,
 * lock, new, sell and cover states have no fields of their own: the properties read and write the
 * marker objects through Shown and Show.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>One kind of stigma piece with how many there are.</summary>
public sealed partial class StigmaMaterialCard : Script
{
    Sprite m_StigmaMaterialImage = null!;
    Sprite m_StigmaMaterialBG = null!;
    Label m_Number = null!;
    SceneObject? m_Selected;
    SceneObject? m_CardCover;
    SceneObject? m_BlackCover;
    SceneObject? m_NewLabel;
    SceneObject? m_LockIcon;
    SceneObject? m_SellMode;
    Action<StigmaMaterialCard>? m_OnClick;
    StigmapieceData? m_MaterialData;
    int m_MaterialCount;

    public Action<StigmaMaterialCard>? OnClick
    {
        set => m_OnClick = value;
    }

    public StigmapieceData? MaterialData => m_MaterialData;
    public int MaterialCount => m_MaterialCount;

    public bool IsSelect
    {
        get => Shown(m_Selected);
        set => Show(m_Selected, value);
    }

    public bool IsCardCover => Shown(m_CardCover);

    public bool IsBlackCover
    {
        get => Shown(m_BlackCover);
        set => Show(m_BlackCover, value);
    }

    public bool IsNewLabel
    {
        get => Shown(m_NewLabel);
        set => Show(m_NewLabel, value);
    }

    public bool IsLock
    {
        get => Shown(m_LockIcon);
        set => Show(m_LockIcon, value);
    }

    public bool IsSellMode
    {
        get => Shown(m_SellMode);
        set => Show(m_SellMode, value);
    }

    /// <summary>
    /// A row with the ID 0 counts as empty too, although Reset draws it like any other piece.
    /// </summary>
    public bool IsEmpty => m_MaterialData is not { ID: not 0 };

    /// <summary>
    /// Null clears the lock, new, select and sell markers. With a piece they keep what the card
    /// showed before, and the black cover is left alone in both cases.
    /// </summary>
    public void Reset(StigmapieceData? itemData, int itemCount)
    {
        (m_MaterialData, m_MaterialCount) = (itemData, itemCount);
        if (itemData is not null)
        {
            m_StigmaMaterialImage.ChangeSprite(itemData.Icon);
            m_StigmaMaterialBG.ChangeBackgroundSprite(itemData.Icon);
            m_Number.Text = string.Format("{0}", itemCount);
            Show(m_CardCover, false);
        }
        else
        {
            m_StigmaMaterialImage.ChangeSprite("");
            m_StigmaMaterialBG.ChangeBackgroundSprite("");
            m_Number.Text = "";
            IsLock = false;
            DisableLabel();
            Show(m_CardCover, true);
        }
        Object.Activate();
    }

    /// <summary>
    /// Leaves the lock as it is, which is why Reset clears IsLock separately.
    /// </summary>
    public void DisableLabel() => (IsNewLabel, IsSelect, IsSellMode) = (false, false, false);

    public void HideLabel() => (IsLock, IsNewLabel) = (false, false);

    public void DisableCardCover() => Show(m_CardCover, false);

    public void OnClickMaterialCard() => m_OnClick?.Invoke(this);

    public void OnClickCardButton() => m_OnClick?.Invoke(this);

    /// <summary>
    /// Reads the state within the tree, while Show sets the marker's own. A marker switched on
    /// under an inactive parent can still read as false.
    /// </summary>
    static bool Shown(SceneObject? marker) => marker.Exists() && marker.ActiveInTree;

    static void Show(SceneObject? marker, bool value)
    {
        if (marker.Exists())
            marker.Active = value;
    }
}
