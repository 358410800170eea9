namespace Quillane.DevTools;

/// <summary>The test battle's speeds, as the engine's time scale.</summary>
public enum ePlaySpeed
{
    x1 = 1,
    x2 = 2,
    x4 = 4,
}
