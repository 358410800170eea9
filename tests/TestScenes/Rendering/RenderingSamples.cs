/*
 * Registers two scenes for judging the engine's drawing by eye. Stage joins the parts that the
 * other builders return: ground, figures, particles, a beam, and a second camera whose picture
 * hangs in the world. PaintCaptions then draws text, clipping and material swatches as an overlay.
 * The other scene has no stage: PaintEffectTextures finds its pictures by reflection and lays them
 * out in a grid.
 */
using System.Reflection;

namespace Quillane.TestScenes;

/// <summary>"RenderingSample" shows the engine's drawing in one picture; "EffectTextures" lays out the effect pictures.</summary>
sealed class RenderingSamples : GameArea
{
    static readonly Color s_cyan = Color.Hex(0x38D6FF);
    static readonly Color s_gold = Color.Hex(0xFFC83D);
    static readonly Color s_coral = Color.Hex(0xFF5D73);
    static readonly Color s_haze = Color.Hex(0x1B2550);

    public override void Register()
    {
        SceneCatalogue.Register("RenderingSample", () => [Stage(), Sketch.Overlay(PaintCaptions)]);
        SceneCatalogue.Register("EffectTextures", () => Sketch.Overlay(PaintEffectTextures));
    }

    static SceneObject Stage()
    {
        var eye = new SceneObject("Camera") { LocalPosition = new(0, 2.6f, -6.5f), LocalEulerAngles = new(14, 0, 0) };
        eye.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = s_haze,
                FieldOfView = 50,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        // The fog takes the colour that the camera clears to, so the far ground melts into the
        // background without a visible edge; change both together. The distant figure is about 16
        // units from the camera, between FogStart and FogEnd, and so shows partly hazed.
        eye.Add(
            new Atmosphere
            {
                FogColor = s_haze,
                FogStart = 7,
                FogEnd = 26,
            }
        );

        var ghost = SampleFigure.Build(s_gold);
        ghost.LocalPosition = new(-1.6f, 0, 3);
        // Needs a Renderer to be found on the figure that SampleFigure.Build returns; without one
        // this line fails while the scene is being built.
        ghost.Get<Renderer>()!.Material.Color = Color.White.WithAlpha(0.45f);
        var distant = SampleFigure.Build(s_coral);
        distant.LocalPosition = new(2.6f, 0, 9);

        return new("Stage", eye, Ground(), SampleFigure.Build(s_cyan), ghost, distant, Aura(), Sparks(), Monitor());
    }

    /// <summary>A screen in the world that shows the figure from the side, through a camera of its own.</summary>
    static SceneObject Monitor()
    {
        // The monitor camera draws only Layers.Default, so a layer of its own keeps the screen out
        // of the picture it displays. The stage camera still sees it, as its mask leaves out
        // nothing but the UI layer.
        const int MonitorLayer = 1;
        var picture = new RenderTexture(256, 256);
        // The yaw aims at the figure at the origin: the camera stands 2.4 to the side and 2 in
        // front, and atan(2.4 / 2) is about 50 degrees. Moving the camera means working out the
        // angle again.
        var eye = new SceneObject("Monitor Camera")
        {
            LocalPosition = new(2.4f, 1, -2),
            LocalEulerAngles = new(0, -50, 0),
        };
        eye.Add(
            new Camera
            {
                Target = picture,
                CullingMask = 1 << Layers.Default,
                FieldOfView = 45,
            }
        );
        var screen = new SceneObject("Screen") { Layer = MonitorLayer, LocalPosition = new(-1.05f, 2.7f, 0) };
        screen.Add(new SpriteRenderer { Texture = picture });
        return new("Monitor", eye, screen);
    }

    static SceneObject Ground()
    {
        // Only two edges of the tile carry a line, since the neighbouring tile supplies the other
        // two; lines on all four would come out double.
        var tile = Texture.Paint(128, 128, uv => Color.Hex(uv.X < 0.03f || uv.Y < 0.03f ? 0x5670B8u : 0x2C3A70u));
        // The texture scale of 60 runs the coordinates far past 1, which gives a grid only if the
        // picture repeats. A tile covers a sixtieth of the ground's side, so enlarging the ground
        // alone would enlarge the tiles.
        tile.Repeats = true;
        var material = Material.Lit(tile);
        material.TextureScale = new(60);
        var ground = new SceneObject("Ground") { LocalScale = new(80), LocalEulerAngles = new(90, 0, 0) };
        ground.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
        return ground;
    }

    static SceneObject Aura()
    {
        // Lifted slightly off the ground at height 0, as two surfaces at the same depth would
        // flicker through each other.
        var aura = new SceneObject("Aura") { LocalPosition = Vector3.Up * 0.02f };
        aura.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Loops = true,
                Lifetime = 2,
                Size = 2.6f,
                Spin = 30,
                Color = s_cyan,
                Texture = EffectTextures.Sigil,
                Facing = ParticleFacing.Ground,
                ColorOverLife = Gradient.FadeInOut,
            }
        );
        aura.Add(
            new ParticleEmitter
            {
                Rate = 26,
                Loops = true,
                StartsFull = true,
                Shape = EmitterShape.Ring((0.7f, 1.2f), degrees: 0),
                Lifetime = (1.2f, 2.2f),
                Speed = (0.5f, 1.3f),
                Swirl = 70,
                Size = (0.12f, 0.3f),
                Texture = EffectTextures.Star,
                Color = s_cyan,
                OtherColor = Color.White,
                Core = 0.5f,
                Twinkle = 0.5f,
                ColorOverLife = Gradient.FadeInOut,
            }
        );
        return aura;
    }

    static SceneObject Sparks()
    {
        var sparks = new SceneObject("Sparks") { LocalPosition = new(1.05f, 2.6f, 0) };
        sparks.Add(
            new ParticleEmitter
            {
                Burst = 36,
                Loops = true,
                Lifetime = (0.4f, 0.8f),
                Speed = (2, 7),
                Drag = 5,
                Gravity = new(0, -4, 0),
                Size = 0.07f,
                Stretch = 0.16f,
                Facing = ParticleFacing.Motion,
                Texture = EffectTextures.Spark,
                Color = s_gold,
                Core = 0.5f,
            }
        );
        sparks.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Loops = true,
                Lifetime = 0.45f,
                Size = 1.8f,
                Rotation = (0, 360),
                Texture = EffectTextures.Flare,
                Color = s_coral,
                Core = 0.6f,
            }
        );
        // Taking the end point from LocalPosition keeps the beam tied to the place set above; the
        // start point is fixed and does not move with it.
        sparks.Add(
            new LineRenderer
            {
                Points = [new(-3, 3.8f, 2), sparks.LocalPosition],
                StartWidth = 0.3f,
                StartColor = s_coral,
                EndColor = s_gold,
                Core = 0.35f,
            }
        );
        return sparks;
    }

    static void PaintCaptions(DrawList list)
    {
        // The dark outlined copy must come first, or it would cover the gold one. Text, place and
        // size have to stay equal in both calls.
        Font.Bold.Draw(list, "Vantorel", new(24, 1160), 104, Color.Hex(0x0E1428), outline: 7);
        Font.Bold.Draw(list, "Vantorel", new(24, 1160), 104, s_gold);
        // Drawn ahead of the captions and swatches so that it lies behind them; they all start
        // below its height of 250.
        list.Quad(null, new(0, 0, Screen.Width, 250), Rect.Unit, Color.Hex(0x0E1428, 0.8f));
        Font.Bold.Draw(list, "★★★☆ ▲▼◀▶ ←→↑↓ ●○◆◇■□ ♥✓", new(24, 196), 34, s_cyan);
        Font.Regular.Draw(
            list,
            "A quick brown fox jumps over the lazy dog, 1,234,567 times.",
            new(24, 156),
            20,
            Color.White
        );
        // The clip spans 24 to 444 across and fades over 60 at its sides, but not at top or
        // bottom. The text starts at 10, outside the clip, so that its beginning fades too.
        // Without the matching PopClip the swatches, which end at height 80, would fall outside
        // the clip's lower edge at 90 and vanish.
        list.PushClip(new(24, 90, 420, 50), new(60, 0));
        Font.Regular.Draw(list, "This line fades where its panel clips it", new(10, 104), 32, Color.White);
        list.PopClip();

        // A step of 112 leaves gaps of 12. The sixth swatch ends at 684 and a seventh would reach
        // 796, so check Screen.Width before adding one.
        for (var i = 0; i < s_swatches.Length; i++)
            list.Quad(s_swatch, new(24 + i * 112, 16, 100, 64), Rect.Unit, Color.White, s_swatches[i]);
    }

    /// <summary>
    /// Hue runs across while brightness forms a checkerboard of 8 by 4. At uv (0.3, 0.1) column 2
    /// and row 0 are both even, giving 1; at (0.2, 0.1) column 1 is odd, giving 0.5.
    /// </summary>
    static readonly Texture s_swatch = Texture.Paint(
        160,
        160,
        uv => Color.FromHsv(uv.X, 0.7f, (int)(uv.X * 8) % 2 == (int)(uv.Y * 4) % 2 ? 1 : 0.5f)
    );

    /// <summary>
    /// One swatch is drawn for each entry, in this order and with the same picture, so differences
    /// between them come from the material alone.
    /// </summary>
    static readonly Material[] s_swatches =
    [
        Material.Default,
        Material.Greyed,
        new() { Shader = Shader.Blur },
        Halfway(Shader.Dissolve, "_DissolveAmount"),
        Halfway(Shader.ColorFade, "_Fade"),
        new() { Shader = Shader.MovingPattern },
    ];

    /// <summary>
    /// The property is looked up by its name at run time, so the compiler will not notice a name
    /// that the shader does not have.
    /// </summary>
    static Material Halfway(Shader shader, string property)
    {
        var material = new Material { Shader = shader };
        material.SetFloat(property, 0.5f);
        return material;
    }

    static void PaintEffectTextures(DrawList list)
    {
        var cell = 0;
        // A public static property added to EffectTextures appears here by itself, but it must
        // hold a Texture, or the cast throws. Reflection promises no particular order for the
        // cells.
        foreach (var property in typeof(EffectTextures).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            // Four cells to a row, 180 apart, with rows 220 apart to leave room for the name under
            // each picture. Cell 5 lands at (190, 840). The increment must stay in the second
            // argument: arguments are evaluated left to right, so the column still reads the old
            // value. Cells from 20 on would get a negative height.
            var corner = new Vector2(10 + cell % 4 * 180, 1060 - cell++ / 4 * 220);
            list.Quad((Texture?)property.GetValue(null), new(corner.X, corner.Y, 160, 160), Rect.Unit, s_cyan);
            Font.Regular.Draw(list, property.Name, corner - new Vector2(0, 26), 22, Color.White);
        }
    }
}
