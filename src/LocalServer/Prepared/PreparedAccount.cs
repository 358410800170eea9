namespace Quillane.LocalServer.Prepared;

/// <summary>An account that is ready for a journey, and what a client needs to get into it.</summary>
/// <param name="GuestToken">The text that the guest sign-in keeps in its stored settings.</param>
public sealed record PreparedAccount(int UserId, string Name, string GuestToken)
{
    /// <summary>
    /// Through the first run and the tutorials, with today's attendance taken, holding what a new player holds there:
    /// the starter squad of three, the kit's two Training Notes and the Academy's letters. Two differences are kept
    /// for the journeys that rely on them. No stage is cleared, so that 1-1 still gives its first clear reward
    /// (rewards.journey and the stage journeys after it), and so neither the heroine that its first clear drops nor its
    /// gold are held. And every tutorial is passed, those of levels still to come too, so that a journey that raises
    /// the level meets none of them; the apprentices (<see cref="Apprentice"/> and after) have theirs to come.
    /// </summary>
    public const string Lobby = "lobby";

    /// <summary>
    /// As <see cref="Lobby"/>, at a high level, with every heroine, plenty of everything and the Normal stages cleared;
    /// the kit's Training Notes were fed to a heroine long since.
    /// </summary>
    public const string Veteran = "veteran";

    /// <summary>As <see cref="Veteran"/>, with every stage of every difficulty won once, so that every stage is open.</summary>
    public const string Champion = "champion";

    /// <summary>
    /// Through the first run only, holding the squad and the Training Notes as <see cref="Lobby"/> does: the tutorials
    /// are still ahead, and nothing is taken today.
    /// </summary>
    public const string Newcomer = "newcomer";

    /// <summary>As <see cref="Lobby"/>, with the first stage won once and energy left for two more battles of it.</summary>
    public const string Weary = "weary";

    /// <summary>As <see cref="Lobby"/>, with every battle of the first episode won, so that its epilogue is told next.</summary>
    public const string Graduate = "graduate";

    /// <summary>
    /// As <see cref="Lobby"/>, with letters of every tab and kind in the mailbox, among them more equipment and more
    /// heroines than there is room for.
    /// </summary>
    public const string Mailbox = "mailbox";

    /// <summary>
    /// As <see cref="Lobby"/>, with Corvanthea one answer short of her first stigmata stage and Jorra at the love level
    /// that opens her side story, with her second costume.
    /// </summary>
    public const string Bonded = "bonded";

    /// <summary>
    /// As <see cref="Veteran"/>, with Corvanthea at the highest grade and her last level and her bond at its closest,
    /// the two heroines and the stigma that her awakening takes, and her last awakened form, which may change form.
    /// </summary>
    public const string Devoted = "devoted";

    /// <summary>As <see cref="Veteran"/>, with its stigmas and pieces but only <see cref="ThriftyGold"/> gold.</summary>
    public const string Thrifty = "thrifty";

    public const int ThriftyGold = 1000;

    /// <summary>As <see cref="Lobby"/>, at the level of the stigma tutorial, which is still to come, with pieces.</summary>
    public const string Apprentice = "apprentice";

    /// <summary>As <see cref="Apprentice"/>, at the level of the limiter tutorial, which is still to come.</summary>
    public const string Trainee = "trainee";

    /// <summary>As <see cref="Apprentice"/>, at the level of the album tutorial, which is still to come.</summary>
    public const string Curator = "curator";

    /// <summary>As <see cref="Apprentice"/>, at the level of the raid tutorial, which is still to come.</summary>
    public const string Scout = "scout";

    /// <summary>As <see cref="Veteran"/>, one story win short of finding a shared raid boss.</summary>
    public const string Raider = "raider";

    /// <summary>
    /// As <see cref="Lobby"/>, with as many friends as the list holds and others still asking, the stigmas full and one
    /// slot left for heroines and for each kind of equipment, and neither energy nor gold: each of these refused where
    /// a player asks for more.
    /// </summary>
    public const string Strapped = "strapped";

    /// <summary>
    /// As <see cref="Veteran"/>, as an older save may be: the first team's leader is out on a mission, and so is the
    /// one heroine of the second team; a third heroine on the mission stands in no team.
    /// </summary>
    public const string Dispatched = "dispatched";

    /// <summary>As <see cref="Lobby"/>, named in kana and ideographs.</summary>
    public const string Kana = "kana";

    /// <summary>As <see cref="Veteran"/>, with as much gold, as many gems and as much energy as a player can hold.</summary>
    public const string Wealthy = "wealthy";

    public static IReadOnlyList<string> Kinds { get; } =
    [
        Lobby,
        Veteran,
        Champion,
        Newcomer,
        Weary,
        Graduate,
        Mailbox,
        Thrifty,
        Apprentice,
        Bonded,
        Devoted,
        Trainee,
        Curator,
        Raider,
        Scout,
        Strapped,
        Kana,
        Dispatched,
        Wealthy,
    ];
}
