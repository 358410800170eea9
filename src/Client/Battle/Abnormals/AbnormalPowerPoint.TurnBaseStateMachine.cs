using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

public sealed partial class AbnormalPowerPoint
{
    /// <summary>An effect that ages by its carrier side's turns.</summary>
    public class TurnBaseStateMachine : AbnormalStateMachine
    {
        public SceneObject? KeepFxReference;
        public HUDIcon? Icon;

        /// <summary>Turns left; -1 never expires by turns.</summary>
        public int TurnCount;

        public override bool IsClear => TurnCount == 0;

        public override void DoWork()
        {
            foreach (var code in AbnormalCodes.ToArray())
                if (code.IsConstant && code.StillWork)
                    code.Action();
            if (TurnCount >= 1)
            {
                TurnCount--;
                Icon?.CoolTime = TurnCount;
            }
        }

        public override void ShutDown()
        {
            foreach (var code in AbnormalCodes.ToArray())
                if (code.IsConstant && code.StillWork)
                    code.Recover(Master, Slave, IsForceShutDown);
            foreach (var code in AbnormalCodes)
                code.StillWork = false;
            RemoveEffects();
            base.ShutDown();
        }

        public override void ForceShutDown()
        {
            IsForceShutDown = true;
            ShutDown();
            TurnCount = 0;
        }

        public override void DeleteAbnormal()
        {
            StillWork = false;
            RemoveEffects();
        }

        public void RemoveEffects()
        {
            if (Slave is null || Slave.Id.FindCharacterData() is not { } row)
                return;
            if (
                DataStorage.Find<BuffData>(AbnormalId) is { } buff
                && EffectAt(buff.EndEffect, row.CombatType) is { } end
            )
                FireEffect(end, Slave);
            if (KeepFxReference is not null)
            {
                EffectEventClip.ClearReferenceCase(KeepFxReference, Slave);
                KeepFxReference = null;
            }
            if (Slave is IHUDPlayer hudPlayer && Icon is not null)
            {
                hudPlayer.BattleHUD?.DestroyHUDIcon(Icon);
                Icon.Object.Destroy();
                Icon = null;
            }
        }
    }

    /// <summary>The Vantorel lock: the unit cannot act while it runs, and extra rows may ride on it.</summary>
    public class VantorelStateMachine : TurnBaseStateMachine
    {
        public override void ShutDown()
        {
            if (Slave is not null)
                MotionStun.Stop(Slave);
            base.ShutDown();
        }

        /// <summary>One draw; a win below the percentage breaks the lock.</summary>
        public void NeutralizeVantorel(int instantNeutralize)
        {
            var roll = BattleDraws.Next(100);
            if (Slave is Zedazar && roll < instantNeutralize)
                ShutDown();
        }
    }
}
