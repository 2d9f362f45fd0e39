using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>What tells one cannon's picture, sound and motion from another's. Lengths are in world units.</summary>
/// <param name="Art">The first word of its sprites' names.</param>
/// <param name="Type">Also decides its bullets.</param>
/// <param name="Shot">The clip of its shot.</param>
/// <param name="MuzzleY">The height of the barrel's mouth.</param>
/// <param name="Wheel">The centre of the right wheel, whose height is its radius.</param>
/// <param name="Glow">The colour of the rays behind it in a rage.</param>
public sealed record CannonModel(string Art, CannonType Type, string Shot, float MuzzleY, Vector2 Wheel, Color Glow)
{
    public static readonly CannonModel Hero =
        new("hero", CannonType.Royale, "shot_hero", 1.46f, new(0.41f, 0.25f), Color.Hex("#b5f8ff"))
        {
            Squashes = true,
            Crackles = true,
        };

    /// <summary>In the order of <see cref="CannonType"/>.</summary>
    public static readonly IReadOnlyList<CannonModel> Playable =
    [
        new("normal", CannonType.Normal, "shot_0", 1.28f, new(0.36f, 0.22f), Color.Hex("#fff0a0")),
        new("bronze", CannonType.Bronze, "shot_1", 1.3f, new(0.37f, 0.23f), Color.Hex("#ffc07a")) { Squashes = true },
        new("silver", CannonType.Silver, "shot_2", 1.34f, new(0.37f, 0.22f), Color.Hex("#b5f2ff")) { Crackles = true },
        new("golden", CannonType.Golden, "shot_3", 1.38f, new(0.38f, 0.24f), Color.Hex("#ffe55c")) { Crackles = true },
        new("royale", CannonType.Royale, "shot_4", 1.36f, new(0.38f, 0.24f), Color.Hex("#f2a6ff"))
        {
            Squashes = true,
            Crackles = true,
        },
    ];

    /// <summary>It recoils by squashing instead of sliding.</summary>
    public bool Squashes { get; init; }

    /// <summary>Lightning plays round it once its aura is full.</summary>
    public bool Crackles { get; init; }

    /// <summary>The whole cannon in one picture, for the menu.</summary>
    public Sprite Portrait => Part("portrait");

    public Sprite Part(string part) => $"cannons/{Art}_{part}";
}
