namespace Tornelo.Desktop;

/// <summary>The parts of the mix that a recording can weigh against each other.</summary>
public enum MixBus
{
    Music,

    /// <summary>What sounds many times a second: shots, bounces, bursts, coins.</summary>
    Chatter,

    /// <summary>What the player must not miss: bosses, explosions, the cannon hurt.</summary>
    Events,

    /// <summary>The world's other sounds, the interface and the jingles.</summary>
    Rest,
}

/// <summary>
/// What a clip is in the mix: how loud it sits, how much each play of it may differ from the last, how much it matters
/// when the voices run short, and whether the music makes room for it.
/// </summary>
/// <param name="Priority">A sound takes the voice of one with the same priority or lower, never of one above.</param>
/// <param name="Semitones">The greatest change of pitch either way; a tonal clip moves only by whole semitones.</param>
/// <param name="Decibels">The greatest change of loudness either way.</param>
public sealed record SoundRole(string Name, MixBus Bus, int Priority, float Semitones, float Decibels)
{
    /// <summary>
    /// Played many hundred times a minute, so it varies by its takes and sits well under the music: on a laptop, which
    /// leaves the music's low end out and none of the shots, at least 2 LU under it in every 3 s of a busy level.
    /// </summary>
    public static readonly SoundRole Shot = new("shot", MixBus.Chatter, 0, 0, 0.6f) { Level = -9 };

    public static readonly SoundRole Chatter = new("chatter", MixBus.Chatter, 0, 1.5f, 2) { Level = -6.5f };

    public static readonly SoundRole World = new("world", MixBus.Rest, 1, 1.5f, 2);

    /// <summary>Clicks and pop-ups vary less, or the interface would seem unsteady.</summary>
    public static readonly SoundRole Interface = new("interface", MixBus.Rest, 1, 0.4f, 0.8f);

    /// <summary>Boss attacks, explosions and the cannon hurt: blows that must land over the battle, even on a laptop.</summary>
    public static readonly SoundRole Impact = new("impact", MixBus.Events, 2, 1.2f, 1.5f) { Level = 4.5f };

    /// <summary>What else a boss, a power or the story does that must not be missed.</summary>
    public static readonly SoundRole Event = new("event", MixBus.Events, 2, 1.2f, 1.5f);

    /// <summary>Tunes of a reward or a won level; kept as they are, and the music steps back under them.</summary>
    public static readonly SoundRole Jingle = new("jingle", MixBus.Rest, 3, 0, 0.5f) { DucksMusic = true };

    /// <summary>Loops that go through the music gain and give way to jingles.</summary>
    public static readonly SoundRole Music = new("music", MixBus.Music, 3, 0, 0) { Level = 0.5f };

    static readonly string[] Jingles = ["level_completed", "milestone", "reward_received", "reward_claimed",
        "coins_received"];

    static readonly string[] Chatters = ["ball_bounce", "item_ball_bounce", "ball_burst", "item_ball_burst",
        "coin_pickup"];

    static readonly string[] Impacts = ["boss_explosion", "machine_explosion", "cannon_hurt"];

    static readonly string[] Events = ["boss", "black_hole", "hand_throw", "clone_", "intro_", "magic_aura"];

    /// <summary>
    /// Clips of noise, thuds and glides, with no note that the music could make sound out of tune. Every other clip
    /// rings on notes of the music's tuning, so it moves only by whole steps.
    /// </summary>
    static readonly string[] Noisy = ["ball_bounce", "ball_burst", "machine_release", "machine_fire", "machine_slam",
        "machine_explosion", "boss_explosion", "hand_throw", "portal_release", "black_hole", "cannon_hurt", "ui_click",
        "ui_fade", "wheel_spin"];

    /// <summary>Decibels on every play: where the role sits in the mix.</summary>
    public float Level { get; init; }

    /// <summary>The <see cref="Level"/> as a factor of amplitude.</summary>
    public float Gain => MathF.Pow(10, Level / 20);

    public bool DucksMusic { get; init; }

    public static SoundRole Of(string clip) =>
        clip.StartsWith("music", StringComparison.Ordinal) ? Music
        : clip.StartsWith("shot_", StringComparison.Ordinal) ? Shot
        : Jingles.Contains(clip) ? Jingle
        : Chatters.Contains(clip) ? Chatter
        : Impacts.Contains(clip) || IsBossAttack(clip) ? Impact
        : Events.Any(start => clip.StartsWith(start, StringComparison.Ordinal)) ? Event
        : clip.StartsWith("ui_", StringComparison.Ordinal) || clip is "typewriter" or "upgrade" or "wheel_spin"
            ? Interface
            : World;

    /// <summary>
    /// A blow that the player must hear even as it follows others: the cannon hurt and a boss's slam, for which what
    /// already sounds steps back. An explosion only ends what the player did, and steps back for them.
    /// </summary>
    public static bool IsBlow(string clip) => clip == "cannon_hurt" || IsBossAttack(clip);

    /// <summary>The slam of the boss of a chapter: boss01_attack to boss10_attack.</summary>
    static bool IsBossAttack(string clip) =>
        clip is ['b', 'o', 's', 's', >= '0' and <= '9', >= '0' and <= '9', .. "_attack"];

    /// <summary>Whether a change of pitch must keep to the steps of the scale.</summary>
    public static bool IsTonal(string clip) => !Noisy.Contains(clip);
}
