using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>On a unit's touch collider: a tap toggles the unit's selection.</summary>
public class PlayerInteractor : MonoBase, IInteractor
{
    public BattlePlayer? Owner;

    public void OnInteraction()
    {
        if (Owner is { IsAlive: true } owner && !BattleExecutor.IsEnableSelect)
            owner.Selected = !owner.Selected;
    }
}
