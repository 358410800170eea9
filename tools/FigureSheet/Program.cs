/*
 * Draws the sheet that the second argument names and writes it as a PNG to the path in the first.
 * The exit code is 0 on success, 1 for a display, argument or file error, and 2 for wrong usage.
 */
using Quillane.Desktop;
using Quillane.FigureSheet;

Func<Studio, Sheet>? draw = args switch
{
    [_, "cast"] => Sheets.Cast,
    [_, "places"] => Sheets.Places,
    [_, "costumes", _, ..] => studio => Sheets.Costumes(studio, args[2..]),
    [_, "clips", var key, ..] => studio => Sheets.Clips(studio, key, args[3..]),
    _ => null,
};
if (draw is null || !Directory.Exists("content"))
{
    Console.Error.WriteLine(
        "Usage, from the repository's root: FigureSheet OUT.png cast | places | costumes KEY... | clips KEY [CLIP...]"
    );
    return 2;
}

try
{
    Log.Written += line => Console.Error.WriteLine(line.Text);
    using var window = new GameWindow(waitForDisplay: false);
    using var studio = new Studio();
    // The PNG is complete before the file is opened, so a failed drawing leaves an existing file
    // as it was.
    File.WriteAllBytes(args[0], draw(studio).ToPng());
    return 0;
}
catch (Exception exception) when (exception is NoDisplayException or ArgumentException or IOException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
