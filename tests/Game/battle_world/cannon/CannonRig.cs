/*
 * Sets up a cannon on a bare battlefield and records the hits and item events it reports. The
 * constructor starts the game, builds the field, gives the cannon its rate and damage, subscribes
 * the records and runs one step. Tests then fire or grant items, place Dummy enemies and move time
 * forward through Game. A Dummy keeps its own list of damage, so a test can see what reached it.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Scenes;

namespace Tornelo.Tests;

/// <summary>The real cannon on an empty battlefield, with a record of what it reports.</summary>
sealed class CannonRig : IDisposable
{
    /// <summary>
    /// Field and Cannon are filled inside the callback, which uses its own parameter because Game
    /// is assigned only when Set returns.
    /// </summary>
    public CannonRig(int bps = 10, float damage = 1, int chapter = 0) => Game = new TestGame().Set(game =>
    {
        game.Start(new PreparedSave { Chapter = chapter });
        game.EnterEmptyScene();
        Field = new Battlefield("chapter01/background");
        Cannon = Field.AddCannon();
        Field.Root.Attach();
        Cannon.SetupBasePower(bps, damage);
        Cannon.AddCollideEnemyListener(() => Hits++);
        // Starts and ends go into one list, so their order can be checked too.
        Cannon.AddItemActivedListner(type => ItemEvents.Add((type, true)));
        Cannon.AddItemFinishedListener(type => ItemEvents.Add((type, false)));
        game.Step();
    });

    public TestGame Game { get; }

    public Battlefield Field { get; private set; } = null!;

    public CannonOriginController Cannon { get; private set; } = null!;

    public CannonBaseGunController Gun => Cannon.gunController;

    public int Hits { get; private set; }

    public List<(ItemType Type, bool Started)> ItemEvents { get; } = [];

    public static List<BaseBullet> Bullets => [.. Stage.FindAll<BaseBullet>()];

    public static List<CannonBaseClone> Clones => [.. Stage.FindAll<CannonBaseClone>()];

    public void Fire() => Cannon.OnHandPressed(0, Vector2.Zero);

    public void Grant(params ItemType[] items) => Array.ForEach(items, Cannon.BonusItem);

    /// <summary>Fires until one volley has left, and no more.</summary>
    public void FireOneVolley()
    {
        // One step with the finger down lets the first volley out, and DoIdle stops the gun before
        // a second is due.
        Fire();
        Game.Step();
        Cannon.DoIdle();
    }

    /// <summary>
    /// The hitbox sits on a child node and is always 0.4 high; only its width can be chosen, for
    /// instance wide enough to catch a whole volley.
    /// </summary>
    public Dummy AddDummy(float x, float y, float width = 0.4f) =>
        Field.Root.AddChild(new Node("Dummy", EnemyParts.Hitbox(width, 0.4f).Node).At(x, y)).Add(new Dummy());

    /// <summary>Puts an enemy against the cannon for a step, and takes it away again.</summary>
    public Dummy Touch(float x = 0)
    {
        // At a height of 0.5 the hitbox overlaps the cannon, and two steps give the contact time
        // to be handled. The returned enemy has left the field, but its record can still be read.
        var dummy = AddDummy(x, 0.5f);
        Game.Step(2);
        dummy.Node.DestroyNow();
        return dummy;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>An enemy that stands still and notes what is done to it.</summary>
    public sealed class Dummy : BaseEnemy
    {
        public List<float> Damage { get; } = [];

        public bool TakesHits { get; set; } = true;

        public bool WasDestroyed { get; private set; }

        public override bool IsDangerous() => !WasDestroyed;

        /// <summary>
        /// Only a flag is set: the node stays where it is until the test removes it, but the enemy
        /// stops counting as dangerous.
        /// </summary>
        public override void DoForceDestroy() => WasDestroyed = true;

        /// <summary>
        /// The result tells the bullet whether it was accepted; on false nothing is recorded and
        /// the bullet flies on.
        /// </summary>
        public override bool GetHit(float bulletPower, Vector3 position)
        {
            if (TakesHits)
                Damage.Add(bulletPower);
            return TakesHits;
        }
    }
}
