namespace Quillane.LocalServer.Shop;

/// <summary>What the shops remember of a player: purchases, free draws, step-up steps, mileage and bookings.</summary>
sealed class ShopRecord
{
    public Dictionary<int, Purchases> Products { get; set; } = [];

    /// <summary>When each product with a free draw is next free; a product not listed is free now.</summary>
    public Dictionary<int, DateTimeOffset> FreeAt { get; set; } = [];

    /// <summary>The step number that each step-up offer stands at; an offer not listed stands at its first.</summary>
    public Dictionary<int, int> Steps { get; set; } = [];

    public int Mileage { get; set; }

    /// <summary>The picks booked for a selective package, by store id: heroine versions or equipment item ids.</summary>
    public Dictionary<int, List<int>> Bookings { get; set; } = [];
}

/// <summary>How often a product has been bought, and when last.</summary>
sealed class Purchases
{
    public int Count { get; set; }
    public DateTimeOffset LastAt { get; set; }
}
