namespace Quillane.Client.UI;

/// <summary>Deactivates its object a while, in game time, after each time it is enabled.</summary>
public sealed class SelfDeactivate : Script
{
    /// <summary>Deactivate Delay Offset.</summary>
    public float Delay = 3;

    protected override void OnEnabled() => StartRoutine(DeactivateLater());

    IEnumerator DeactivateLater()
    {
        yield return Wait.Seconds(Delay);
        Object.Active = false;
    }
}
