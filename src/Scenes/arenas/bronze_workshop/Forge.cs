/*
 * Makes the two effects that FurnacePlan and KilnPlan share. Flames wait to be played by the
 * machine that holds them, while smoke starts when its node is enabled and loops without a caller.
 */
namespace Tornelo.Scenes;

/// <summary>The fire and smoke of the workshop's furnaces.</summary>
static class Forge
{
    public static readonly Color Ember = Color.Hex("#ff8a2e");

    /// <summary>One downward puff of fire each time it is played.</summary>
    public static Particles Flames() => EffectTemplates.OnNode("Flames", new()
    {
        Sprite = "fx/flame",
        Palette = new(Ember, Theme.Gold),
        Duration = 0.15f,
        Burst = 6,
        Rate = 50,
        Lifetime = new(0.25f, 0.45f),
        Direction = new(215, 325),
        Speed = new(1.5f, 3.5f),
        Size = new(0.25f, 0.45f),
        EndScale = 0.3f,
        FaceFlight = true,
        Drag = 3,
    });

    /// <summary>
    /// At 4 puffs a second that live 0.8 to 1.2 s, about 3 to 5 are in the air at once. Directions
    /// of 75 to 105 degrees centre on straight up.
    /// </summary>
    public static Node Smoke(float size) => new Node("Smoke").With(new Particles
    {
        Sprite = "fx/puff",
        Layer = DrawLayer.Props,
        Color = Color.Hex("#e8d0c860"),
        PlayOnEnable = true,
        Loop = true,
        Rate = 4,
        Lifetime = new(0.8f, 1.2f),
        Direction = new(75, 105),
        Speed = new(0.5f, 0.8f),
        Size = new(size),
        EndScale = 2.2f,
        Spin = new(-40, 40),
        FadeOut = 0.8f,
        LeaveBehind = true,
    });
}
