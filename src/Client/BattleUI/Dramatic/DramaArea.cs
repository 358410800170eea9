using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>Offers the dramas of the battle and its illustration cut-ins, which stage and skill rows name.</summary>
public sealed class DramaArea : GameArea
{
    public override void Register()
    {
        SceneCatalogue.Register(BossEntranceScene.SceneName, BossEntranceScene.Build);
        Layouts.Register<BossWarningPopup>(BossWarningPopup.SceneName);
        VantorelAttackScenes.Register();
        AttackCameraScenes.Register();
        SceneCatalogue.RegisterFamily(CutInScene);
    }

    /// <summary>A cut-in is named after its illustration, such as "corvanthea_basic_skill", and its kind is the last part.</summary>
    static Func<IEnumerable<SceneObject>>? CutInScene(string name)
    {
        if (name.Contains('.', StringComparison.Ordinal) || name.Split('_').Length < 3)
            return null;
        return name.Split('_')[^1] switch
        {
            "skill" => () => [Build<common_skill>(name).Object],
            "damage" => () => [Build<common_damage>(name).Object],
            "normal" => () => [Build<common_normal>(name).Object],
            _ => null,
        };
    }
}
