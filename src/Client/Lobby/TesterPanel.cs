using Quillane.Client.Theme;

namespace Quillane.Client.Lobby;

/// <summary>
/// The panel of switches that the lobby lays over its own widgets for the testers, when the host registered one at
/// start: the developer tools live beside the game, not in it, and the lobby knows them only through this. Without a
/// registered panel the lobby has none.
/// </summary>
public static class TesterPanel
{
    /// <summary>Lays out the panel for the lobby and gives the component that runs it, which joins the lobby's object.</summary>
    public delegate Widget Builder(MainScene lobby, out Component panel);

    static Builder? s_Build;

    static TesterPanel() => Runtime.Defaults(() => s_Build = null);

    public static void Register(Builder build) => s_Build = build;

    /// <summary>The registered panel for this lobby, or nothing.</summary>
    internal static Piece Build(MainScene lobby, out Component? panel)
    {
        if (s_Build is null)
        {
            panel = null;
            return default;
        }
        var widget = s_Build(lobby, out var built);
        panel = built;
        return widget;
    }
}
