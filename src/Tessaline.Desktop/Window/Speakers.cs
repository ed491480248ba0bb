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
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        }

        if (stream is not null && SDL_ResumeAudioStreamDevice(stream)) world.Audio.Output = mixer.Target;
        else world.Log.Note($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.Dispose();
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
