namespace Quillane.Client.Characters;

/// <summary>A sound that plays each time its object is switched on; the object switches itself off again.</summary>
public sealed class CharacterListSound : Script
{
    public string? Sound { get; set; }

    protected override void OnEnabled()
    {
        WidgetSounds.Play(Sound);
        StartRoutine(Off());
    }

    IEnumerator Off()
    {
        yield return null;
        Object.Active = false;
    }
}
