using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <param name="Body">The machine's sprites and its hitbox, round the origin.</param>
/// <param name="SparkHue">In degrees.</param>
public sealed record MachineLook(Node Body, float SparkHue)
{
    public BallMachineType Type { get; init; }

    /// <summary>The height of the hp bar over the origin.</summary>
    public float BarY { get; init; } = 1.1f;

    public float ShieldRadius { get; init; } = 1.05f;

    /// <summary>How far it floats up and down; 0 for one that is bolted on.</summary>
    public float Bob { get; init; } = 0.1f;
}
