namespace Quillane.Client.Battle;

/// <summary>Takes back what an effect template put on a unit when it was fired.</summary>
public static class EffectEventClip
{
    /// <summary>Destroys the copies of the template that firing left under the unit's event holder.</summary>
    public static void ClearReferenceCase(SceneObject template, ICharacter character)
    {
        if (character.AnimationEventController is not { } controller)
            return;
        var copies = controller.EventHolder.Children.Where(child => child.Name == template.Name).ToArray();
        if (copies.Length == 0)
            Debug.LogWarningFormat("not found clear case effect clip: {0}", template.Name);
        foreach (var copy in copies)
            copy.Destroy();
    }
}
