/*
 * Runs the illustrations from the asset bundles on a headless host, without a game or server
 * around them. Bundles give templates, and the tests work on copies, stepping the host so that
 * animators and events move on. Log lines above the Info level are collected during the whole test
 * and fail it in Dispose, so a figure that plays but complains does not pass.
 */
using Quillane.Client.Battle;
using Quillane.Client.Story;
using Quillane.Engine.Animation;
using Quillane.Engine.Assets;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Tests.Story;

public sealed class IllustrationTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _complaints = [];

    public IllustrationTests()
    {
        new IllustrationArea().Register();
        Log.Written += Note;
    }

    static string Bundles => Path.Combine(ContentFolder.Hosted, "assetbundles");

    /// <summary>
    /// The handler is removed first, because Log.Written is static and would keep calling this
    /// instance. The assertion comes last, so the host is released even when it fails.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Note;
        _host.Dispose();
        Assert.Empty(_complaints);
    }

    [Fact]
    public void Every_illustration_plays_and_every_person_has_thirteen_faces()
    {
        var bundles = Directory.GetFiles(Bundles, "spine_*");
        Assert.NotEmpty(bundles);
        foreach (var template in bundles.SelectMany(path => AssetBundle.Open(path).LoadAll<SceneObject>()))
        {
            var figure = template.Copy();
            var skeleton = figure.Get<SkeletonRenderer>()!;
            _host.Step(2);
            var faces = new HashSet<string?>();
            for (var face = 0; face < 13; face++)
            {
                figure.Get<SpineEventController>()!.MakeEmotion(face);
                _host.Step();
                faces.Add(skeleton.AttachmentOf("face"));
            }
            // A person has a head bone and must show 13 different attachments for faces 0 to 12. A
            // figure without one gives the same answer each time, and a null counts as one entry
            // in the set.
            Assert.Equal(skeleton.FindBone("head") is null ? 1 : 13, faces.Count);
            figure.DestroyNow();
        }
    }

    [Fact]
    public void A_copy_blinks_and_sways_without_touching_another()
    {
        var template = Jorra("normal");
        var (calm, laughing) = (template.Copy().Get<SkeletonRenderer>()!, template.Copy().Get<SkeletonRenderer>()!);
        // With a fixed emotion and its animator off, this copy is a still reference: whatever
        // moves on it must have leaked from the other.
        laughing.Object.Get<SpineEmotioner>()!.EmotionType = 3;
        laughing.Object.Get<Animator>()!.Enabled = false;

        Assert.True(_host.RunUntil(() => calm.AttachmentOf("face") == "blink", 1));
        Assert.Equal("laugh", laughing.AttachmentOf("face"));
        Assert.True(_host.RunUntil(() => calm.AttachmentOf("face") == "calm", 0.3f));

        var hairTip = new Vector2(-150, 120);
        // The point lies where it does at rest, so the tail bone of the still copy has not moved.
        Assert.True(Vector3.Distance(new(hairTip, 0), laughing.PointToWorld("tail-left", hairTip)) < 0.01f);
        Assert.True(_host.RunUntil(() => Math.Abs(calm.PointToWorld("tail-left", hairTip).X - hairTip.X) > 8, 5));
    }

    [Fact]
    public void The_skill_cut_in_reports_its_skill_once_before_it_closes()
    {
        var reported = new List<int>();
        Jorra("skill").Copy().Get<SpineEventController>()!.OnSkillAction = reported.Add;
        // The skill is reported within 2.2 seconds. Ten more seconds carry the cut-in past its
        // end, where a repeat would add a second entry.
        _host.Run(2.2f);
        Assert.Equal([IllustrationMotions.SkillAttackType], reported);
        _host.Run(10);
        Assert.Equal([IllustrationMotions.SkillAttackType], reported);
    }

    /// <summary>
    /// Returns the template itself, so callers copy it before they change anything.
    /// </summary>
    static SceneObject Jorra(string variant) =>
        AssetBundle.Open(Path.Combine(Bundles, "spine_jorra_basic.hd")).Load<SceneObject>($"jorra_basic_{variant}")!;

    void Note(LogLine line)
    {
        if (line.Level != LogLevel.Info)
            _complaints.Add(line.Text);
    }
}
