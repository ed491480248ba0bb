using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tessaline.Desktop;

/// <summary>The sound card, which pulls from a mixer on a thread of its own. Without one the game plays on in silence.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BlockFloats = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer = new(new());

    public Speakers(World world)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Sound.SampleRate };
        var hasAlsa = HushTheSoundSystem();
        var isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (isStarted)
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        }

        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
        {
            world.Audio.Output = mixer.Target;
        }
        else if (!isStarted && OperatingSystem.IsLinux() && !hasAlsa)
        {
            // SDL names only the last of the sound systems that it tried, which is seldom the one that the machine lacks.
            world.Log.Note($"Playing without sound: no sound server answered, and ALSA's libasound.so.2 would not load ({SDL_GetError()})");
        }
        else
        {
            world.Log.Note($"Playing without sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    /// <summary>
    /// Linux's sound system tells the terminal, in eight lines of its own, that there is no sound card; the log says so once, above.
    /// </summary>
    /// <returns>Whether ALSA's library is there.</returns>
    private static bool HushTheSoundSystem()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Hush);
        }

        return true;
    }

    // The complaint's own arguments follow these, and are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hush(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockFloats];
        for (; bytesWanted > 0; bytesWanted -= BlockFloats * sizeof(float))
        {
            mixer.Read(new(block, BlockFloats));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFloats * sizeof(float));
        }
    }
}
