namespace protocols;

/// <summary>A reply that lists characters and equipment: all of the player's or only new ones, as its operation decides.</summary>
public interface IInventoryReply
{
    int CharactersLength { get; }
    int EquipmentsLength { get; }

    CharacterSegment? Characters(int index);
    EquipmentSegment? Equipments(int index);
}

public partial struct BuyProductResponse : IInventoryReply;

public partial struct BuyProductIapResponse : IInventoryReply;

public partial struct ConfirmRewardResponse : IInventoryReply;

public partial struct MissionRewardResponse : IInventoryReply;

public partial struct EpisodeRewardResponse : IInventoryReply;

public partial struct SubEpisodeRewardResponse : IInventoryReply;

public partial struct CarnivalStoreProductPurchaseResponse : IInventoryReply;

public partial struct RaidStorePurchaseResponse : IInventoryReply;

public partial struct CheatRecreateAllUserResponse : IInventoryReply;
