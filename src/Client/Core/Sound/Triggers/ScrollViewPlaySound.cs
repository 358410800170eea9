namespace Quillane.Client.Core;

/// <summary>Activates an object, which plays a sound, whenever a drag of the scroll view on its own object starts.</summary>
public sealed class ScrollViewPlaySound : Script
{
    public SceneObject? m_ScrollSound;

    protected override void OnWake() => Get<ScrollView>()?.DragStarted.Set(() => m_ScrollSound.Activate());
}
