using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

public sealed class SoundDevice : IAudioDevice, IDisposable
{
    /// <summary>Two such buffers carry the music over a third of a second without a frame.</summary>
    const int StreamBufferFrames = 16384;

    readonly Dictionary<AudioClip, Voices> effects = [];
    readonly Dictionary<AudioSource, Track> tracks = [];
    bool isSuspended;

    SoundDevice() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);

    /// <summary>Null where there is nothing to play on.</summary>
    public static SoundDevice? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!effects.TryGetValue(clip, out var voices))
            effects[clip] = voices = new Voices(clip);

        voices.Play(volume);
    }

    public void Play(AudioSource source)
    {
        if (tracks.TryGetValue(source, out var track))
            track.IsPaused = false;
        else if (source.Clip is { } clip)
            tracks[source] = Track.Start(clip, source.Loop, source.Volume);
    }

    public void Pause(AudioSource source) => tracks.GetValueOrDefault(source)?.IsPaused = true;

    public void Stop(AudioSource source)
    {
        if (tracks.Remove(source, out var track))
            track.Dispose();
    }

    public void SetSuspended(bool suspended)
    {
        isSuspended = suspended;
        foreach (var voices in effects.Values)
            voices.SetHeld(suspended);
    }

    /// <summary>To be called for every frame, paused or not.</summary>
    public void Update()
    {
        foreach (var (source, track) in tracks)
            track.Update(source.Volume, isSuspended);
    }

    public void Dispose()
    {
        foreach (var sound in tracks.Values.Concat<IDisposable>(effects.Values))
            sound.Dispose();

        Raylib.CloseAudioDevice();
    }

    /// <summary>ALSA prints a screenful of complaints on a machine without a sound card.</summary>
    static unsafe void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }
}
