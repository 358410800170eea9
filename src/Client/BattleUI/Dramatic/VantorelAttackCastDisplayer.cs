/*
 * Puts a copy of the leader's spine illustration under m_SpineRoot when the scene starts.
 * DisplaySpine goes from the leader's id to the character row, then to its resource row, and
 * builds the pool path from that; a lookup that finds nothing leaves the root empty.
 * LoadSpineCharacter and DelayLoadSpine then hand the copy over through the callback, after the
 * end of a frame.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The combo attack's opening: the illustration of the side's leader, armed, with a resolute face.</summary>
public partial class VantorelAttackCastDisplayer : MonoBase
{
    public SceneObject m_SpineRoot = null!;
    protected CoordinatedAttack? m_CoordinatedAttackInfo;

    protected override void OnStart()
    {
        base.OnStart();
        m_CoordinatedAttackInfo = BattleExecutor.InGameController?.CoordinatedAttackInfo;
        DisplaySpine();
    }

    public void DisplaySpine()
    {
        if (m_CoordinatedAttackInfo is not { LeaderId: > 0 } combo)
            return;
        if (combo.LeaderId.FindCharacterData() is not { } row)
            return;
        if (DataStorage.Find<CharResourceData>(row.BaseResource) is not { IllustResource.Length: > 0 } resource)
            return;
        LoadSpineCharacter(
            $"{resource.IllustResource}_normalweapon",
            copy =>
            {
                // The callback also comes with null after a failed load, and the root may have
                // been destroyed during the wait.
                if (copy is null || !m_SpineRoot.Exists())
                    return;
                copy.SetParent(m_SpineRoot);
                copy.ResetTransform();
                copy.Get<SpineEventController>()?.MakeEmotion((int)SpineEmotionerType.specialface2);
            }
        );
    }

    public void LoadSpineCharacter(string path, Action<SceneObject?> callback) =>
        ObjectPoolSpine.Instance.Acquire(
            path,
            template =>
            {
                // The pool may answer after this screen is gone, when no routine should start on
                // it.
                if (Object.Exists())
                    StartRoutine(DelayLoadSpine(template, callback, path));
            }
        );

    public IEnumerator DelayLoadSpine(SceneObject? template, Action<SceneObject?> callback, string path)
    {
        yield return Wait.EndOfFrame;
        // The name, active state and layer are set on the copy, not on the pool's template.
        var copy = template?.CopyDetached();
        if (copy is not null)
        {
            copy.Name = template!.Name;
            copy.Active = true;
            copy.SetLayerInTree(Layers.UI);
        }
        else
            Debug.LogErrorFormat("not found SpineCharacter[{0}]", path);
        callback(copy);
    }
}
