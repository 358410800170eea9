namespace Quillane.Floors.Tests;

/// <summary>One floor of a project: its areas, and whether they may use one another.</summary>
public sealed record Floor(string Name, string[] Areas, bool Shared = false);

/// <summary>
/// The floors of one project, bottom first. An area is a folder of the project, or a file at its root such as
/// "GameClient.cs". An area may use those of the floors below its own, and those of its own floor only on a shared
/// floor.
/// </summary>
public sealed class FloorPlan(string sourceFolder, string debtFile, Floor[] floors)
{
    /// <summary>The folder of the project's sources, such as "src/Client".</summary>
    public string SourceFolder => sourceFolder;

    /// <summary>The file of today's ties across the floors, beside this class in the repository.</summary>
    public string DebtFile => debtFile;

    /// <summary>The floor of a folder that no floor names, or null if every area must be named.</summary>
    public Floor? Otherwise { get; init; }

    /// <summary>Files that may use every area, with the reason in the plan.</summary>
    public string[] MayUseEveryArea { get; init; } = [];

    public IReadOnlyList<Floor> Floors => floors;

    public static string AreaOf(string file) => file.Contains('/') ? file[..file.IndexOf('/')] : file;

    /// <summary>The floor of an area, or null for one that no floor names.</summary>
    public Floor? FloorOf(string area) => floors.FirstOrDefault(floor => floor.Areas.Contains(area)) ?? Otherwise;

    public bool Allows(string file, string usedArea)
    {
        string area = AreaOf(file);
        if (area == usedArea || MayUseEveryArea.Contains(file))
            return true;
        var from = FloorOf(area)!;
        var to = FloorOf(usedArea)!;
        int below = Array.IndexOf(floors, to) - Array.IndexOf(floors, from);
        return below < 0 || below == 0 && from == to && from.Shared;
    }

    /// <summary>The game's floors, from the kit and the network up to its entry. The developer tools are a project above.</summary>
    public static readonly FloorPlan Client = new(
        "src/Client",
        "client.debt",
        [
            new(
                "the bottom: the kit, the core, the network and services",
                ["Theme", "Core", "Net", "Services", "UI", "GameArea.cs", "GameOptions.cs"],
                Shared: true
            ),
            new("characters and their figures", ["Characters", "Figures"]),
            new("items", ["Items"]),
            new("the battle", ["Battle"]),
            new("the battle screens", ["BattleUI"]),
            new("the modes", ["Stages", "Story", "Gacha", "ArenaRaid", "Modes"]),
            new("the lobby and the way in", ["Lobby", "Startup"]),
            new("the game's entry", ["GameClient.cs"]),
        ]
    );

    // Every folder of the server that no other floor names is a game area's.
    static readonly Floor GameAreas = new("the game areas", []);

    /// <summary>The local server's floors, from the plumbing up to the test accounts and the entry.</summary>
    public static readonly FloorPlan Server = new(
        "src/LocalServer",
        "server.debt",
        [
            new(
                "the plumbing",
                [
                    "Hosting",
                    "Routing",
                    "Storage",
                    "ObjectDatabase",
                    "ServerOptions.cs",
                    "ServerLimits.cs",
                    "ServerStartException.cs",
                ],
                Shared: true
            ),
            new("the player's account and goods", ["Accounts", "Economy"], Shared: true),
            new("the player's belongings", ["Characters", "Equipment", "Stigmas", "Limiters", "Decks"], Shared: true),
            new("what every mode shares: battles, mail and missions", ["Battles", "Mail", "Missions"], Shared: true),
            GameAreas,
            new(
                "test accounts, cheats and the entry",
                ["Prepared", "Cheats", "GameServer.cs", "Program.cs"],
                Shared: true
            ),
        ]
    )
    {
        Otherwise = GameAreas,
        // The account holds each area's state in a property of its own, the save file's form names every one, and the
        // bounds of a saved game read back are those of every area's state.
        MayUseEveryArea = ["Accounts/Account.cs", "Accounts/AccountBounds.cs", "Storage/AccountJson.cs"],
    };
}
