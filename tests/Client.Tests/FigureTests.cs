/*
 * Checks the figure assets as a whole by walking the data tables, so a new row is covered without
 * a new test. Each figure is copied from the shared factory, posed or dressed, measured through
 * its skinned vertices and destroyed before the next. Two further tests cover paths that give no
 * figure and the places that load as scenes.
 */
using Quillane.Client.Figures;
using Quillane.Engine.Rendering;
using Quillane.Tables;

namespace Quillane.Client.Tests;

public sealed class FigureTests : GameTest
{
    /// <summary>
    /// Every fighter must have a clip for each of these names, as they are looked up by name in its
    /// clips.
    /// </summary>
    static readonly string[] s_reactions =
    [
        .. "idle rush dash return stun congeal groggy damage0 damage1 damage2 damage3 thrown dead appear victory".Split(),
    ];

    /// <summary>
    /// Rows that share a model are tested once, through the first of them; the lobby and costume
    /// paths used below are those of that row.
    /// </summary>
    static CharResourceData[] Models =>
        [
            .. DataStorage
                .FindAll<CharResourceData>(row => row.ModelResource != "")!
                .DistinctBy(row => row.ModelResource),
        ];

    /// <summary>
    /// Gathers the vertex positions of all skinned renderers as the bones stand now, so it must be
    /// called again after each animation step.
    /// </summary>
    static Vector3[] Skin(Figure figure) =>
        [
            .. figure
                .Object.GetAllInChildren<SkinnedMeshRenderer>()
                .SelectMany(renderer =>
                {
                    var posed = new MeshVertex[renderer.Mesh!.Positions.Length];
                    renderer.Pose(posed);
                    return posed.Select(vertex => vertex.Position);
                }),
        ];

    [Fact]
    public void Every_fighter_has_its_clips_and_links_and_stays_whole_through_them()
    {
        // Models from the character table are tried with their plain attacks, those from the
        // limiter table with their specials.
        var fighters = Models
            .Select(row => (row.ModelResource, Attacks: "attack0 attack1 attack2 attack3"))
            .Concat(
                DataStorage.FindAll<LimiterData>(_ => true)!.Select(row => (row.Resource, "special1 special2 special3"))
            )
            .ToArray();
        Assert.NotEmpty(fighters);
        foreach (var (path, attacks) in fighters)
        {
            // Works on a copy, because the figure is animated and destroyed here while the
            // factory's one is shared.
            var figure = FigureFactory.Shared.Figure(path)!.Copy();
            // Reads the link names by reflection, so a field added to FigureLinks is checked too;
            // a lookup that throws fails the test.
            Assert.All(typeof(FigureLinks).GetFields(), link => figure.Bone((string)link.GetValue(null)!));
            // The hit markers of an attack share out one whole, to three decimals: 0.3, 0.3 and
            // 0.4 would pass.
            Assert.All(
                attacks.Split(),
                name => Assert.Equal(1, figure.Clips[name].MarkersNamed(ClipSet.HitMarker).Sum(hit => hit.Value), 3)
            );
            foreach (string name in s_reactions.Concat(attacks.Split()))
            {
                figure.Animator.Play(name);
                for (int moment = 0; moment < 4; moment++)
                {
                    // Four quarter steps sample the clip at 25, 50, 75 and 100 percent of its
                    // length.
                    figure.Animator.Step(figure.Clips[name].Length / 4);
                    // A badly bound vertex lands far from the origin: a figure 2 high must keep
                    // every point within 5.
                    Assert.True(
                        Skin(figure).All(point => point.Length() < figure.Height * 2.5f),
                        $"{path} flies apart in {name}"
                    );
                }
            }
            figure.Object.DestroyNow();
        }
    }

    [Fact]
    public void Every_costume_fits_its_heroine_and_stands_her_on_the_ground()
    {
        var heroines = Models.Where(row => row.LobbyResource != "").ToArray();
        Assert.NotEmpty(heroines);
        foreach (var row in heroines)
        foreach (string costume in (string[])[row.Cloth, row.Cloth_2, row.Cloth_3, row.Underwear])
        {
            // Each costume goes on a fresh copy, so nothing of the one before is left on.
            var figure = FigureFactory.Shared.Figure(row.LobbyResource)!.Copy();
            figure.Wear(Resources.Load<SceneObject>(costume)!);
            Host.Step();

            Assert.Null(figure.Part("weapon"));
            // A null here would be a bone of the costume that found no match in the figure.
            Assert.DoesNotContain(null, figure.Part("body")!.Get<SkinnedMeshRenderer>()!.Bones);
            // The lowest vertex must lie within 0.02 of height zero, neither sunk nor floating.
            Assert.InRange(Skin(figure).Min(point => point.Y), -0.02f, 0.02f);
            figure.Object.DestroyNow();
        }
    }

    [Theory]
    [InlineData("figures/nobody")]
    [InlineData("figures/kavi_cloth1")]
    [InlineData("figures/hound_lobby")]
    [InlineData("Effects/spark")]
    public void Other_paths_are_no_figure(string path) => Assert.Null(FigureFactory.Shared.Figure(path));

    [Fact]
    public void Every_place_loads_as_a_scene_with_its_light()
    {
        // Additive loading keeps all places open together, so that the count below can compare
        // them at once.
        foreach (string place in FiguresArea.Places)
            SceneDirector.Load(place, LoadMode.Additive);
        Settle();

        Assert.Equal(FiguresArea.Places.Length, SceneDirector.FindAll<Atmosphere>().Count);
    }
}
