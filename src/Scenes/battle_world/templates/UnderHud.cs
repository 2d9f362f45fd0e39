namespace Tornelo.Scenes;

/// <summary>Lowers what stands over a high-flying machine, so that the level's bar does not hide it.</summary>
sealed class UnderHud : Component
{
    const float HighestY = 8.25f;

    /// <summary>A machine that is higher still is on its way in or out, and takes its bar along.</summary>
    const float MostDrop = 0.6f;

    float restY;

    protected override void OnCreate() => restY = Node.LocalY;

    protected override void OnLateFrame()
    {
        Node.LocalY = restY;
        Node.Y -= Math.Clamp(Node.Y - HighestY, 0, MostDrop);
    }
}
