namespace Tornelo.Desktop;

/// <summary>
/// One clip sounding: read at its own pitch, at a gain that glides to its target within a block, and ramped in and out
/// so that neither its start, its end, a pause nor a cut clicks.
/// </summary>
sealed class Voice
{
    IClipFrames? samples;
    double position;
    double step;
    float pitch = 1;
    float gain;
    float targetGain;
    float envelope;
    float envelopeGoal = 1;
    bool isEnding;
    bool isPlaced;
    float room = 1;
    int roomFrames;

    /// <param name="samples">Null while a lasting clip is still being read: it waits silently at its start.</param>
    public Voice(AudioClip clip, IClipFrames? samples, long start)
    {
        (Clip, Role, Start) = (clip, SoundRole.Of(clip.Id), start);
        Samples = samples;
    }

    public AudioClip Clip { get; }

    public SoundRole Role { get; }

    /// <summary>Played by an audio source for as long as it asks, rather than once.</summary>
    public bool IsLasting { get; init; }

    /// <summary>Seconds into the clip at which it starts; a loop comes round to the clip's own start.</summary>
    public float StartSeconds { get; init; }

    /// <summary>The mixer's frame at which it was started.</summary>
    public long Start { get; }

    public bool Loop { get; set; }

    public IClipFrames? Samples
    {
        get => samples;
        set
        {
            samples = value;
            // The clip's frames that pass in one frame of the mixer.
            step = value is null ? 0 : pitch * value.Rate / (double)Mixer.Rate;
        }
    }

    /// <summary>A factor of its speed, 2 an octave up.</summary>
    public float Pitch
    {
        set
        {
            pitch = value;
            Samples = samples;
        }
    }

    /// <summary>The gain it glides to during the next block; the first one set is where it starts.</summary>
    public float Gain
    {
        set => (gain, targetGain) = (IsStarted ? gain : value, value);
    }

    /// <summary>Fading out for good, or done.</summary>
    public bool IsEnding => isEnding;

    public bool IsDone { get; private set; }

    bool IsStarted { get; set; }

    /// <summary>
    /// Frames of the ramp at its start, its natural end and a pause (a cut always takes <see cref="Mixer.FadeFrames"/>):
    /// long enough for a loop that may begin in the middle of a bar, short enough to keep the crack of a one-shot.
    /// </summary>
    int EdgeFrames => IsLasting ? Mixer.FadeFrames : Mixer.EdgeFrames;

    public void Hold(bool hold) => envelopeGoal = hold || isEnding ? 0 : 1;

    /// <summary>Steps back for the given frames, and then returns; see <see cref="Mixer.ImpactRoom"/>.</summary>
    public void MakeRoom(int frames) => roomFrames = Math.Max(roomFrames, frames);

    /// <summary>Fades out over <see cref="Mixer.FadeFrames"/>, and is done.</summary>
    public void End()
    {
        isEnding = true;
        envelopeGoal = 0;
    }

    /// <summary>Adds itself to interleaved stereo frames.</summary>
    public void MixInto(Span<float> stereo)
    {
        IsStarted = true;
        if (samples is null || IsDone)
            return;
        Place();

        var frames = stereo.Length / 2;
        var glide = (targetGain - gain) / frames;
        var envelopeStep = 1f / (isEnding ? Mixer.FadeFrames : EdgeFrames);
        for (var i = 0; i < frames; i++)
        {
            if (envelope <= 0 && envelopeGoal <= 0)
            {
                IsDone = isEnding;
                break;
            }

            envelope = envelopeGoal > envelope
                ? MathF.Min(envelopeGoal, envelope + envelopeStep)
                : MathF.Max(envelopeGoal, envelope - envelopeStep);
            room = Mixer.RoomStep(room, roomFrames > 0);
            roomFrames = Math.Max(0, roomFrames - 1);
            var level = (gain + glide * i) * envelope * room * Tail();
            var whole = (int)position;
            var part = (float)(position - whole);
            var left = Read(whole, part, 0);
            var right = samples.Channels == 2 ? Read(whole, part, 1) : left;
            stereo[2 * i] += left * level;
            stereo[2 * i + 1] += right * level;

            position += step;
            if (position >= samples.Frames)
            {
                if (!Loop)
                {
                    IsDone = true;
                    break;
                }

                position -= samples.Frames;
            }
        }

        gain = targetGain;
    }

    /// <summary>Goes to its start once its samples are there.</summary>
    void Place()
    {
        if (isPlaced)
            return;
        isPlaced = true;
        var start = StartSeconds * (double)samples!.Rate;
        position = start >= 0 && start < samples.Frames ? start : 0;
    }

    /// <summary>The ramp down over the last frames of a clip that does not loop, which may end on a sample far from 0.</summary>
    float Tail()
    {
        if (Loop)
            return 1;
        var left = (samples!.Frames - position) / step;
        return left < EdgeFrames ? (float)(left / EdgeFrames) : 1;
    }

    /// <summary>Cubic through the four frames around the position, so that a new pitch keeps its highs clean.</summary>
    float Read(int whole, float part, int channel)
    {
        var p0 = At(whole - 1, channel);
        var p1 = At(whole, channel);
        var p2 = At(whole + 1, channel);
        var p3 = At(whole + 2, channel);
        return p1 + 0.5f * part * (p2 - p0 + part * (2 * p0 - 5 * p1 + 4 * p2 - p3 + part * (3 * (p1 - p2) + p3 - p0)));
    }

    float At(int frame, int channel)
    {
        var frames = samples!.Frames;
        if (Loop)
            frame = (frame % frames + frames) % frames;
        else if (frame < 0 || frame >= frames)
            return 0;
        return samples.At(frame, channel);
    }
}
