using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The colours that a trade can give; their numbers are the stigma colours'.</summary>
public enum eStigmaPrizeColor
{
    Red = 1,
    Blue = 2,
    Yellow = 3,
    Green = 4,
    Purple = 5,
    Last = 6,
}

/// <summary>The button of one colour that a trade can give.</summary>
public sealed class StigmaPrizeItem : Script
{
    public eStigmaPrizeColor PrizeColor = eStigmaPrizeColor.Purple;
    public SceneObject ColorIcon = null!;
    public SceneObject Selected = null!;
    public SceneObject DisableCover = null!;
    bool m_Selected;

    public bool Select
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            Selected.Active = value;
        }
    }

    public void Init()
    {
        ColorIcon.Activate();
        Selected.Deactivate();
        DisableCover.Deactivate();
    }
}
