using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Figures;

namespace Quillane.Client.Lobby;

/// <summary>Makes the lobby's heroines: a figure with the lobby's clips, and touch areas on her head and her body.</summary>
public static class LobbyFigures
{
    const string Suffix = "_lobby";

    /// <summary>A template for "figures/KEY_lobby", or null for any other path.</summary>
    public static SceneObject? Build(string path)
    {
        if (!path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase))
            return null;
        if (FigureFactory.Shared.Figure(path) is not { } built || built.Object.Get<Figure>() is not { } figure)
            return null;
        figure.Animator.Graph = LobbyPlayer.MakeGraph(figure.Clips);
        var head = Area(
            "Head",
            LobbyPlayerInteractor.eType.Head,
            new SphereCollider { Radius = 0.24f, Center = new(0, figure.Height * 0.86f, 0) }
        );
        var body = Area(
            "Body",
            LobbyPlayerInteractor.eType.Body,
            new BoxCollider
            {
                Size = new(0.6f, figure.Height * 0.62f, 0.45f),
                Center = new(0, figure.Height * 0.42f, 0),
            }
        );
        head.SetParent(built.Object);
        body.SetParent(built.Object);
        // The costume's crush effect is fired through the animator's event receiver, as in battle.
        figure.Animator.Object.Add<AnimationEventController>();
        built.Object.Add(
            new LobbyPlayer
            {
                m_InteractorHead = head.Get<LobbyPlayerInteractor>()!,
                m_InteractorBody = body.Get<LobbyPlayerInteractor>()!,
                Animator = figure.Animator,
                m_BipedRoot = figure.RootBone,
            }
        );
        return built.Object;
    }

    static SceneObject Area(string name, LobbyPlayerInteractor.eType type, Collider collider)
    {
        var area = new SceneObject(name) { Layer = GameLayers.Character };
        area.Add(collider);
        area.Add(new LobbyPlayerInteractor { m_Type = type });
        return area;
    }
}
