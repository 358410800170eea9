using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The recycling list of the list screens, with the refreshes that they ask for when their data has changed.</summary>
public class CustomUIWrapContent : RecyclingList
{
    public virtual void UpdateCurrentViewItems()
    {
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].ActiveInTree)
                UpdateItem(i);
    }

    public virtual void UpdateAllItem()
    {
        for (var i = 0; i < Rows.Count; i++)
            UpdateItem(i);
    }

    /// <summary>Refreshes the child at that place in <see cref="RecyclingList.Rows"/>, whatever data row it shows.</summary>
    public virtual void UpdateItem(int index) => UpdateItem(Rows[index], index);

    /// <summary>Puts every child back at its first slot and refreshes it.</summary>
    public virtual void UpdateScrollItems()
    {
        if (Rows.NotEmpty())
            ResetChildPositions();
    }
}
