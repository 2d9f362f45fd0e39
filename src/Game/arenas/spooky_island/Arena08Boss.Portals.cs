/*
 * Moves the boss through portals and lets it call its machines in once. The trips move Carrier,
 * the parent node, while the portals are asked about Node. Appear brings the boss out of an
 * entrance and starts both its ball timer and its first pause. When a pause ends,
 * DecideActionFromIdle may run ShowMachine or DecideTeleport; each leaves the Idle state before it
 * starts, and StartIdleState hands control back at the end.
 */
namespace Tornelo.Arenas;

// How the boss and its ghosts get about.
public sealed partial class Arena08Boss
{
    // It is too big for the lower half of the portal grid, and for its ends.
    const float LowestSpot = 0;
    const float WidestSpot = 2.15f;

    /// <summary>Farther out than this, it goes to the middle before it calls its ghosts.</summary>
    const float OffCentre = 1.6f;

    const float CentreSpread = 0.25f;
    /// <summary>
    /// The portal's opening, its slide to the machine's place and the wait before the machine shows
    /// all share this time, so they end together.
    /// </summary>
    const float GhostPortalSeconds = 1;
    /// <summary>
    /// Only the boss's own wait counts this; ScaleToAppear is not told it.
    /// </summary>
    const float GhostGrowSeconds = 0.75f;

    public Arena08WorldMap map = null!;

    /// <summary>Where it is parked between two portals.</summary>
    public Vector2 outSidePosition = new(-100, -100);

    /// <summary>It calls its machines in, once, below <see cref="hpWarningRatio"/> of its hp.</summary>
    public bool canGenMachine;

    public float hpWarningRatio = 0.75f;

    bool shownMachine;

    /// <summary>
    /// UpdateIdle reads this in each idle frame to hide the slam's warning, and
    /// DecideActionFromIdle reads it again as the pause ends.
    /// </summary>
    bool CanShowMachineNow => canGenMachine && !shownMachine && hpPercent < hpWarningRatio;

    /// <summary>The portal opens at once, whatever the delay.</summary>
    public override void Appear(float delay)
    {
        SetStateStarting();
        shield.Announce(this);
        Node.SetActive(true);
        Carrier.Scale = PortalTrip.Vanished;
        Run(map.portals.OpenEntrance(Node, LowestSpot, WidestSpot, port =>
        {
            Carrier.XY = port.Node.XY;
            PortalTrip.GrowOut(Carrier).OnComplete(() =>
            {
                OnAppearFinished();
                // The ball timer stands at -1 until here, which UpdateOnBattle takes as stopped.
                KickGenBall();
                ProcessPortAfterTeleport(port);
                StartIdleState();
            });
        }));
    }

    /// <summary>
    /// False means that nothing was started, by the roll or for want of a portal, and the caller
    /// then begins another pause.
    /// </summary>
    bool DecideTeleport()
    {
        if (RandFloat01 > probabilityTeleport || map.GetAvailableTeleport(Node, LowestSpot, WidestSpot) is not { } port)
            return false;
        ProcessTeleport(port);
        return true;
    }

    void ProcessTeleport(Arena08Teleport destPort)
    {
        // Set before the trip runs, so that UpdateIdle cannot choose a second action meanwhile.
        battleState = BattleState.Teleporting;
        Run(DoTeleport(destPort, StartIdleState));
    }

    IEnumerable<Wait> DoTeleport(Arena08Teleport destPort, Action? callback)
    {
        var (delay, leave) = map.portals.OpenPassage(Node, destPort);
        var trip = new PortalTrip(
            Carrier, floatMove.Node, outSidePosition, on => floatMove.Enabled = on, () => IsFighting);
        return trip.Travel(delay, destPort.Node, leave, () =>
        {
            callback?.Invoke();
            ProcessPortAfterTeleport(destPort);
        });
    }

    void ProcessPortAfterTeleport(Arena08Teleport destPort) => destPort.MaybeCloseBehind(Node);

    IEnumerable<Wait> ShowMachine()
    {
        battleState = BattleState.GenMachine;
        shownMachine = true;
        // The boss must be held by a portal here, as the result is used unchecked. From x = -2 it
        // goes to the middle first; from 1.5 it calls at once.
        if (MathF.Abs(map.FindTeleportContain(Node)!.Node.X) > OffCentre)
        {
            yield return Wait.Until(HasSparePortal);
            var centre = map.GetInactiveTeleport()!;
            centre.Node.LocalX = CentreSpread * randomAbs1;
            // No callback, since the shake comes next and a pause would break in on it.
            yield return Run(DoTeleport(centre, null));
        }
        else
        {
            yield return Wait.Frame;
        }

        yield return Run(ShakeForMachines());
        if (!IsFighting)
            yield break;

        foreach (var machine in machines.Cast<Arena08Machine>())
            Run(CallIn(machine));
        // The calls run side by side and are not awaited: the boss rests a fixed 1 + 0.75 = 1.75
        // seconds.
        yield return Wait.GameSeconds(GhostPortalSeconds + GhostGrowSeconds);
        StartIdleState();
    }

    IEnumerable<Wait> CallIn(Arena08Machine machine)
    {
        yield return Wait.Until(HasSparePortal);
        var port = map.GetInactiveTeleport()!;
        // A portal that nobody holds closes by itself, so the machine becomes its holder before it
        // opens.
        port.AddEntity(machine.Node);
        port.OpenPort(GhostPortalSeconds, null);
        port.Node.XY = Node.XY;
        port.Node.LocalMoveTo(port.Node.Parent!.ToLocalPoint(machine.Node.XY), GhostPortalSeconds);
        machine.AddDestroyListener(port.ReleaseEntity);
        yield return Wait.GameSeconds(GhostPortalSeconds);
        if (!IsFighting)
        {
            // The machine will not appear, so its destroy listener cannot be left to free the
            // portal.
            port.ReleaseEntity();
            yield break;
        }

        machine.Node.SetActive(true);
        machine.ScaleToAppear(() =>
        {
            // A freeze that caught the boss while the machine was growing is passed on to it.
            if (IsOnFreeze)
                machine.StartFreeze();
        });
    }

    bool HasSparePortal() => map.GetInactiveTeleport() is not null;
}
