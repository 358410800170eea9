/*
 * Registers one scene that lays the named effects out in a grid of plain figures on a tiled floor.
 * Stage builds the camera, floor, figures and effects, and hands the camera and the figures'
 * positions out to its caller. Captions then uses both to draw each name as a flat overlay, so the
 * text keeps its size whatever the distance. The order of s_effects decides the place in the grid
 * and the caption alike.
 */
using Quillane.Client.Battle;

namespace Quillane.TestScenes;

/// <summary>"StatusEffects" stands a heroine in each status effect's template, with the template's name under her.</summary>
sealed class StatusEffectSamples : GameArea
{
    static readonly string[] s_effects =
    [
        "buff_begin",
        "debuff_begin",
        "heal_begin",
        "shield_keep",
        "poison_keep",
        "burn_keep",
        "stun_keep",
        "freeze_keep",
        "lock_keep",
    ];

    static readonly Color s_haze = Color.Hex(0x1B2550);

    /// <summary>
    /// Stage has to stay first in this list: the elements are evaluated from left to right, and the
    /// overlay's lambda captures the camera and spots that Stage assigns.
    /// </summary>
    public override void Register() =>
        SceneCatalogue.Register(
            "StatusEffects",
            () => [Stage(out var camera, out var spots), Sketch.Overlay(list => Captions(list, camera, spots))]
        );

    static SceneObject Stage(out Camera camera, out Vector3[] spots)
    {
        var eye = new SceneObject("Camera") { LocalPosition = new(0, 15f, -13.5f), LocalEulerAngles = new(44, 0, 0) };
        camera = eye.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = s_haze,
                FieldOfView = 48,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        var stage = new SceneObject("Stage", eye, Ground());
        spots = new Vector3[s_effects.Length];
        for (var i = 0; i < s_effects.Length; i++)
        {
            // Three to a row, from the far left to the near right: i = 5 gives column 5 % 3 - 1 =
            // 1 and row 1 - 5 / 3 = 0, so (2.7, 0, 0). A tenth name would start a fourth row at z
            // = -8.4.
            spots[i] = new((i % 3 - 1) * 2.7f, 0, (1 - i / 3) * 4.2f);
            // A skittle of a heroine's height stands in for her.
            var figure = SampleFigure.Build(Color.Hex(0x5A68A8));
            figure.LocalPosition = spots[i];
            figure.LocalScale = new(1.3f);
            figure.SetParent(stage);
            var effect = Templates.Build($"Effects/{s_effects[i]}")!.Get<EffectEventClip>()!.EffectObject!;
            effect.Spawn(figure);
        }
        return stage;
    }

    static SceneObject Ground()
    {
        // Only two edges of the tile carry a line, since the next repeat closes the other two.
        // Forty repeats over a quad of 60 units make squares of 1.5 units.
        var tile = Texture.Paint(128, 128, uv => Color.Hex(uv.X < 0.03f || uv.Y < 0.03f ? 0x5670B8u : 0x2C3A70u));
        tile.Repeats = true;
        var material = Material.Lit(tile);
        material.TextureScale = new(40);
        var ground = new SceneObject("Ground") { LocalScale = new(60), LocalEulerAngles = new(90, 0, 0) };
        ground.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
        return ground;
    }

    static void Captions(DrawList list, Camera camera, Vector3[] spots)
    {
        for (var i = 0; i < spots.Length; i++)
        {
            // The name hangs from the projected foot of the figure, shifted by fixed amounts in
            // screen units, so a long name is not centred but runs further to the right.
            var point = camera.WorldToScreen(spots[i]);
            Font.Bold.Draw(list, s_effects[i], new(point.X - 62, point.Y - 44), 22, Color.White, outline: 4);
        }
    }
}
