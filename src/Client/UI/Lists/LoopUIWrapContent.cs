namespace Quillane.Client.UI;

/// <summary>A recycling list that keeps its children in tree order, and lays a short horizontal list out to the left.</summary>
public class LoopUIWrapContent : RecyclingList
{
    const int ShortList = 3;

    public override void SortBasedOnScrollMovement()
    {
        if (ScrollView is null)
            return;
        CollectRows();
        ResetChildPositions();
    }

    protected override void ResetChildPositions()
    {
        var direction = Horizontal ? Vector3.UnitX * (Rows.Count > ShortList ? 1 : -1) : -Vector3.UnitY;
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].LocalPosition = direction * i * ItemSize;
            UpdateItem(Rows[i], i);
        }
    }
}
