/*
 * Assembles the black hole that moves the cannon, and hands it to an AreaBlackHoleController under
 * the world's node. The portal holds a turning swirl, three particle effects and an empty node
 * that marks the hole. Both the root and the portal inside it start inactive, so both must be
 * activated before anything shows. Swirl and particles run on real time.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

public static class BlackHoleBuilder
{
    /// <summary>Just over the cannon's muzzle, so that it is lifted as it is drawn in.</summary>
    const float HoleY = 2.3f;

    /// <summary>Adds the transfer, asleep, under the world's node.</summary>
    public static AreaBlackHoleController Build(WorldController world)
    {
        Particles rim = Sparks(1.1f, "#c8a0ff"), pull = Sparks(2, "#8cf0ff"), release = Sparks(0.3f, "#ffffff");
        (pull.Rate, pull.Sprite, pull.Size) = (45, "fx/star", new(0.15f, 0.35f));
        release.Speed = new(2, 4);
        var swirl = WorldSprite.Of("fx/black_hole", DrawLayer.Props).Node.Scaled(1.25f);
        var hole = new Node("Hole");
        // Whirl sits on the swirl's own node, so the particles and the hole do not turn with it.
        var teleport = new Node("Portal", swirl.With(new Whirl()), rim.Node, pull.Node, release.Node, hole)
            .At(0, HoleY)
            .Inactive()
            .Add(new AreaCannonTeleport
            {
                particles = [rim],
                collectAuras = [pull],
                releaseAuras = [release],
                hole = hole,
            });
        var root = world.Node.AddChild(new Node("Black hole", teleport.Node).Inactive());
        // The audio source is added while the initialiser runs, and so is on the root before the
        // controller.
        return root.Add(new AreaBlackHoleController
        {
            world = world,
            teleport = teleport,
            cannonGroupRoot = world.cannonOriginController,
            mAudioSource = root.Add(new AudioSource()),
            auraClip = "black_hole",
        });
    }

    static Particles Sparks(float radius, string color)
    {
        var sparks = PortalBuilder.Infall(radius, Color.Hex(color));
        sparks.OnRealTime = true;
        return sparks;
    }

    /// <summary>Turns even while the game stands still.</summary>
    sealed class Whirl : Component
    {
        const float DegreesPerSecond = 200;

        protected override void OnFrame() => Node.Angle += DegreesPerSecond * Clock.RealDelta;
    }
}
