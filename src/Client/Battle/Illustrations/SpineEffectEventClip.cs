using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Puts a copy of an effect on a bone of the illustration, following it or only taking its place.</summary>
public class SpineEffectEventClip : SpineAnimationEventClip
{
    public string m_BoneName = "";

    /// <summary>False only takes the bone's world position and rotation.</summary>
    public bool m_AttachToParent = true;
    public SceneObject? m_EffectObject;

    public SceneObject? EffectObject => m_EffectObject;

    public override bool Runnable => true;

    public override void Invoke()
    {
        try
        {
            if (!m_EffectObject.Exists() || FindBone(m_BoneName) is not { } bone)
                return;
            var copy = CloneObject();
            if (m_AttachToParent)
                copy.SetParent(bone, keepWorldPose: true);
            else
                UpdateTransform(copy.Spawn(), bone);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public virtual SceneObject CloneObject()
    {
        var copy = m_EffectObject!.CopyDetached();
        copy.Name = m_EffectObject.Name;
        return copy;
    }

    public static void UpdateTransform(SceneObject copy, SceneObject bone)
    {
        copy.Position = bone.Position;
        copy.Rotation = bone.Rotation;
    }
}
