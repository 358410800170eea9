using Quillane.Client;
using Quillane.DevTools;

namespace Quillane.Desktop;

/// <summary>
/// The areas that the desktop program adds to the game's own when it starts the game: the developer tools, which live
/// beside the game and which the game knows only through what they register.
/// </summary>
public static class DesktopAreas
{
    public static IReadOnlyList<GameArea> All() => [new DevToolsArea()];
}
