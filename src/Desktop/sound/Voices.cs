using System.Diagnostics;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>The few copies of one effect that may sound together. One more takes the place of the oldest.</summary>
sealed class Voices : IDisposable
{
    const int Count = 4;

    /// <summary>Copies that start closer than this are heard as one, only so loud that it distorts.</summary>
    static readonly TimeSpan ShortestGap = TimeSpan.FromMilliseconds(40);

    readonly Sound samples;
    readonly Sound[] voices = new Sound[Count];
    readonly bool[] held = new bool[Count];
    long lastStart;
    int oldest;

    public Voices(AudioClip clip)
    {
        samples = Raylib.LoadSound(clip.File);
        for (var i = 0; i < Count && Raylib.IsSoundValid(samples); i++)
            voices[i] = Raylib.LoadSoundAlias(samples);
    }

    public void Play(float volume)
    {
        if (Stopwatch.GetElapsedTime(lastStart) < ShortestGap)
            return;

        lastStart = Stopwatch.GetTimestamp();
        Raylib.SetSoundVolume(voices[oldest], volume);
        Raylib.PlaySound(voices[oldest]);
        oldest = (oldest + 1) % Count;
    }

    public void SetHeld(bool hold)
    {
        for (var i = 0; i < Count; i++)
        {
            if (hold && Raylib.IsSoundPlaying(voices[i]))
            {
                held[i] = true;
                Raylib.PauseSound(voices[i]);
            }
            else if (!hold && held[i])
            {
                held[i] = false;
                Raylib.ResumeSound(voices[i]);
            }
        }
    }

    public void Dispose()
    {
        Array.ForEach(voices, Raylib.UnloadSoundAlias);
        Raylib.UnloadSound(samples);
    }
}
