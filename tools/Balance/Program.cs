using System.Globalization;
using Quillane.Balance;

// Plays the main story of a new account on auto play, through the whole game and its local server, once for each
// seed, and prints what every stage took. "sweep" fights every stage of every difficulty with a veteran instead, and
// fails on any error line or battle that does not end.
if (args is ["--help" or "-h", ..])
{
    Console.WriteLine(
        "Usage, from the repository's root: Balance [normal|hard|hell|sweep] [SEEDS, such as 1-5 or 3,7] [--log]"
    );
    return 0;
}

var difficulty = args.FirstOrDefault(arg => char.IsLetter(arg[0])) ?? "normal";
var seeds = args.FirstOrDefault(arg => char.IsDigit(arg[0])) is { } list ? Seeds(list) : [1, 2, 3, 4, 5];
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

static int[] Seeds(string list) =>
    [
        .. list.Split(',')
            .SelectMany(part =>
                part.Split('-') is [var from, var to]
                    ? Enumerable.Range(Number(from), Number(to) - Number(from) + 1)
                    : [Number(part)]
            ),
    ];

static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
