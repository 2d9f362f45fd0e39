using Mirkan.Common;

namespace Tornelo.Arenas;

/// <summary>A portal that a ghost machine or the island's boss comes and goes through.</summary>
public sealed class Arena08Teleport : Portal
{
    const float ClosingSeconds = 1;

    /// <summary>The chance, each frame, that an open portal which nobody holds closes.</summary>
    public float probabilityAutoClose = 0.02f;

    /// <summary>The body that holds the portal, open or closed.</summary>
    public Node? entity;

    public Node? actingEntity => entity;

    public bool IsAttachEntity => entity is not null;

    public bool IsOnActing => state is OpenState.Opened or OpenState.Opening;

    /// <summary>Out of sight and nobody's, so it can be put anywhere.</summary>
    public bool IsSpare => IsClosed && !IsAttachEntity;

    protected override bool OnRealTime => false;

    public void AddEntity(Node pEntity) => entity = pEntity;

    public void ReleaseEntity() => entity = null;

    public void ClosePort() => Close(PortalTrip.Vanished, ClosingSeconds);

    /// <summary>A body that died on its way may have lost the portal to another, whose opening must go on.</summary>
    public void MaybeCloseBehind(Node body)
    {
        if (entity == body && URandUtils.R_Bool)
            ClosePort();
    }

    protected override void OnFrame()
    {
        if (state == OpenState.Opened && !IsAttachEntity && URandUtils.R_0_1 < probabilityAutoClose)
            ClosePort();
    }
}
