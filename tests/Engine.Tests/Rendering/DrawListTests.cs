/*
 * Checks how a recorded frame orders and joins its draw calls, and how skins, materials and steady
 * frames behave. Tests put renderers in the scene, some of them Painters that issue draw commands
 * directly, and then read the passes, calls, indices and vertices of the list that Graphics.Record
 * returns. Cameras are drawn one after another, each with its own pass. Sprite and Solid name the
 * texture or material after the object, so the order of calls can be compared as names.
 */
using Quillane.Engine.Rendering;

namespace Quillane.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// The host is created ahead of the camera field below, which places an object in its scene;
    /// fields are initialised in the order they are written.
    /// </summary>
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Half the height is 640 units, so on a 720 by 1280 screen one unit is one pixel and the
    /// origin is at the middle.
    /// </summary>
    readonly Camera _camera = SceneObject
        .Create("Camera")
        .Add(new Camera { Orthographic = true, OrthographicSize = 640 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Translucent_things_go_by_layer_then_order_then_distance()
    {
        SortingLayers.Define("Front");
        // The farthest sprite would be drawn first by distance alone. It comes last because its
        // layer counts before order and distance, just as "high order" comes after "near" in spite
        // of its distance.
        Sprite("front layer", z: 50).SortingLayer = "Front";
        Sprite("high order", z: 40).SortingOrder = 1;
        Sprite("near", z: 5);
        Sprite("far", z: 30);
        Sprite("far, and later", z: 30);
        Sprite("masked out", z: 1).Object.Layer = 3;
        Sprite("disabled", z: 1).Enabled = false;
        // Only layer 0 is left visible, which hides "masked out" on layer 3.
        _camera.CullingMask = 1;

        var names = Graphics.Record().TranslucentCalls.ToArray().Select(call => call.Texture.Name);

        Assert.Equal(["far", "far, and later", "near", "high order", "front layer"], names);
    }

    [Fact]
    public void Neighbours_share_a_call_until_the_clip_changes_and_clips_nest()
    {
        Paint(list =>
        {
            Square(list);
            Square(list);
            list.PushClip(new(0, 0, 360, 320));
            list.PushClip(new(-100, -100, 280, 5000));
            Square(list);
            // Lies wholly outside the clips already pushed, so nothing is left of it and the
            // square under it makes no call.
            list.PushClip(new(-300, 0, 10, 10));
            Square(list);
        });
        // A second painter starts without a clip, although the first one never popped its own.
        Paint(Square);

        var calls = Graphics.Record().TranslucentCalls.ToArray();

        Assert.Equal([12, 6, 6], calls.Select(call => call.IndexCount));
        // The two clips overlap in 0 to 180 by 0 to 320. On a 720 by 1280 screen with the origin
        // at the middle, that is a quarter of each side, starting at 0.5.
        Assert.Equal(new Rect(0.5f, 0.5f, 0.25f, 0.25f), calls[1].Clip.Area);
        Assert.Equal(Clip.None, calls[2].Clip);
    }

    /// <summary>
    /// Each picture is 10 wide. In the fifth case a20 merely touches the edge of b10, which ends at
    /// 20, and still stays behind it, while a200 is free to go back to a0. In the last, a55 covers
    /// part of b50 and starts a new call; a62 overlaps a55 and has to be drawn after it, so it
    /// joins that one and not a0.
    /// </summary>
    [Theory]
    // Pictures at x: each joins the last call of its texture unless something between covers some of its place.
    [InlineData("a0 b100 a200", "a0+a200 b100")]
    [InlineData("a0 b100 a100", "a0 b100 a100")]
    [InlineData("a0 b100 c300 a200 b400", "a0+a200 b100+b400 c300")]
    [InlineData("a0 b5 a100 a8", "a0+a100 b5 a8")]
    [InlineData("a0 b10 a20 a200 b400", "a0+a200 b10+b400 a20")]
    [InlineData("a0 b50 a55 a62", "a0 b50 a55+a62")]
    public void Batches_of_one_texture_join_across_what_does_not_cover_them(string drawn, string calls)
    {
        var textures = new Dictionary<char, Texture>();
        var quads = drawn.Split(' ');
        Paint(list =>
        {
            foreach (var quad in quads)
            {
                // One texture object for each letter, because calls join only when they use the
                // same texture.
                var texture = textures.TryGetValue(quad[0], out var known)
                    ? known
                    : textures[quad[0]] = new(1, 1, [new Color32(255, 255, 255)]) { Name = quad[0].ToString() };
                list.Quad(texture, new(float.Parse(quad[1..]), 0, 10, 10), Rect.Unit, new Color32(255, 255, 255));
            }
        });

        var list = Graphics.Record();

        // Turns each call back into the notation of the cases: a quad takes six indices, and the
        // vertex behind its first index gives the x of its left edge.
        var found = list
            .TranslucentCalls.ToArray()
            .Select(call =>
                string.Join(
                    '+',
                    list.Indices.Slice(call.FirstIndex, call.IndexCount)
                        .ToArray()
                        .Chunk(6)
                        .Select(quad => call.Texture.Name + list.Vertices[quad[0]].Position.X)
                )
            );
        Assert.Equal(calls, string.Join(' ', found));
    }

    [Fact]
    public void No_batch_joins_another_across_a_mesh()
    {
        var texture = new Texture(1, 1, [new Color32(255, 255, 255)]);
        Paint(list =>
        {
            list.Quad(texture, new(0, 0, 10, 10), Rect.Unit, new Color32(255, 255, 255));
            // The mesh is far from both quads and covers neither, yet the second quad may not be
            // moved ahead of it: three calls, not two.
            list.Mesh(Mesh.Quad, [Material.Default], Matrix4x4.CreateTranslation(500, 500, 0));
            list.Quad(texture, new(100, 0, 10, 10), Rect.Unit, new Color32(255, 255, 255));
        });

        Assert.Equal(3, Graphics.Record().TranslucentCalls.Length);
    }

    [Fact]
    public void Backdrops_follow_the_other_solid_surfaces_of_their_camera()
    {
        var sky = Material.Unlit(null, BlendMode.Opaque);
        // The sky is created first and stands between the two others in depth, so neither creation
        // nor distance would put it last; this flag does.
        sky.Backdrop = true;
        Solid("sky", sky, z: 20);
        Solid("far", Material.Lit(), z: 30);
        Solid("near", Material.Lit(), z: 5);
        var overlay = SceneObject.Create("Overlay").Add(new Camera { Depth = 1, Clear = ClearMode.Depth });
        Solid("ahead", Material.Lit(), z: 1).Object.Layer = 4;
        (_camera.CullingMask, overlay.CullingMask) = (1, 1 << 4);

        var list = Graphics.Record();

        // A pass stores the range of its calls within the list's shared array, so slicing by it
        // gives the calls of one camera.
        string[] Solids(DrawPass pass) =>
            [.. list.SolidCalls[pass.SolidCalls].ToArray().Select(call => call.Material.Name)];
        Assert.Equal(["far", "near", "sky"], Solids(list.Passes[0]));
        Assert.Equal(["ahead"], Solids(list.Passes[1]));
    }

    [Fact]
    public void Cameras_draw_by_depth_with_targets_first_and_never_share_a_call()
    {
        var under = SceneObject.Create("Under").Add(new Camera { Depth = -1 });
        // A depth of 9 would put the mirror last, but a camera that draws into a texture goes
        // first, so that the picture is ready for the others.
        var mirror = SceneObject.Create("Mirror").Add(new Camera { Depth = 9, Target = new(8, 8) });
        Paint(Square);

        var list = Graphics.Record();

        Assert.Equal([mirror, under, _camera], list.Passes.ToArray().Select(pass => pass.Camera));
        // The one square is drawn once for each of the three cameras, and the equal calls are not
        // joined across passes.
        Assert.Equal(3, list.TranslucentCalls.Length);
    }

    [Fact]
    public void A_skin_follows_the_bones_of_whichever_skeleton_it_is_bound_to()
    {
        var mesh = new Mesh
        {
            Positions = [new(0, 1, 0), new(0, 2, 0), new(1, 0, 0)],
            Indices = [0, 1, 2],
            Weights = [new(0, 0.5f, 1, 0.5f), new(1), new(0)],
            BoneNames = ["Hips", "Arm"],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
        };
        var skin = SceneObject.Create("Skin").Add(new SkinnedMeshRenderer { Mesh = mesh });
        var arm = new SceneObject("Arm") { LocalPosition = new(4, 1, 0), LocalEulerAngles = new(0, 0, 90) };

        // Binding to a rig without "Arm" reports failure, and the same skin can be bound again to
        // one that has it.
        Assert.False(skin.BindTo(new("Rig", new SceneObject("Hips"))));
        Assert.True(skin.BindTo(new("Rig", new SceneObject("Hips", arm))));

        var posed = new MeshVertex[mesh.Positions.Length];
        skin.Pose(posed);
        // The arm's bind pose takes 1 off the height before the bone turns and moves the vertex.
        // The first goes to (4, 1, 0) by the arm and stays at (0, 1, 0) by the hips, so half of
        // each gives (2, 1, 0). The second becomes (0, 1, 0), turns to (−1, 0, 0) and ends at (3,
        // 1, 0).
        Assert.Equal(
            [new(2, 1, 0), new(3, 1, 0), new Vector3(1, 0, 0)],
            posed.Select(vertex => Vector3.Round(vertex.Position * 100) / 100)
        );
        // Without a device the list holds room for the vertices, and nothing is skinned.
        Assert.Equal(mesh.Positions.Length, Graphics.Record().PosedVertices.Length);
    }

    [Fact]
    public void The_vertices_of_a_bone_that_the_skeleton_lacks_go_with_its_root()
    {
        var mesh = new Mesh
        {
            Positions = [new(0, 1, 0), new(0, 2, 0), new(1, 0, 0)],
            Indices = [0, 1, 2],
            Weights = [new(0), new(1), new(0)],
            BoneNames = ["Hips", "Cape"],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
        };
        var skin = SceneObject.Create("Skin").Add(new SkinnedMeshRenderer { Mesh = mesh });
        var hips = new SceneObject("Hips") { LocalPosition = new(0, 3, 0) };
        Assert.False(skin.BindTo(hips));
        var posed = new MeshVertex[mesh.Positions.Length];

        skin.Pose(posed);
        // The root lifts the vertex from 2 to 5. The bind pose of the missing "Cape" is left out,
        // or the result would be 4.
        Assert.Equal(new Vector3(0, 5, 0), posed[1].Position);
        // With no root to follow either, the vertex stays where the mesh has it.
        skin.RootBone = null;
        skin.Pose(posed);
        Assert.Equal(new Vector3(0, 2, 0), posed[1].Position);
    }

    [Fact]
    public void Tinting_one_renderer_leaves_its_template_and_its_copies_alone()
    {
        var shared = Material.Lit();
        var first = SceneObject.Create("First").Add(new MeshRenderer { SharedMaterial = shared });
        // Reading Material gives the renderer a material of its own, the same one at each read, so
        // the colour does not reach the shared template.
        first.Material.Color = Color.Red;
        var second = first.Object.Copy().Get<MeshRenderer>()!;
        // Sets by property name what Color reads, and the copy must have its own material for the
        // first to stay red.
        second.Material.SetColor("_Color", Color.Blue);

        Assert.Same(first.Material, first.Material);
        Assert.Equal([Color.White, Color.Red, Color.Blue], [shared.Color, first.Material.Color, second.Material.Color]);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Sprite("sprite", z: 3);
        Paint(list => Font.Bold.Draw(list, "Level ★ 12", default, 24, Color.White, outline: 2));
        var effect = SceneObject.Create("Effect");
        effect.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = Material.Lit() });
        // Looping keeps particles coming through the measured frames, so the emitter does not
        // reach its ending and destroy the object.
        effect.Add(
            new ParticleEmitter
            {
                Rate = 30,
                Loops = true,
                Ending = EmitterEnding.Destroy,
            }
        );
        effect.Add(new LineRenderer());
        effect.Add(new TrailRenderer());
        // Lets buffers and caches grow to the size they need, so that the 30 frames after it show
        // only what a frame costs again and again.
        Frames(90);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static MeshRenderer Solid(string name, Material material, float z)
    {
        // Renames the material itself, so each call needs one of its own for the names to tell the
        // surfaces apart.
        material.Name = name;
        return new SceneObject(name) { LocalPosition = new(0, 0, z) }
            .Spawn()
            .Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
    }

    /// <summary>
    /// The place is fixed, so two of these cover each other and can share a call only when nothing
    /// that covers them comes between.
    /// </summary>
    static void Square(DrawList list) => list.Quad(null, new(0, 0, 10, 10), Rect.Unit, Color.White);

    static void Paint(Action<DrawList> paint) => SceneObject.Create("Painter").Add(new Painter(paint));

    /// <summary>
    /// A new texture for each sprite keeps the calls apart, one for each name.
    /// </summary>
    static SpriteRenderer Sprite(string name, float z) =>
        new SceneObject(name) { LocalPosition = new(0, 0, z) }
            .Spawn()
            .Add(new SpriteRenderer { Texture = new(1, 1, new Color32[1]) { Name = name } });

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            Graphics.Record();
        }
    }

    /// <summary>
    /// Runs the given action once for each camera that draws it, so the action must not count on
    /// being called once a frame.
    /// </summary>
    sealed class Painter(Action<DrawList> paint) : Renderer
    {
        protected internal override void Draw(DrawList list) => paint(list);
    }
}
