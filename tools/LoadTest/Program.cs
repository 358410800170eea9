using Quillane.LoadTest;

// Plays many dummy players against one server in this process and prints the load it held. By default the server is
// the local one, started here on a data folder of its own, with a prepared veteran for each dummy.
if (args is [] or ["--help" or "-h", ..] || LoadOptions.Parse(args) is not { } options)
{
    Console.WriteLine(
        "Usage, from the repository's root: LoadTest --dummies N --steps N [--seed N] [--traces DIR] [--server URL]"
    );
    return args is ["--help" or "-h", ..] ? 0 : 2;
}
try
{
    Console.WriteLine(LoadRun.Play(options).Text);
    return 0;
}
catch (InvalidOperationException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
