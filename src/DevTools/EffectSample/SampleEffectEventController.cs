/*
 * Receives clip events when a model plays its attacks outside a battle. Its handlers carry the
 * name of an event behind the prefix SampleEvent, which the class attribute declares, and fall
 * into two kinds. One kind only writes a log line; the other writes the line and then sends the
 * plain event name, with the argument if there is one, through Object.Send. The class keeps no
 * state, so events may come in whatever order the clip raises them.
 */
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Takes the animation events of a model outside a battle: each is written to the log with its arguments, and those
/// that work on the model itself (effects, faces, icons, child objects, scale) go on by their plain names to the other
/// components of the object, which need not take them. Movements, camera, hits and the combo stay in the log.
/// </summary>
[ClipEventPrefix(EventPrefix)]
public sealed class SampleEffectEventController : MonoBase
{
    /// <summary>
    /// Handler names must begin with exactly this text: the event Fire arrives at SampleEventFire.
    /// Changing it means renaming the handlers with it.
    /// </summary>
    public const string EventPrefix = "SampleEvent";

    public void SampleEventFire(SceneObject? o)
    {
        // Logged before it is sent on, so the line stands ahead of whatever the receiving
        // components log.
        Debug.LogFormat("Fire : [{0}]", o);
        Object.Send("Fire", o);
    }

    /// <summary>
    /// Log only, unlike MakeLimiterVantorelIcon below, which is also sent on to the object.
    /// </summary>
    public void SampleEventMakeVantorel() => Debug.Log("MakeVantorel");

    public void SampleEventMakeCoordinatedAttack() => Debug.Log("MakeCoordinatedAttack");

    /// <summary>
    /// Takes the whole ClipEvent because a hit carries three values, where the other handlers take
    /// one argument or none. With Int 2 and Float 1 the line starts with "MakeHit : damageMotion
    /// [2], damageRate [1]".
    /// </summary>
    public void SampleEventMakeHit(ClipEvent eventData) =>
        Debug.LogFormat(
            "MakeHit : damageMotion [{0}], damageRate [{1}], Fire [{2}]",
            eventData.Int,
            eventData.Float,
            eventData.Object
        );

    public void SampleEventExpressEmotion(string emotion)
    {
        Debug.LogFormat("ExpressEmotion : [{0}]", emotion);
        // The name is passed as text, so the compiler does not notice when a receiver's method is
        // renamed; the string has to follow by hand.
        Object.Send("ExpressEmotion", emotion);
    }

    public void SampleEventRushFieldAction() => Debug.Log("RushFieldAction");

    public void SampleEventRushEnemyGroupAction() => Debug.Log("RushEnemyGroupAction");

    public void SampleEventRushAllyGroupAction() => Debug.Log("RushAllyGroupAction");

    public void SampleEventRushEnemyAction() => Debug.Log("RushEnemyAction");

    public void SampleEventBackRushEnemyAction() => Debug.Log("BackRushEnemyAction");

    /// <summary>
    /// The angle is printed and nothing turns or moves: 90 gives "AroundRushEnemyAction : 90".
    /// </summary>
    public void SampleEventAroundRushEnemyAction(float angle) => Debug.LogFormat("AroundRushEnemyAction : {0}", angle);

    public void SampleEventUpdateRushSpeed(float speed) => Debug.LogFormat("UpdateRushSpeed : {0}", speed);

    public void SampleEventUpdateBackRushSpeed(float speed) => Debug.LogFormat("UpdateBackRushSpeed : {0}", speed);

    public void SampleEventUpdateAroundRushSpeed(float speed) => Debug.LogFormat("UpdateAroundRushSpeed : {0}", speed);

    public void SampleEventMakeArriveDistance(float distance) => Debug.LogFormat("MakeArriveDistance : {0}", distance);

    public void SampleEventJumpFieldAction(float duration) => Debug.LogFormat("JumpFieldAction : {0}", duration);

    public void SampleEventJumpEnemyAction(float duration) => Debug.LogFormat("JumpEnemyAction : {0}", duration);

    public void SampleEventTeleportAction() => Debug.Log("TeleportAction");

    public void SampleEventNotLookEnemyAndTeleportAction() => Debug.Log("NotLookEnemyAndTeleportAction");

    public void SampleEventAroundTeleportAction(float angle) => Debug.LogFormat("AroundTeleportAction : {0}", angle);

    public void SampleEventNotLookEnemyAndAroundTeleportAction(float angle) =>
        Debug.LogFormat("NotLookEnemyAndAroundTeleportAction : {0}", angle);

    public void SampleEventMakeNextEnemy() => Debug.Log("MakeNextEnemy");

    /// <summary>
    /// The model is neither removed nor changed here, so it can go on playing after this event.
    /// </summary>
    public void SampleEventMakeDeath() => Debug.Log("MakeDeath");

    public void SampleEventMakeForwardLook() => Debug.Log("MakeForwardLook");

    public void SampleEventLookAtFieldAction(float duration) => Debug.LogFormat("LookAtFieldAction : {0}", duration);

    public void SampleEventLookAtBackFieldAction(float duration) =>
        Debug.LogFormat("LookAtBackFieldAction : {0}", duration);

    public void SampleEventLookAtEnemyGroupAction(float duration) =>
        Debug.LogFormat("LookAtEnemyGroupAction : {0}", duration);

    public void SampleEventLookAtBackEnemyGroupAction(float duration) =>
        Debug.LogFormat("LookAtBackEnemyGroupAction : {0}", duration);

    public void SampleEventLookAtAllyGroupAction(float duration) =>
        Debug.LogFormat("LookAtAllyGroupAction : {0}", duration);

    public void SampleEventLookAtBackAllyGroupAction(float duration) =>
        Debug.LogFormat("LookAtBackAllyGroupAction : {0}", duration);

    public void SampleEventLookAtEnemyAction(float duration) => Debug.LogFormat("LookAtEnemyAction : {0}", duration);

    public void SampleEventLookBackEnemyAction(float duration) =>
        Debug.LogFormat("LookBackEnemyAction : {0}", duration);

    /// <summary>
    /// The number goes on as it came, so its meaning and range are up to the receiver.
    /// </summary>
    public void SampleEventMakeEmotionIcon(int emotionType)
    {
        Debug.LogFormat("MakeEmotionIcon : {0}", emotionType);
        Object.Send("MakeEmotionIcon", emotionType);
    }

    public void SampleEventMakeSpecialAttackIcon()
    {
        Debug.Log("MakeSpecialAttackIcon");
        Object.Send("MakeSpecialAttackIcon");
    }

    public void SampleEventMakeAttackIcon()
    {
        Debug.Log("MakeAttackIcon");
        Object.Send("MakeAttackIcon");
    }

    public void SampleEventMakeLimiterVantorelIcon()
    {
        Debug.Log("MakeLimiterVantorelIcon");
        Object.Send("MakeLimiterVantorelIcon");
    }

    public void SampleEventMakeSlowCameraType(int slowCameraType) =>
        Debug.LogFormat("MakeSlowCameraType : {0}", slowCameraType);

    /// <summary>
    /// Only the scene name is logged; no cinematic is opened here, and so StopCinematicSkill has
    /// nothing to close.
    /// </summary>
    public void SampleEventPlayCinematicSkill(string cinematicSceneName) =>
        Debug.LogFormat("PlayCinematicSkill : {0}", cinematicSceneName);

    public void SampleEventStopCinematicSkill() => Debug.Log("StopCinematicSkill");

    public void SampleEventActivateChildObject(int index)
    {
        Debug.LogFormat("ActivateChildObject : {0}", index);
        Object.Send("ActivateChildObject", index);
    }

    public void SampleEventDeActivateChildObject(int index)
    {
        Debug.LogFormat("DeActivateChildObject : {0}", index);
        // The capital A belongs to the event's name and must be the same in the handler, the
        // string and the receiver.
        Object.Send("DeActivateChildObject", index);
    }

    public void SampleEventMakeModelScale(float scale)
    {
        Debug.LogFormat("MakeModelScale : {0}", scale);
        Object.Send("MakeModelScale", scale);
    }

    public void SampleEventRushDownAttackAction(float duration) =>
        Debug.LogFormat("RushDownAttackAction : {0}", duration);

    /// <summary>
    /// A separate event from MakeHit, whose Int is logged as damageMotion too; neither plays a
    /// motion here.
    /// </summary>
    public void SampleEventMakeDamageMotion(int type) => Debug.LogFormat("MakeDamageMotion : {0}", type);
}
