using Quillane.LocalServer.Attendance;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Bulletin;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Collection;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Lobby;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Shop;
using Quillane.LocalServer.Stigmas;
using Quillane.LocalServer.Story;

namespace Quillane.LocalServer.Accounts;

/// <summary>All that is remembered of one player.</summary>
/// <remarks>
/// It is stored as JSON by property name. Give a new property a setter and an initial value, which older saves then get.
/// </remarks>
sealed class Account
{
    public ulong Id { get; set; }
    public ulong LastUid { get; set; }
    public string? Nickname { get; set; }
    public bool IsGuest { get; set; } = true;

    /// <summary>The publisher's edition is the one in which relations raise stats.</summary>
    public bool IsPublisherAccount { get; set; }

    public bool HasEnteredLobby { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public Dictionary<Currency, int> Balances { get; set; } = [];
    public DateTimeOffset EnergyChargedAt { get; set; }
    public Dictionary<Inventory, int> SlotExtensions { get; set; } = [];

    public List<OwnedCharacter> Characters { get; set; } = [];
    public ulong RepresentativeUid { get; set; }
    public List<OwnedEquipment> Equipment { get; set; } = [];
    public List<OwnedStigma> Stigmas { get; set; } = [];
    public Dictionary<int, int> StigmaMaterials { get; set; } = [];
    public LimiterState Limiters { get; set; } = new();
    public List<Deck> Decks { get; set; } = [];
    public CollectionBook Collection { get; set; } = new();

    public StoryProgress Story { get; set; } = new();

    /// <summary>The side stories of love mode's heroines.</summary>
    public StoryProgress SubStory { get; set; } = new();

    public LoveBook Love { get; set; } = new();
    public OpenBattle? Battle { get; set; }
    public Dictionary<ulong, DateTimeOffset> FriendsBorrowedAt { get; set; } = [];
    public FriendBook FriendBook { get; set; } = new();
    public LobbyState Lobby { get; set; } = new();
    public AttendanceRecord Attendance { get; set; } = new();
    public List<Letter> Mail { get; set; } = [];
    public BoardState Board { get; set; } = new();
    public ShopRecord Shop { get; set; } = new();
    public Dictionary<int, MissionRecord> Missions { get; set; } = [];
    public Arena.ArenaState Arena { get; set; } = new();
    public Raid.RaidRecord Raid { get; set; } = new();
    public Challenge.SideModeRecord SideModes { get; set; } = new();
    public Events.EventRecord Event { get; set; } = new();
    public Dispatch.DispatchRecord Dispatch { get; set; } = new();
    public Guide.GuideRecord Guide { get; set; } = new();
    public Growth.GrowthRecord Growth { get; set; } = new();

    public string Name => Nickname ?? $"Limiter {Id}";

    /// <summary>Whether the soulmate may still be drawn and the first-run flow is still to come.</summary>
    public bool IsNewcomer => Nickname is null && !HasEnteredLobby;

    /// <summary>Unique within the account, and never given twice.</summary>
    public ulong NextUid() => ++LastUid;
}
