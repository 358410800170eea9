/*
 * Invoke stores the opponents from the unit's combat service, then sends each one to Shoot, in a
 * single loop or from a routine that waits between shots. Shoot copies the template bullet, gives
 * the copy its controller and target and invokes it, so flight and hit are left to
 * BulletEventClip. AllShoot and DelayFire read the stored list, so they fire nothing until Invoke
 * has filled it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Fires one copy of a bullet at every opponent of the running skill, all at once or one after another.</summary>
public class BulletEventClipHolder : AnimationEventClip
{
    /// <summary>The arrival radius that each target's place takes before its bullet leaves.</summary>
    public float m_ArriveDistance = 0.7f;

    /// <summary>Seconds between two shots; 0 or less fires them all at once.</summary>
    public float m_Duration;
    public BulletEventClip? m_EventClip;
    ISkillCharacter[] m_Opponents = [];

    public BulletEventClip? EventClip => m_EventClip;

    public override void Invoke()
    {
        try
        {
            var character = m_Controller!.Character!;
            if (DataStorage.Find<SkillData>(character.CurrentSkill!.Id) is not { ID: > 0 } row)
                return;
            m_Opponents = character.CombatService.Opponents ?? [];
            if (row.TargetSet != 1)
            {
                Debug.LogErrorFormat(
                    "Must Only TargetSet Value = 1, Current Value different TargetSet Value = [{0}]\n{1}",
                    row.TargetSet,
                    Environment.StackTrace
                );
                return;
            }
            if (m_Duration > 0)
                StartRoutine(DelayFire());
            else
                AllShoot();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public void AllShoot()
    {
        foreach (var enemy in m_Opponents)
            Shoot(enemy);
    }

    public IEnumerator DelayFire()
    {
        foreach (var enemy in m_Opponents)
        {
            Shoot(enemy);
            // The wait follows each shot, the last included: with three opponents and 0.2 seconds,
            // the shots leave about 0, 0.2 and 0.4 seconds after the first.
            yield return Wait.Seconds(m_Duration);
        }
    }

    public void Shoot(ISkillCharacter enemy)
    {
        var copy = m_EventClip!.Object.CopyDetached();
        copy.Name = m_EventClip.Object.Name;
        copy.SetParent(Object, keepWorldPose: true);
        MakeReadyForBattle(enemy);
        var bullet = copy.Get<BulletEventClip>()!;
        // Controller and target go in before Invoke: without a character the bullet returns at
        // once, and without a target it takes the shooter's current opponent instead.
        bullet.Controller = m_Controller;
        bullet.Enemy = enemy;
        bullet.Invoke();
    }

    public void MakeReadyForBattle(ISkillCharacter enemy)
    {
        if (enemy is not Player player || !player.Exists())
            return;
        player.Place?.ArriveDistance(m_ArriveDistance);
        player.ReadyForBattle = true;
    }
}
