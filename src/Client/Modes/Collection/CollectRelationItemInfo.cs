namespace Quillane.Client.Modes;

/// <summary>One relation row: its table row, its heroines, its state, progress and buff switch.</summary>
public sealed class CollectRelationItemInfo(CollectionRelationData relationData)
{
    /// <summary>The contact's uid; 0 without a contact, which cannot be switched.</summary>
    public ulong UID { get; set; }
    public CollectionRelationData RelationData { get; } = relationData;
    public List<CollectCharacterItemInfo> CollectCharacterItemInfos { get; init; } = [];
    public eCollectRelationState State { get; set; } = eCollectRelationState.Ing;

    /// <summary>Obtained versions, then all of them.</summary>
    public List<int> Progress { get; init; } = [0, 0];
    public int Activated { get; set; }
}
