using System.Globalization;
using Quillane.Balance;

// Plays the main story of a new account on auto play, through the whole game and its local server, once for each
// seed, and prints what every stage took. "sweep" fights every stage of every difficulty with a veteran instead, and
// fails on any error line or battle that does not end.
const string Usage =
    "Usage, from the repository's root: Balance [normal|hard|hell|sweep] [SEEDS, such as 1-5 or 3,7] [--log]";
if (args is ["--help" or "-h", ..])
{
    Console.WriteLine(Usage);
    return 0;
}

var words = args.Where(arg => arg is not "--log").ToList();
var named = words.FirstOrDefault(arg => arg is [var first, ..] && char.IsLetter(first));
var difficulty = named ?? "normal";
var seedList = words.FirstOrDefault(arg => arg is [var first, ..] && char.IsDigit(first));

// Anything beside one difficulty and one list of seeds, such as a mistyped flag or a second difficulty, is refused
// rather than passed over.
if (
    difficulty is not ("normal" or "hard" or "hell" or "sweep")
    || seedList is not null && Seeds(seedList) is null
    || words.Count != (named is null ? 0 : 1) + (seedList is null ? 0 : 1)
)
{
    Console.Error.WriteLine(Usage);
    return 2;
}
int[] seeds = seedList is null ? [1, 2, 3, 4, 5] : Seeds(seedList)!;
var printsLog = args.Contains("--log");
if (difficulty == "sweep")
{
    var sweeps = seeds.Select(seed => Sweep.Play(seed, printsLog)).ToList();
    foreach (var (_, text) in sweeps)
        Console.WriteLine(text);
    return sweeps.All(sweep => sweep.Passed) ? 0 : 1;
}
var campaigns = seeds.Select(seed => Campaign.Play(difficulty, seed, printsLog)).ToList();
Console.WriteLine(Report.Of(campaigns));
return campaigns.All(campaign => campaign.Finished) ? 0 : 1;

// Null for a list that is not one of numbers and ranges of them.
static int[]? Seeds(string list)
{
    List<int> seeds = [];
    foreach (var part in list.Split(','))
    {
        if (
            part.Split('-') is [var from, var to]
            && Number(from) is { } first
            && Number(to) is { } last
            && first <= last
        )
            seeds.AddRange(Enumerable.Range(first, last - first + 1));
        else if (Number(part) is { } seed)
            seeds.Add(seed);
        else
            return null;
    }
    return [.. seeds];
}

static int? Number(string text) =>
    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
