namespace Tornelo.Engine;

/// <summary>
/// Marks a part of the interface that announces, such as a banner or a warning: it is painted solid over the world's
/// nearest layers, which a <see cref="WorldInFront"/> brings into its canvas, wherever it stands in that canvas. What
/// it lies over is hidden for its time, as under any card.
/// </summary>
public sealed class Announces : Component;
