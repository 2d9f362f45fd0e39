/*
 * Lends out the cells that show the cannon's growth, through a static call that needs no reference
 * to the pool. The first pool created registers itself as the one that Instance answers.
 */
using Tornelo.BattleWorld;

namespace Tornelo.BattleModes;

/// <summary>One to a scene: a second destroys itself.</summary>
public sealed class BonusSpeedCellPool : Component
{
    static readonly PerRun<BonusSpeedCellPool?> Current = new();

    public required Func<BonusSpeedCell> cellPrefab;

    readonly List<BonusSpeedCell> listCells = [];

    public static BonusSpeedCellPool? Instance => Current.Value.Exists() ? Current.Value : null;

    public static void StartCollectEffect(Vector3 startPos, Node target)
    {
        // Without a pool the effect is skipped, and the caller need not check.
        if (Instance is not { } pool)
            return;

        var cell = pool.listCells.Take(pool.cellPrefab, pool.Node);
        cell.Node.XY = startPos.XY();
        cell.StartLife(target);
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            Current.Value = this;
        else
            Node.DestroyNow();
    }
}
