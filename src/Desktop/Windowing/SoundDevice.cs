using System.Runtime.InteropServices;
using Quillane.Engine.Audio;

namespace Quillane.Desktop;

/// <summary>Plays the engine's mix on the desktop's sound device. Without one, the game goes on in silence.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>0 when there is no device.</summary>
    readonly uint _device;

    public SoundDevice()
    {
        var format = new Sdl.AudioFormat
        {
            Frequency = Speakers.SampleRate,
            Format = Sdl.Signed16BitSamples,
            Channels = 2,
            Samples = 1024,
            Callback = &Fill,
        };
        Unheard();
        if (Sdl.InitSubSystem(Sdl.AudioSystem) == 0)
            _device = Sdl.OpenAudioDevice(0, 0, format, 0, 0);
        if (_device == 0)
            Log.Info($"No sound device was found, so the game is silent ({Sdl.LastError}).");
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_device != 0)
            Sdl.PauseAudioDevice(_device, paused ? 1 : 0);
    }

    public void Dispose()
    {
        if (_device != 0)
            Sdl.CloseAudioDevice(_device);
    }

    /// <summary>
    /// Linux's sound library writes its own complaints to the error output, such as a screenful at every start of a
    /// machine without a sound card. The game tells in one line that it is silent and why (its sound layer keeps the
    /// reason), so the library's are not written.
    /// </summary>
    static void Unheard()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Unsaid);
    }

    /// <summary>Takes the library's complaint, whose words would follow the format, and says nothing.</summary>
    [UnmanagedCallersOnly]
    static void Unsaid(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly]
    static void Fill(nint userData, byte* buffer, int bytes) => Speakers.Mix(new(buffer, bytes / sizeof(short)));
}
