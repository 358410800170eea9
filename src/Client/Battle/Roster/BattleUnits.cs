using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;

namespace Quillane.Client.Battle;

/// <summary>Makes battle units from their character rows: the model of the row's resource, with its actor on it.</summary>
public static class BattleUnits
{
    /// <summary>
    /// A new unit of that character for a side, or null when the character, its resource row or its model is
    /// missing. It wakes at once; its designed data is applied on its first frame.
    /// </summary>
    public static Player? Create(int id, int teamId, InGameController? controller, BattlePlayerPacket? packet = null)
    {
        if (
            id.FindCharacterData() is not { } row
            || DataStorage.Find<CharResourceData>(row.BaseResource) is not { ID: > 0 } resource
        )
            return null;
        if (Resources.Find<SceneObject>(resource.ModelResource) is not { } template)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", resource.ModelResource);
            return null;
        }
        var unit = template.Copy();
        if (unit.Get<Player>() is not { } player)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", resource.ModelResource);
            unit.DestroyNow();
            return null;
        }
        player.Id = id;
        player.TeamId = teamId;
        player.InGameController = controller;
        player.BattlePlayerInfo = packet;
        return player;
    }
}
