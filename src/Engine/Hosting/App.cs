namespace Quillane.Engine;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    public static string DataFolder => Runtime.Host.DataFolder;

    /// <summary>The frame rate that the game asks of its host; 0 or less leaves the choice to the host.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>How much drawing effort the game asks of its host, from 0 to 3.</summary>
    public static int QualityLevel { get; set; } = 3;

    /// <summary>Asks the host to keep the display from dimming while the game runs.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static bool IsPaused { get; internal set; }

    /// <summary>The host ends the program once this is set.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an absolute http, https or mailto address outside the game and refuses any other.</summary>
    public static bool OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\": only web and mail addresses are opened.");
            return false;
        }
        Log.Guard(Runtime.Host.OpenAddress, uri);
        return true;
    }

    /// <summary>Opens a file that exists with the desktop's program for its kind; a missing file is refused.</summary>
    public static bool OpenFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Refused to open \"{path}\": there is no such file.");
            return false;
        }
        if (Runtime.Host.OpenFile is { } open)
            Log.Guard(open, Path.GetFullPath(path));
        return true;
    }

    internal static void Reset() => (TargetFrameRate, IsPaused, QuitRequested) = (0, false, false);
}
