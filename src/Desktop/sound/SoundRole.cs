namespace Tornelo.Desktop;

/// <summary>
/// What a clip is in the mix: how much each play of it may differ from the last, how much it matters when the voices
/// run short, and whether the music makes room for it.
/// </summary>
/// <param name="Priority">A sound takes the voice of one with the same priority or lower, never of one above.</param>
/// <param name="Semitones">The greatest change of pitch either way.</param>
/// <param name="Decibels">The greatest change of loudness either way.</param>
public sealed record SoundRole(string Name, int Priority, float Semitones, float Decibels, bool DucksMusic = false)
{
    /// <summary>What sounds many times a second: shots, bounces, bursts, coins.</summary>
    public static readonly SoundRole Chatter = new("chatter", 0, 1.5f, 2);

    public static readonly SoundRole World = new("world", 1, 1.5f, 2);

    /// <summary>Clicks and pop-ups vary less, or the interface would seem unsteady.</summary>
    public static readonly SoundRole Interface = new("interface", 1, 0.4f, 0.8f);

    /// <summary>Bosses, explosions, the cannon hurt: what the player must not miss.</summary>
    public static readonly SoundRole Event = new("event", 2, 1.2f, 1.5f);

    /// <summary>Tunes of a reward or a won level; kept in tune, and the music steps back under them.</summary>
    public static readonly SoundRole Jingle = new("jingle", 3, 0, 0.5f, DucksMusic: true);

    static readonly string[] Jingles = ["level_completed", "milestone", "reward_received", "reward_claimed",
        "coins_received"];

    static readonly string[] Chatters = ["ball_bounce", "item_ball_bounce", "ball_burst", "item_ball_burst",
        "coin_pickup"];

    static readonly string[] Events = ["boss", "cannon_hurt", "machine_explosion", "black_hole", "hand_throw",
        "clone_", "intro_", "magic_aura"];

    public static SoundRole Of(string clip) =>
        Jingles.Contains(clip) ? Jingle
        : Chatters.Contains(clip) || clip.StartsWith("shot_", StringComparison.Ordinal) ? Chatter
        : Events.Any(start => clip.StartsWith(start, StringComparison.Ordinal)) ? Event
        : clip.StartsWith("ui_", StringComparison.Ordinal) || clip is "typewriter" or "upgrade" or "wheel_spin"
            ? Interface
            : World;

    /// <summary>Lasting clips that go through the music gain and give way to jingles.</summary>
    public static bool IsMusic(string clip) => clip.StartsWith("music", StringComparison.Ordinal);
}
