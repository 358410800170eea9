namespace Quillane.TestScenes;

/// <summary>
/// "Cover.NAME": striped pictures under a picture as large as the screen that may or may not hide them, drawn in each
/// of the ways that decide whether what lies under it can be left out. Wherever the upper picture does not hide every
/// pixel, the stripes must show through exactly as they would if they were drawn.
/// </summary>
sealed class CoverSamples : GameArea
{
    static readonly Texture s_stripes = Texture.Paint(
        72,
        128,
        uv => Color.Hex(((int)(uv.X * 12) + (int)(uv.Y * 20)) % 2 == 0 ? 0xFF5D73u : 0x38D6FFu)
    );

    static readonly Texture s_cover = Texture.Paint(
        90,
        160,
        uv => Color.Lerp(Color.Hex(0x1B2550), Color.Hex(0xFFC83D), uv.Y * 0.6f + uv.X * 0.4f)
    );

    /// <summary>The cover's picture with one texel that lets the stripes through.</summary>
    static readonly Texture s_coverWithHole = WithHole();

    static readonly Rect s_screen = new(0, 0, Screen.Width, Screen.Height);

    public override void Register()
    {
        Sample("Plain", list => Cover(list));
        Sample("SeeThroughTexel", list => list.Quad(s_coverWithHole, s_screen, Rect.Unit, Color.White));
        Sample("FadedTint", list => Cover(list, material: new() { Color = Color.White.WithAlpha(0.98f) }));
        Sample("FadedVertices", list => list.Quad(s_cover, s_screen, Rect.Unit, new Color32(255, 255, 255, 250)));
        Sample(
            "Clipped",
            list =>
            {
                list.PushClip(new(40, 60, Screen.Width - 80, Screen.Height - 120));
                Cover(list);
                list.PopClip();
            }
        );
        Sample(
            "SoftEdged",
            list =>
            {
                list.PushClip(s_screen, new(30, 30));
                Cover(list);
                list.PopClip();
            }
        );
        Sample("FrontOnly", list => Cover(list, material: new() { Faces = Faces.Front }));
        Sample("Turned", list => Cover(list, Around(Matrix4x4.CreateRotationZ(0.02f) * Matrix4x4.CreateScale(1.1f))));
        Sample("TurnedQuarter", list => Cover(list, Around(Matrix4x4.CreateRotationZ(MathF.PI / 2)), sideways: true));
        Sample("Mirrored", list => Cover(list, Around(Matrix4x4.CreateScale(-1, 1, 1))));
        Sample("Shrunk", list => Cover(list, Around(Matrix4x4.CreateScale(0.98f))));
        // Past the centre of every pixel, yet short of the corners of each pixel along the sides.
        Sample("ShortOfTheEdges", list => list.Quad(s_cover, Inset(0.2f), Rect.Unit, Color.White));
        // Beyond the camera's reach, so that nothing of it is drawn.
        Sample("BeyondTheFarPlane", list => Cover(list, Matrix4x4.CreateTranslation(0, 0, 50)), far: 20);
        // Tipped back so far that the camera sees it upright and whole, but its ends lie before and beyond its reach.
        Sample(
            "AcrossTheNearPlane",
            list =>
            {
                const float Tilt = 1.4f;
                var stretched = Matrix4x4.CreateScale(1, 1 / MathF.Cos(Tilt), 1) * Matrix4x4.CreateRotationX(Tilt);
                Cover(list, Around(stretched));
            },
            far: 200
        );
        SceneCatalogue.Register(
            "Cover.InALaterCamera",
            () => new("Cover sample", Camera(far: 1000), Drawing(Stripes), LaterCamera(list => Cover(list)))
        );
        SceneCatalogue.Register("Cover.IntoPicture", IntoPicture);
        SceneCatalogue.Register(
            "Cover.OtherCanvasBetween",
            () =>
            {
                var (eye, picture) = PictureCamera(list =>
                    list.Quad(s_stripes, new(0, 0, 64, 64), Rect.Unit, Color.White)
                );
                return new(
                    "Cover sample",
                    Camera(far: 1000),
                    eye,
                    Drawing(list => Stripes(list)),
                    Shown(picture),
                    Drawing(list => Cover(list), depth: 2)
                );
            }
        );
    }

    static void Sample(string name, Action<DrawList> cover, float far = 1000) =>
        SceneCatalogue.Register(
            $"Cover.{name}",
            () =>
                new SceneObject(
                    "Cover sample",
                    Camera(far),
                    Drawing(list =>
                    {
                        Stripes(list);
                        cover(list);
                    })
                )
        );

    /// <summary>The same under a camera that draws into a picture, shown at half size on the screen.</summary>
    static SceneObject IntoPicture()
    {
        var (eye, picture) = PictureCamera(list =>
        {
            Stripes(list);
            Cover(list, Matrix4x4.CreateScale(0.5f, 0.5f, 1));
        });
        return new("Cover sample", Camera(far: 1000), eye, Drawing(Stripes), Shown(picture));
    }

    /// <summary>A camera that draws one layer into a picture of half the screen's size.</summary>
    static (SceneObject Eye, RenderTexture Picture) PictureCamera(Action<DrawList> paint)
    {
        const int PictureLayer = 9;
        var picture = new RenderTexture(Screen.Width / 2, Screen.Height / 2) { Name = "Cover sample picture" };
        var eye = new SceneObject("Picture Camera") { LocalPosition = new(Screen.Size / 4, -10) };
        eye.Add(
            new Camera
            {
                Target = picture,
                Orthographic = true,
                OrthographicSize = Screen.Height / 4,
                Clear = ClearMode.Color,
                CullingMask = 1 << PictureLayer,
            }
        );
        var drawing = new SceneObject("Picture drawing") { Layer = PictureLayer };
        drawing.Add(new Sketch { Paint = paint });
        return (new("Picture", eye, drawing), picture);
    }

    /// <summary>A picture at half the screen's size in its middle, over the first drawing and under the second.</summary>
    static SceneObject Shown(Texture picture)
    {
        var shown = new SceneObject("Shown picture") { Layer = Layers.UI, LocalPosition = new(0, 0, -0.005f) };
        shown.Add(
            new Sketch
            {
                Paint = list =>
                    list.Quad(picture, new(Screen.Width / 4, Screen.Height / 4, 360, 640), Rect.Unit, Color.White),
            }
        );
        return shown;
    }

    static SceneObject Camera(float far)
    {
        var eye = new SceneObject("Camera") { LocalPosition = new(Screen.Size / 2, -10) };
        eye.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Screen.Height / 2,
                Clear = ClearMode.Color,
                Far = far,
                CullingMask = 1 << Layers.UI,
            }
        );
        return eye;
    }

    /// <summary>A camera over the first, which draws only what it is given, and clears nothing.</summary>
    static SceneObject LaterCamera(Action<DrawList> paint)
    {
        const int LaterLayer = 10;
        var eye = new SceneObject("Later Camera") { LocalPosition = new(Screen.Size / 2, -10) };
        eye.Add(
            new Camera
            {
                Depth = 1,
                Orthographic = true,
                OrthographicSize = Screen.Height / 2,
                CullingMask = 1 << LaterLayer,
            }
        );
        var drawing = new SceneObject("Later drawing") { Layer = LaterLayer };
        drawing.Add(new Sketch { Paint = paint });
        return new("Later", eye, drawing);
    }

    static SceneObject Drawing(Action<DrawList> paint, int depth = 0)
    {
        var drawing = new SceneObject($"Drawing {depth}")
        {
            Layer = Layers.UI,
            LocalPosition = new(0, 0, -depth * 0.01f),
        };
        drawing.Add(new Sketch { Paint = paint });
        return drawing;
    }

    /// <summary>Two pictures of stripes, the second smaller and turned, so that each is a call of its own.</summary>
    static void Stripes(DrawList list)
    {
        list.Quad(s_stripes, s_screen, Rect.Unit, Color.White);
        var transform = list.Transform;
        list.Transform = Around(Matrix4x4.CreateRotationZ(0.3f)) * transform;
        list.Quad(s_stripes, new(160, 400, 400, 480), Rect.Unit, new Color32(255, 255, 255, 200), Material.Additive);
        list.Transform = transform;
    }

    static void Cover(DrawList list, Matrix4x4? placed = null, Material? material = null, bool sideways = false)
    {
        var transform = list.Transform;
        list.Transform = (placed ?? Matrix4x4.Identity) * transform;
        var area = sideways
            ? new Rect(
                (Screen.Width - Screen.Height) / 2f,
                (Screen.Height - Screen.Width) / 2f,
                Screen.Height,
                Screen.Width
            )
            : s_screen;
        list.Quad(s_cover, area, Rect.Unit, Color.White, material);
        list.Transform = transform;
    }

    /// <summary>A change about the screen's centre.</summary>
    static Matrix4x4 Around(Matrix4x4 change) =>
        Matrix4x4.CreateTranslation(-Screen.Width / 2f, -Screen.Height / 2f, 0)
        * change
        * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);

    static Rect Inset(float by) => new(by, by, Screen.Width - 2 * by, Screen.Height - 2 * by);

    static Texture WithHole()
    {
        var pixels = s_cover.ReadPixels();
        pixels[pixels.Length / 2 + 45] = default;
        return new(90, 160, pixels);
    }
}
