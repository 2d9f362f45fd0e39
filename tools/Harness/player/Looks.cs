using System.Collections.Concurrent;

namespace Tornelo.Harness;

/// <summary>What a picture on the field is taken for, as a player learns it in the first battles.</summary>
public enum Look
{
    Ball,
    ItemBall,

    /// <summary>The body of a machine or a boss: worth shooting at, and not to be touched.</summary>
    Body,

    /// <summary>A wing, an arm, a shield or a face of one: not to be touched, but no use to shoot at.</summary>
    Limb,

    /// <summary>What machines and bosses throw or shoot.</summary>
    Shot,
    Coin,
    Pickup,

    /// <summary>The carriage of a cannon, the player's own or a clone's.</summary>
    Carriage,

    /// <summary>A barrel or a wheel of a cannon.</summary>
    CannonPart,

    /// <summary>The shield's bubble round the cannon.</summary>
    Bubble,

    /// <summary>What the player's cannon fires.</summary>
    Bullet,
    Digit,

    /// <summary>The ring that runs down round a power-up's icon in the heads-up display.</summary>
    Dial,

    /// <summary>The Ghost's icon in the heads-up display.</summary>
    GhostIcon,

    /// <summary>The lane that warns where a boss is about to slam down.</summary>
    Lane,
}

/// <summary>
/// Tells things apart by their pictures alone. A chapter's picture that it does not name is taken for a part of a
/// machine; anything else that it does not name, for scenery.
/// </summary>
public static class Looks
{
    static readonly HashSet<string> Bodies =
    [
        "machine_normal", "machine_bronze", "machine_silver", "machine_golden", "machine_iron", "sergeant", "bullseye",
        "kiln", "boss_body", "bat", "phantom_blue", "phantom_red", "boss_phantom_blue", "boss_phantom_red", "chick",
        "penguin", "ice_nest", "legionary", "lion", "welder", "crab", "mimic", "skull", "ghost", "mage", "turret",
    ];

    static readonly HashSet<string> Shots = ["fireball", "snowball", "spike_shot", "hot_nut", "bomb", "wisp", "magic"];

    /// <summary>What a ball comes out of or flies past, the backdrop, and the coins of a shower that vanish at once.</summary>
    static readonly HashSet<string> Scenery =
        ["background", "thumbnail", "boss_icon", "pipe", "pipe_joint", "portal", "door", "door_glow", "doubloon"];

    /// <summary>Interface pictures that light or frame the field rather than cover it.</summary>
    static readonly string[] SeeThrough = ["border", "glow", "rays", "shine", "flash"];

    static readonly ConcurrentDictionary<Sprite, Look?> Known = [];
    static readonly ConcurrentDictionary<Sprite, bool> KnownSeeThrough = [];

    public static Look? Of(Sprite sprite) =>
        Known.GetOrAdd(sprite, static picture => Judge(picture.Folder, picture.Id[(picture.Id.IndexOf('/') + 1)..]));

    /// <summary>Whether the field shows through the picture where it lies over it.</summary>
    public static bool IsSeeThrough(Sprite sprite) =>
        KnownSeeThrough.GetOrAdd(sprite, static picture => SeeThrough.Any(picture.Id.Contains));

    /// <summary>The digit that a sprite of <see cref="Look.Digit"/> shows.</summary>
    public static int DigitOf(Sprite sprite) => sprite.Id[^1] - '0';

    static Look? Judge(string folder, string name) => folder switch
    {
        "balls" when name == "item" => Look.ItemBall,
        "balls" when name.EndsWith("_solid") || name.EndsWith("_glass") => Look.Ball,
        "digits" when name.Length == 1 => Look.Digit,
        "coins" when name.StartsWith("coin") => Look.Coin,
        "items" when name.EndsWith("_pickup") => Look.Pickup,
        "items" when name == "ghost_icon" => Look.GhostIcon,
        "ui" when name == "circle" => Look.Dial,
        "fx" when name == "slam_lane" => Look.Lane,
        "cannons" when name.EndsWith("_carriage") => Look.Carriage,
        "cannons" when name.EndsWith("_barrel") || name.EndsWith("_wheel") => Look.CannonPart,
        "cannons" when name == "shield" => Look.Bubble,
        "cannons" when name.Contains("_bullet") => Look.Bullet,
        _ when !folder.StartsWith("chapter") || Scenery.Contains(name) => null,
        _ when Bodies.Contains(name) => Look.Body,
        _ when Shots.Contains(name) => Look.Shot,
        _ => Look.Limb,
    };
}
