using Quillane.Desktop;

namespace Quillane.Benchmarks;

/// <summary>A window that shows one empty frame and nothing else: what starting the game is measured against.</summary>
static class BareWindow
{
    public const string Command = "bare-window";

    public static void Show()
    {
        using var window = new GameWindow();
        window.Poll();
        window.Show();
        Console.WriteLine(StartFigures.FirstFrameLine);
    }
}
