/*
 * Plays one clip through raylib, streamed if it loops and loaded whole if not. Start picks the
 * kind, whose constructor loads the clip and begins playback at once. Update, called repeatedly,
 * merges pause and suspension into one running state and feeds the clip; Dispose unloads it.
 */
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>The lasting clip of an audio source, from its start until it is stopped.</summary>
abstract class Track : IDisposable
{
    /// <summary>
    /// True from the outset because both constructors start playback; it holds the state last
    /// passed to SetRunning.
    /// </summary>
    bool running = true;

    public bool IsPaused { get; set; }

    /// <summary>Only loops are streamed, because the library cuts the last buffers off a stream that ends.</summary>
    public static Track Start(AudioClip clip, bool loop, float volume) =>
        loop ? new Streamed(clip, volume) : new Decoded(clip, volume);

    public void Update(float volume, bool suspended)
    {
        // Either reason alone halts the clip: if IsPaused is still true when suspension ends, both
        // sides stay false and nothing resumes.
        if (running != !(IsPaused || suspended))
        {
            running = !running;
            SetRunning(running);
        }

        // A halted clip ignores volume changes; on resuming, the current volume is applied in the
        // same call.
        if (running)
            Feed(volume);
    }

    public abstract void Dispose();

    protected abstract void SetRunning(bool run);

    protected abstract void Feed(float volume);

    sealed class Streamed : Track
    {
        readonly Music music;

        public Streamed(AudioClip clip, float volume)
        {
            music = Raylib.LoadMusicStream(clip.File);
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
        }

        public override void Dispose() => Raylib.UnloadMusicStream(music);

        protected override void SetRunning(bool run)
        {
            if (run)
                Raylib.ResumeMusicStream(music);
            else
                Raylib.PauseMusicStream(music);
        }

        protected override void Feed(float volume)
        {
            Raylib.SetMusicVolume(music, volume);
            // Refills the stream's buffers as they are played, so long gaps between calls would be
            // heard as dropouts.
            Raylib.UpdateMusicStream(music);
        }
    }

    sealed class Decoded : Track
    {
        readonly Sound sound;

        public Decoded(AudioClip clip, float volume)
        {
            sound = Raylib.LoadSound(clip.File);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }

        public override void Dispose() => Raylib.UnloadSound(sound);

        protected override void SetRunning(bool run)
        {
            if (run)
                Raylib.ResumeSound(sound);
            else
                Raylib.PauseSound(sound);
        }

        protected override void Feed(float volume) => Raylib.SetSoundVolume(sound, volume);
    }
}
