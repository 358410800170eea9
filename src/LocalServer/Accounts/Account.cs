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
/// It is stored as JSON by property name. Give a new property a setter and an initial value, which older saves then get,
/// and let both report it touched under the next number (<see cref="Touches"/>), as the others do.
/// </remarks>
sealed class Account
{
    public ulong Id
    {
        get => Touched(field, 0);
        set => field = Touched(value, 0);
    }
    public ulong LastUid
    {
        get => Touched(field, 1);
        set => field = Touched(value, 1);
    }
    public string? Nickname
    {
        get => Touched(field, 2);
        set => field = Touched(value, 2);
    }
    public bool IsGuest
    {
        get => Touched(field, 3);
        set => field = Touched(value, 3);
    } = true;

    /// <summary>The publisher's edition is the one in which relations raise stats.</summary>
    public bool IsPublisherAccount
    {
        get => Touched(field, 4);
        set => field = Touched(value, 4);
    }

    public bool HasEnteredLobby
    {
        get => Touched(field, 5);
        set => field = Touched(value, 5);
    }
    public int Level
    {
        get => Touched(field, 6);
        set => field = Touched(value, 6);
    } = 1;
    public int Exp
    {
        get => Touched(field, 7);
        set => field = Touched(value, 7);
    }
    public Dictionary<Currency, int> Balances
    {
        get => Touched(field, 8);
        set => field = Touched(value, 8);
    } = [];
    public DateTimeOffset EnergyChargedAt
    {
        get => Touched(field, 9);
        set => field = Touched(value, 9);
    }
    public Dictionary<Inventory, int> SlotExtensions
    {
        get => Touched(field, 10);
        set => field = Touched(value, 10);
    } = [];

    public List<OwnedCharacter> Characters
    {
        get => Touched(field, 11);
        set => field = Touched(value, 11);
    } = [];
    public ulong RepresentativeUid
    {
        get => Touched(field, 12);
        set => field = Touched(value, 12);
    }
    public List<OwnedEquipment> Equipment
    {
        get => Touched(field, 13);
        set => field = Touched(value, 13);
    } = [];
    public List<OwnedStigma> Stigmas
    {
        get => Touched(field, 14);
        set => field = Touched(value, 14);
    } = [];
    public Dictionary<int, int> StigmaMaterials
    {
        get => Touched(field, 15);
        set => field = Touched(value, 15);
    } = [];
    public LimiterState Limiters
    {
        get => Touched(field, 16);
        set => field = Touched(value, 16);
    } = new();
    public List<Deck> Decks
    {
        get => Touched(field, 17);
        set => field = Touched(value, 17);
    } = [];
    public CollectionBook Collection
    {
        get => Touched(field, 18);
        set => field = Touched(value, 18);
    } = new();

    public StoryProgress Story
    {
        get => Touched(field, 19);
        set => field = Touched(value, 19);
    } = new();

    /// <summary>The side stories of love mode's heroines.</summary>
    public StoryProgress SubStory
    {
        get => Touched(field, 20);
        set => field = Touched(value, 20);
    } = new();

    public LoveBook Love
    {
        get => Touched(field, 21);
        set => field = Touched(value, 21);
    } = new();
    public OpenBattle? Battle
    {
        get => Touched(field, 22);
        set => field = Touched(value, 22);
    }
    public Dictionary<ulong, DateTimeOffset> FriendsBorrowedAt
    {
        get => Touched(field, 23);
        set => field = Touched(value, 23);
    } = [];
    public FriendBook FriendBook
    {
        get => Touched(field, 24);
        set => field = Touched(value, 24);
    } = new();
    public LobbyState Lobby
    {
        get => Touched(field, 25);
        set => field = Touched(value, 25);
    } = new();
    public AttendanceRecord Attendance
    {
        get => Touched(field, 26);
        set => field = Touched(value, 26);
    } = new();
    public List<Letter> Mail
    {
        get => Touched(field, 27);
        set => field = Touched(value, 27);
    } = [];
    public BoardState Board
    {
        get => Touched(field, 28);
        set => field = Touched(value, 28);
    } = new();
    public ShopRecord Shop
    {
        get => Touched(field, 29);
        set => field = Touched(value, 29);
    } = new();
    public Dictionary<int, MissionRecord> Missions
    {
        get => Touched(field, 30);
        set => field = Touched(value, 30);
    } = [];
    public Arena.ArenaState Arena
    {
        get => Touched(field, 31);
        set => field = Touched(value, 31);
    } = new();
    public Raid.RaidRecord Raid
    {
        get => Touched(field, 32);
        set => field = Touched(value, 32);
    } = new();
    public Challenge.SideModeRecord SideModes
    {
        get => Touched(field, 33);
        set => field = Touched(value, 33);
    } = new();
    public Events.EventRecord Event
    {
        get => Touched(field, 34);
        set => field = Touched(value, 34);
    } = new();
    public Dispatch.DispatchRecord Dispatch
    {
        get => Touched(field, 35);
        set => field = Touched(value, 35);
    } = new();
    public Guide.GuideRecord Guide
    {
        get => Touched(field, 36);
        set => field = Touched(value, 36);
    } = new();
    public Growth.GrowthRecord Growth
    {
        get => Touched(field, 37);
        set => field = Touched(value, 37);
    } = new();

    /// <summary>
    /// Whether the Academy's letters of the starter kit were sent, or found not owed: an account of an older server
    /// that had gone past the guide's first steps without them gets none.
    /// </summary>
    public bool HasWelcomeLetters
    {
        get => Touched(field, 38);
        set => field = Touched(value, 38);
    }

    /// <summary>
    /// The name as every list shows it. An older server kept a name as it was typed, a voiced mark apart after its
    /// kana, which the typefaces would draw beside the kana: such a name goes out with each mark on its kana, as the
    /// name card and the server now keep one, and stays stored as it stands.
    /// </summary>
    public string Name => Nicknames.Composed(Nickname) ?? $"Limiter {Id}";

    /// <summary>Whether the soulmate may still be drawn and the first-run flow is still to come.</summary>
    public bool IsNewcomer => Nickname is null && !HasEnteredLobby;

    /// <summary>Unique within the account, and never given twice.</summary>
    public ulong NextUid() => ++LastUid;

    /// <summary>
    /// The properties that were read or set since <see cref="Untouch"/>, a bit each by their order here. A property
    /// that nobody reached cannot have changed, so a request compares with their stored rows only those it touched.
    /// </summary>
    public ulong Touches => touches;

    ulong touches;

    /// <summary>Forgets what was touched: called as a request takes the account.</summary>
    public void Untouch() => touches = 0;

    T Touched<T>(T value, int property)
    {
        touches |= 1UL << property;
        return value;
    }
}
