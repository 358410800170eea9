using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Makes the walls that stand between the main camera and a heroine on the field see-through.</summary>
public sealed class WallTransparentController : Script
{
    public const string WallTag = "WallTransparent";

    /// <summary>The layers that can hold walls.</summary>
    public string[] m_LayerMasks = [];

    InGameController? m_InGameController;
    Camera? m_CurrentCamera;
    readonly List<IPlayer> m_Players = [];

    protected override void OnFirstFrame() => m_InGameController = Get<InGameController>();

    protected override void OnFrame()
    {
        if (!m_InGameController.Exists() || MainCamera.Current is not { } camera || !camera.Exists())
            return;
        m_CurrentCamera = camera;
        // Past the last field there is nothing to see through to.
        if (m_InGameController.CurrentField is not { } field)
            return;

        m_Players.Clear();
        m_Players.AddRange(field.AllyGroup.AilvePlayers);
        m_Players.AddRange(field.EnemyGroup.AilvePlayers);
        var mask = EngineExtensions.MakeLayerMask(m_LayerMasks);
        var eye = m_CurrentCamera.Object.Position;
        foreach (var player in m_Players)
        {
            if (player is not Zedazar heroine)
                continue;
            var toHer = heroine.Object.Position - eye;
            var distance = toHer.Length();
            if (distance <= 0)
                continue;
            foreach (var hit in PhysicsWorld.RaycastAll(new(eye, toHer / distance), distance, mask))
                if (hit.Object.Tag == WallTag)
                    hit.Object.Get<WallTransparentDisplayer>()?.ChangeMaterial();
        }
    }
}
