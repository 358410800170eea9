namespace Quillane.Client.Items;

/// <summary>The row of colours that a trade can give, one of them chosen.</summary>
public sealed class StigmaPrizeItemHolder : Script
{
    public StigmaPrizeItem[] PrizeItems = [];

    public StigmaPrizeItem? Prize => PrizeItems.FirstOrDefault(item => item.Select);

    public void OnClickPrizeItem(SceneObject tapped)
    {
        if (tapped.Get<StigmaPrizeItem>() is not { } prize)
            return;
        foreach (var item in PrizeItems)
            item.Select = false;
        prize.Select = true;
    }

    /// <summary>An index past the last item chooses none.</summary>
    public void SelectItemByIndex(int colorIndex)
    {
        for (var i = 0; i < PrizeItems.Length; i++)
            PrizeItems[i].Select = i == colorIndex;
    }

    public void SelectItemByColor(eStigmaPrizeColor prizeColor)
    {
        foreach (var item in PrizeItems)
            item.Select = item.PrizeColor == prizeColor;
    }

    /// <summary>Sunday and Monday choose the first colour, each later day the next, and Saturday none of five.</summary>
    public void SelectItemByWeekday() => SelectItemByIndex(WeekdayIndex(Clock.Now.DayOfWeek));

    public static int WeekdayIndex(DayOfWeek weekday) => Math.Min(Math.Max((int)weekday - 1, 0), 6);

    protected override void OnWake()
    {
        foreach (var item in PrizeItems)
            item.Init();
    }
}
