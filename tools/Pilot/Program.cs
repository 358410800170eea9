/*
 * Turns the command line into one run of a journey and hands the result back as the exit code. A
 * lone resume option goes straight to Launcher.Resume, before any parsing. Otherwise the parser
 * invokes the action, which reads the journey, settles the data folder and calls Launcher.Play.
 */
using System.CommandLine;
using Quillane.Pilot;

if (args is [Launcher.ResumeOption])
    return Launcher.Resume();

var file = new Argument<string>("FILE") { Description = "The journey, or - for standard input." };
var window = new Option<bool>("--window") { Description = "Draw for real, so that shots are written." };
var realTime = new Option<bool>("--real-time")
{
    Description = "Play in the window on the wall clock, drawing every frame.",
};
var shots = new Option<string>("--shots")
{
    Description = "Where shots go.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine("artifacts", "shots"),
};
var data = new Option<string>("--data")
{
    Description = "A data folder to use and keep, in place of a temporary one.",
    HelpName = "DIR",
};
var seed = new Option<int>("--seed")
{
    Description = "The same seed gives the same run.",
    HelpName = "N",
    DefaultValueFactory = _ => 1,
};
var log = new Option<bool>("--log") { Description = "Print every step and every line of the game's log." };

// Built from StepForm.All, so the help text follows the step forms without a second list to
// maintain.
var steps = string.Join(", ", StepForm.All.Select(form => form.Usage));
var command = new RootCommand($"Plays a journey against the whole game and its local server. The steps: {steps}.")
{
    file,
    window,
    realTime,
    shots,
    data,
    seed,
    log,
};
command.SetAction(arguments =>
{
    var path = arguments.GetRequiredValue(file);
    if (path != "-" && !File.Exists(path))
    {
        Console.WriteLine($"FAILED There is no file {path}.");
        return 1;
    }

    // Read before the temporary folder is made, so a failed read leaves no folder behind.
    var text = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
    // Stays null when --data is given, so the cleanup below spares a folder that the user wants
    // kept.
    var temporary = arguments.GetValue(data) is null ? Directory.CreateTempSubdirectory("quillane-pilot-") : null;
    // Real time implies a window: --real-time alone sets both flags, --window alone only the
    // first.
    var options = new PilotOptions(
        Path.GetFullPath(temporary?.FullName ?? arguments.GetRequiredValue(data)),
        arguments.GetRequiredValue(shots),
        arguments.GetValue(seed),
        arguments.GetValue(window) || arguments.GetValue(realTime),
        arguments.GetValue(realTime),
        arguments.GetValue(log)
    );
    try
    {
        return Launcher.Play(path == "-" ? "(input)" : path, text, options, new());
    }
    finally
    {
        temporary?.Delete(recursive: true);
    }
});
return command.Parse(args).Invoke();
