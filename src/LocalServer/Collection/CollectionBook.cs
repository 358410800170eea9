using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Collection;

/// <summary>Every heroine that the player has ever owned, and the relations that they have completed.</summary>
sealed class CollectionBook
{
    public List<CollectionEntry> Entries { get; set; } = [];
    public List<Contact> Contacts { get; set; } = [];
}

/// <summary>The best that the cards of one character row have reached.</summary>
sealed record CollectionEntry(ulong Uid, int RowId, DateTimeOffset CollectedAt)
{
    public int Copies { get; set; }
    public int Grade { get; set; }
    public int Level { get; set; }
}

/// <summary>A relation all of whose members are collected.</summary>
sealed record Contact(ulong Uid, int RowId, DateTimeOffset ReachedAt) : IOwned
{
    public bool IsRewarded { get; set; }
    public bool IsActive { get; set; }
}
