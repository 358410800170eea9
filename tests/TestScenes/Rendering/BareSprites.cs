/*
 * Registers a scene whose camera, backdrop and sprites share the UI layer, the only one that
 * camera draws. Build sets up the camera and the backdrop and puts a Drift script on the root. In
 * its first frame Drift makes the sprites as children of the root, and in its later work it only
 * rewrites their positions from the start point and phase kept for each.
 */
namespace Quillane.TestScenes;

/// <summary>
/// "BareSprites": 300 sprites of 96 pixels drifting over a backdrop that fills the screen, drawn by the engine with
/// nothing of the game around them. It is the yardstick that the game's frames are measured against.
/// </summary>
sealed class BareSprites : GameArea
{
    const int Count = 300;
    const float Side = 96;

    public override void Register() => SceneCatalogue.Register(nameof(BareSprites), Build);

    static SceneObject Build()
    {
        // Standing at the screen's middle with half its height as size, the camera makes one world
        // unit one pixel, with the origin in a corner.
        var eye = new SceneObject("Camera") { LocalPosition = new(Screen.Size / 2, -10) };
        eye.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Screen.Height / 2,
                Clear = ClearMode.Color,
                CullingMask = 1 << Layers.UI,
            }
        );
        var backdrop = new SceneObject("Backdrop") { Layer = Layers.UI, LocalPosition = new(Screen.Size / 2, 0) };
        backdrop.Add(
            new SpriteRenderer
            {
                Texture = Texture.Paint(360, 640, uv => Color.Lerp(Color.Hex(0x0E1428), Color.Hex(0x1B2550), uv.Y)),
                Size = Screen.Size,
            }
        );
        var root = new SceneObject("Bare sprites", eye, backdrop);
        root.Add<Drift>();
        return root;
    }

    /// <summary>Moves every sprite a little each frame, as a battle moves its figures.</summary>
    sealed class Drift : Script
    {
        readonly List<(SceneObject Sprite, Vector2 Start, float Phase)> _sprites = [];

        protected override void OnFirstFrame()
        {
            // The fixed seed gives the same places, hues and phases on each run, so measurements
            // stay comparable. An extra draw inside the loop would shift all values after it.
            var random = new Random(1);
            for (var i = 0; i < Count; i++)
            {
                var start = new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
                var sprite = new SceneObject($"Sprite {i}") { Layer = Layers.UI, LocalPosition = new(start, -1) };
                sprite.Add(
                    new SpriteRenderer
                    {
                        Texture = EffectTextures.Glow,
                        Size = new(Side),
                        Color = Color.FromHsv(random.NextSingle(), 0.6f, 1),
                    }
                );
                sprite.SetParent(Object);
                _sprites.Add((sprite, start, random.NextSingle() * MathF.Tau));
            }
        }

        protected override void OnFrame()
        {
            var time = Clock.RealTime;
            // Each place is worked out from the start point, not added to the last one, so frame
            // rate causes no drift. With time + phase at 0 a sprite sits 40 to the right of its
            // start.
            foreach (var (sprite, start, phase) in _sprites)
                sprite.LocalPosition = new(
                    start + new Vector2(MathF.Cos(time + phase), MathF.Sin(time + phase)) * 40,
                    -1
                );
        }
    }
}
