using Mirkan.MathUtils;

namespace Tornelo.Arenas;

/// <summary>A map's portals, and where in the sky the next one opens.</summary>
public sealed partial class PortalGrid
{
    /// <summary>A bound that rules out no spot.</summary>
    public const float Anywhere = 10;

    const float Spacing = 1.25f;
    const float WorthwhileJump = 3;
    const float SameSideChance = 0.15f;

    /// <summary>All under one parent; the spots are local positions in it.</summary>
    public List<Arena08Teleport> teleports = [];

    public float probabilityTeleport = 0.6f;

    /// <summary>The grid's width and height, centred on the portals' parent.</summary>
    public Vector2 teleportPositionBound = new(4.8f, 1.6f);

    public float cellSize = 0.1f;

    readonly List<Arena08Teleport> inactivePorts = [];
    readonly List<Arena08Teleport> showingPort = [];
    readonly List<Vector2> canUsePos = [];

    public static T? RandomElement<T>(IReadOnlyList<T> list)
        where T : class => list.Count == 0 ? null : Chance.Pick(list);

    public Arena08Teleport? GetInactiveTeleport() => teleports.Find(static port => port.IsSpare);

    public Arena08Teleport? FindTeleportContain(Node pTransform) => teleports.Find(port => port.entity == pTransform);

    /// <summary>Puts a spare portal on a free spot, preferably far from the target. The caller opens it.</summary>
    public Arena08Teleport? GetAvailableTeleport(Node target, float minY = -Anywhere, float maxAbsX = Anywhere)
    {
        inactivePorts.Clear();
        showingPort.Clear();
        foreach (var port in teleports)
            (port.IsSpare ? inactivePorts : showingPort).Add(port);
        if (inactivePorts.Count == 0)
        {
            Log.Write("Not exist inactive port");
            return GetAvailableFixedTeleport(target);
        }

        CollectFreeSpots(minY, maxAbsX);
        if (canUsePos.Count == 0)
        {
            Log.Write("Not exist can Use inactive port");
            return GetAvailableFixedTeleport(target);
        }

        var portal = inactivePorts[0];
        var spot = Chance.Pick(canUsePos);
        if (Vector2.Distance(portal.Node.Parent!.ToWorldPoint(spot), target.XY) < WorthwhileJump)
            spot = Chance.Pick(canUsePos);
        Log.Write($"Set position for port: {spot:0.00}");
        portal.Node.LocalXY = spot;
        return portal;
    }

    /// <summary>A portal that nobody holds, left where it is; mostly one across the field from the target.</summary>
    public Arena08Teleport? GetAvailableFixedTeleport(Node target)
    {
        var left = teleports.FindAll(static port => !port.IsAttachEntity && port.Node.X < 0);
        var right = teleports.FindAll(static port => !port.IsAttachEntity && port.Node.X > 0);
        var (across, near) = target.X > 0 ? (left, right) : (right, left);
        return RandomElement(across.Count > 0 && RandUtils.Float0_1 > SameSideChance ? across : near);
    }

    void CollectFreeSpots(float minY, float maxAbsX)
    {
        canUsePos.Clear();
        var columns = Maths.RoundToInt(teleportPositionBound.X / cellSize);
        var rows = Maths.RoundToInt(teleportPositionBound.Y / cellSize);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var spot = cellSize * new Vector2(column, row) - teleportPositionBound / 2;
                if (spot.Y >= minY && MathF.Abs(spot.X) <= maxAbsX && !IsCrowded(spot))
                    canUsePos.Add(spot);
            }
        }
    }

    bool IsCrowded(Vector2 spot)
    {
        foreach (var port in showingPort)
        {
            if (port.IsOnActing && Vector2.Distance(port.Node.LocalXY, spot) < Spacing)
                return true;
        }

        return false;
    }
}
