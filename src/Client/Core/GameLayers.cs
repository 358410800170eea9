namespace Quillane.Client.Core;

/// <summary>The game's layers, beside the engine's own. Each can also be found by its name.</summary>
public static class GameLayers
{
    public const int Character = 8;
    public const int Attacker = 9;
    public const int Defender = 10;
    public const int Boss = 11;
    public const int Place = 12;
    public const int MiddleField = 13;
    public const int Effect = 14;
    public const int Emotion = 15;
    public const int Spine = 16;
    public const int UIText = 17;
    public const int WallTransparent = 18;

    /// <summary>The floor of a battle field, which shadows are cast on.</summary>
    public const int Ground = 19;
    public const int Cover = 30;

    internal static void Define()
    {
        foreach (var layer in typeof(GameLayers).GetFields())
            Layers.Define((int)layer.GetRawConstantValue()!, layer.Name);
    }
}
