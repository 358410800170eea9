using Quillane.Client.Core;
using Quillane.Client.Net;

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
        if (ModelOf(id) is not { } model)
            return null;
        if (Resources.Find<SceneObject>(model) is not { } template)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", model);
            return null;
        }
        var unit = template.Copy();
        if (unit.Get<Player>() is not { } player)
        {
            Debug.LogErrorFormat("Resource reference not found. [{0}]", model);
            unit.DestroyNow();
            return null;
        }
        player.Id = id;
        player.TeamId = teamId;
        player.InGameController = controller;
        player.BattlePlayerInfo = packet;
        return player;
    }

    /// <summary>Builds the template that <see cref="Create"/> copies for that character, if it has one.</summary>
    public static void Prepare(int id)
    {
        if (id > 0 && ModelOf(id) is { } model)
            Resources.Find<SceneObject>(model);
    }

    /// <summary>The resource path of the character's model, or null when its rows are missing.</summary>
    static string? ModelOf(int id) =>
        id.FindCharacterData() is { } row
        && DataStorage.Find<CharResourceData>(row.BaseResource) is { ID: > 0 } resource
            ? resource.ModelResource
            : null;
}
