using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>The sound card, fed by a <see cref="Mixer"/> from the device's own thread.</summary>
public sealed unsafe class SoundDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// The library turns a stream in the middle down by its pan law, to 0.5 × 0.5 × (3 - 0.5²) on either side; the
    /// stream's volume gives that back, so that the card gets the mixer's samples as they are.
    /// </summary>
    const float CentredPanLevel = 0.6875f;

    /// <summary>What the log says when there is nothing to play on.</summary>
    public const string Missing = "No sound device was found: the game plays without sound";

    /// <summary>The card asks for frames through a callback that carries no state of ours.</summary>
    static Mixer? feeding;

    readonly Mixer mixer;
    readonly AudioStream stream;

    SoundDevice(Mixer mixer)
    {
        this.mixer = mixer;
        feeding = mixer;
        stream = Raylib.LoadAudioStream(Mixer.Rate, 32, 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, 1 / CentredPanLevel);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null where there is nothing to play on.</summary>
    /// <param name="log">Told of clips that cannot be played.</param>
    public static SoundDevice? Open(Action<string> log)
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        return new SoundDevice(new Mixer(new ClipBank(log), Environment.TickCount, decodesAside: true));
    }

    public void PlayOnce(AudioClip clip, float volume) => mixer.PlayOnce(clip, volume);

    public void Play(AudioSource source) => mixer.Play(source);

    public void Pause(AudioSource source) => mixer.Pause(source);

    public void Stop(AudioSource source) => mixer.Stop(source);

    public void SetSuspended(bool suspended) => mixer.SetSuspended(suspended);

    public void Prepare(AudioClip clip) => mixer.Prepare(clip);

    /// <summary>To be called for every frame, paused or not.</summary>
    public void Update() => mixer.Update();

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        feeding = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mixer)
                mixer.Render(stereo);
            else
                stereo.Clear();
        }
        catch (Exception)
        {
            // An exception must not leave the device's thread, which would end the game; a fault is heard as silence.
            stereo.Clear();
        }
    }

    /// <summary>ALSA prints a screenful of complaints on a machine without a sound card.</summary>
    static void QuietenAlsa()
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
