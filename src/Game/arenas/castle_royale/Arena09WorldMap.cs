using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A level whose machines grow out of nothing where they work. Until then they cannot be hit.</summary>
public sealed class Arena09WorldMap : WorldMapController
{
    const float PopInDelay = 1.25f;

    protected override void DoAppearGroupMachine(GroupMachine pGroupMachine) =>
        PopIn.Group(pGroupMachine, this, PopInDelay);
}
