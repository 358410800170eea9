/*
 * Runs two developer screens in a game started in developer mode: the camera capture, which writes
 * numbered PNG files into a folder, and the social sign-in, which writes its answers as texts. The
 * capture tests give the component a fresh temporary folder, step the host frame by frame and then
 * inspect the files with Pictures and SizeOf.
 */
using Quillane.DevTools;
using QuillaneGames;

namespace Quillane.Client.Tests.DevTools;

public sealed class DeveloperSampleTests() : GameTest(developer: true)
{
    [Fact]
    public void A_recording_takes_its_first_picture_at_once_and_one_each_interval_named_and_sized_as_set()
    {
        Open(CameraCaptureScene.SceneName);
        var capture = SceneDirector.Find<CameraCapture>()!;
        var folder = Directory.CreateTempSubdirectory("capture-").FullName;
        capture.Path = folder;
        capture.m_Width = 64;
        capture.m_Height = 48;
        // The object starts inactive, so a search without includeInactive would miss it.
        var recording = SceneDirector.FindObject("Recording", includeInactive: true)!;
        Assert.False(recording.Active);

        capture.StartCapture();
        Assert.True(recording.Active);
        Host.Step();
        Assert.Equal(["Captrue_0.png"], Pictures(folder));

        // At 30 frames a second the interval of a thirtieth is only passed every second frame.
        Host.Step(120);
        // The recording ends by itself: 45 pictures at every second frame need 1 + 2 * 44 = 89
        // frames, fewer than the 121 stepped.
        Assert.False(capture.Started);
        Assert.False(recording.Active);
        var names = Pictures(folder);
        Assert.Equal(45, names.Length);
        // Both sides are sorted as text, where "Captrue_10.png" comes before "Captrue_2.png";
        // numeric order would not match.
        Assert.Equal([.. Enumerable.Range(0, 45).Select(i => $"Captrue_{i}.png").Order()], names);
        Assert.All(names, name => Assert.Equal((64, 48), SizeOf(Path.Combine(folder, name))));
        // The folder and the name are joined as the platform joins them, not with a backslash.
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(folder)!), file => file.Contains('\\'));
    }

    [Fact]
    public void Stopping_ends_the_recording_at_once_and_the_next_starts_counting_again()
    {
        Open(CameraCaptureScene.SceneName);
        var capture = SceneDirector.Find<CameraCapture>()!;
        var folder = Directory.CreateTempSubdirectory("capture-").FullName;
        capture.Path = folder;
        capture.m_CaptureName = "Shot";

        capture.StartCapture();
        Host.Step(10);
        capture.StopCapture();
        Assert.False(capture.Started);
        Assert.False(SceneDirector.FindObject("Recording", includeInactive: true)!.Active);
        int taken = Pictures(folder).Length;
        Host.Step(30);
        Assert.Equal(taken, Pictures(folder).Length);

        // With the first picture gone, its return proves that the second recording counts from 0
        // again.
        File.Delete(Path.Combine(folder, "Shot_0.png"));
        capture.StartCapture();
        Host.Step();
        Assert.True(File.Exists(Path.Combine(folder, "Shot_0.png")));
    }

    [Fact]
    public void The_sign_in_buttons_write_what_the_service_answers()
    {
        Open(SocialTestScene.SceneName);
        Click("Sign in");
        Click("Google init");
        Click("Sign in");
        Click("User info");
        Click("Sign out");

        var log = string.Join("\n", Texts);
        // The texts are joined in order, so this also checks that the first sign-in, clicked
        // before the init, gets no "SignIn" answer.
        Assert.Contains(
            "OnClickSignIn\nOnClickGooglePlayInit\nOnClickSignIn\nSignIn : True\nOnClickUserInfo\n"
                + "GetUserInfo : Success\nid :  / name :  / imegeUrl : \nOnClickSignOut",
            log
        );
    }

    static string[] Pictures(string folder) =>
        [.. Directory.GetFiles(folder).Select(file => Path.GetFileName(file)).Order()];

    /// <summary>The width and height in a PNG's header.</summary>
    static (int, int) SizeOf(string file)
    {
        // A PNG has an 8-byte signature, then the header chunk's length and type of 4 bytes each,
        // so the width stands at byte 16 and the height at 20, both big-endian.
        var bytes = File.ReadAllBytes(file);
        return (
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))
        );
    }
}
