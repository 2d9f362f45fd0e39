using Mirkan.MathUtils;
using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

// Who comes in and moves on through the portals.
public sealed partial class PortalGrid
{
    const float RetrySeconds = 0.25f;

    /// <summary>The far portal starts to open this long after the body began to vanish.</summary>
    const float FarPortalLag = 1;

    /// <summary>Opens a portal for a body that comes in. With none free, the body waits for one.</summary>
    public IEnumerable<Wait> OpenEntrance(Node body, float minY, float maxAbsX, Action<Arena08Teleport> opened)
    {
        Arena08Teleport? port;
        while ((port = GetAvailableTeleport(body, minY, maxAbsX)) is null)
            yield return Wait.GameSeconds(RetrySeconds);
        port.AddEntity(body);
        port.OpenPort(0, () => opened(port));
    }

    /// <summary>Every machine of the group must be an <see cref="Arena08Machine"/>.</summary>
    public void BringIn(WorldMapController.GroupMachine group, WorldMapController map)
    {
        group.groupRoot.SetActive(true);
        foreach (var machine in group.listMachines.Cast<Arena08Machine>())
        {
            map.Run(OpenEntrance(machine.Node, -Anywhere, Anywhere, port =>
            {
                machine.Node.SetActive(true);
                machine.Appear(port.Node, () =>
                {
                    port.MaybeCloseBehind(machine.Node);
                    if (map.IsFreezing)
                        machine.StartFreeze();
                });
            }));
        }
    }

    /// <summary>After a ball was dropped: by chance, the machine that dropped it moves on.</summary>
    public void DecideTeleport(WorldMapController.GroupMachine group)
    {
        if (RandUtils.Float0_1 <= probabilityTeleport)
            DoTeleportMachine(group);
    }

    public void DoTeleportMachine(WorldMapController.GroupMachine group)
    {
        var machine = group.listMachines.OfType<Arena08Machine>()
            .FirstOrDefault(static machine => machine.IsOnBattle && machine.IsJustGenBall && machine.CanTeleport);
        if (machine is not null && GetAvailableTeleport(machine.Node) is { } destPort)
            ProcessTeleport(machine, destPort);
    }

    public void ProcessTeleport(Arena08Machine machine, Arena08Teleport destPort)
    {
        var (delay, leave) = OpenPassage(machine.Node, destPort);
        machine.Teleport(delay, destPort.Node, leave, () => destPort.MaybeCloseBehind(machine.Node));
    }

    /// <summary>Opens the portal that a body holds and, in time for its arrival, the one it is bound for.</summary>
    /// <returns>The seconds until the near portal is open, and the step that gives it up.</returns>
    public (float Delay, Action Leave) OpenPassage(Node body, Arena08Teleport destPort)
    {
        var curPort = FindTeleportContain(body);
        var delay = curPort?.timeNeedToOpened ?? 0;
        destPort.AddEntity(body);
        destPort.OpenPort(delay + FarPortalLag, null);
        curPort?.OpenPort(0, null);
        return (delay, Leave);

        void Leave()
        {
            if (curPort?.entity != body)
                return;
            curPort.ClosePort();
            curPort.ReleaseEntity();
        }
    }

    /// <summary>Frees the portals of destroyed machines.</summary>
    public void CheckFreeTeleport()
    {
        foreach (var port in teleports)
        {
            if (port.entity?.Get<Arena08Machine>() is not { IsDestroyed: true })
                continue;
            port.MaybeCloseBehind(port.entity);
            port.ReleaseEntity();
        }
    }
}
