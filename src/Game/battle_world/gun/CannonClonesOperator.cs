using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Puts clones into the gun's slots, and keeps those that were lost for the next time.</summary>
public class CannonClonesOperator : Component
{
    const float FirstCloneLerpRatio = 0.15f;

    public readonly Listeners<BaseEnemy, CannonBaseClone> OnCloneCollideEenemyListener = new();

    public required Func<CannonBaseClone> clonePrefab;
    public required List<CloneSlot> cloneSlots;
    public float cloneDistanceStep = 0.32f;
    public Node? cloneRoot;

    readonly List<CannonBaseClone> unuseClones = [];

    public sealed class CloneSlot(Node point)
    {
        public readonly Node point = point;
        public CannonBaseClone? clone;

        public bool IsAvailable => clone is null;
    }

    public int N_OperatingClone => cloneSlots.Count(slot => !slot.IsAvailable);

    /// <summary>Does nothing when every slot is taken. Each further clone trails more loosely.</summary>
    public void OnReceiveClone()
    {
        if (cloneSlots.Find(slot => slot.IsAvailable) is not { } free)
            return;
        var rank = 1 + N_OperatingClone;
        var clone = GenClone();
        free.clone = clone;
        clone.targetPosition = free.point;
        clone.followDistance = rank * cloneDistanceStep;
        clone.lerpRatio = FirstCloneLerpRatio / rank;
    }

    public void RemoveClone(CannonBaseClone clone)
    {
        clone.Node.SetActive(false);
        unuseClones.Add(clone);
        // A loop rather than a search with a lambda, which would capture the clone anew at each loss.
        foreach (var slot in cloneSlots)
        {
            if (slot.clone == clone)
            {
                slot.clone = null;
                break;
            }
        }
    }

    public void Reset()
    {
        foreach (var slot in cloneSlots)
        {
            if (slot.clone is not null)
                RemoveClone(slot.clone);
        }
    }

    public virtual void DoFire(BulletType bulletType, BulletAuraType auraType, float damage, float speed)
    {
        foreach (var slot in cloneSlots)
            slot.clone?.DoFire(bulletType, auraType, damage, speed);
    }

    // The clones stand outside the gun's tree, so they would outlive a gun that is swapped.
    protected override void OnDestroy()
    {
        Reset();
        foreach (var clone in unuseClones)
            clone.Node.Destroy();
    }

    CannonBaseClone GenClone()
    {
        if (unuseClones is [.., var idle])
        {
            unuseClones.RemoveAt(unuseClones.Count - 1);
            idle.Node.SetActive(true);
            return idle;
        }

        var clone = clonePrefab();
        clone.Node.Name += (int)(Clock.GameTime * 10);
        clone.AddCollideEnemyListener(OnCloneCollideEenemyListener.Raise);
        (cloneRoot ?? Node).AddChild(clone.Node);
        return clone;
    }
}
