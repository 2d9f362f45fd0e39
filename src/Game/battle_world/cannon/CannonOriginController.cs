/*
 * Mounts the gun of the cannon in use, lets one pointer at a time steer and fire it, and passes
 * battle events on to its parts. LoadCannon builds the gun, and SetupCannon connects its contacts
 * and the item operator's to the handlers of this class. A press or move reaches
 * CheckToActivePointerId, which claims a free cannon and opens fire, then ProcessControl, which
 * sets the move controller's target. DoIdle ends both the claim and the fire, whether the pointer
 * lifts, the cannon is hit or the level ends.
 */
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// The player's cannon as the battle controllers see it. This file: its gun, its steering and its life.
/// </summary>
public sealed partial class CannonOriginController : Component
{
    /// <summary>
    /// Stands for a free cannon, so no real pointer may have this id.
    /// </summary>
    public const int Pointer_Id_None = -1000;

    const float ReturnToCentreSeconds = 1.8f;

    readonly Listeners OnCollideEnemyListener = new();
    readonly Listeners<BallCoinType> OnCollideCoinListener = new();

    public required List<CannonRes> cannonRes;
    public required CannonMoveController moveController;
    public required ItemOperator itemOperator;
    public required UnItemOperator unitemOperator;
    public CannonEmojiPlayer? emojiPlayer;
    public CannonHurtLook? hurtLook;
    public required Node cannonRoot;
    public required Node cloneRoot;
    public required CannonAudio mAudio;
    public required Camera cam;

    /// <summary>A scene that brings its own gun sets it here; otherwise the cannon in use is loaded.</summary>
    public CannonBaseGunController? _gunController;

    /// <summary>
    /// Changes together with controllingPointerId, in CheckToActivePointerId and DoIdle only:
    /// Active goes with a claimed pointer, Idle with none.
    /// </summary>
    CannonState _state;
    int controllingPointerId = Pointer_Id_None;

    public enum CannonState
    {
        Idle = 0,
        Active = 1,
    }

    /// <summary>
    /// The prefab function must build a new gun at each call, since LoadCannon destroys the mounted
    /// one when the cannon changes.
    /// </summary>
    public sealed record CannonRes(int type, Func<CannonBaseGunController> prefab);

    public CannonBaseGunController gunController
    {
        get
        {
            // Loads on first use, so reading this property, even through baseBps, can create and
            // mount a gun.
            if (!_gunController.Exists())
                LoadCannon();
            return _gunController!;
        }
    }

    public Node CannonTransform => cannonRoot;

    public float baseBps => gunController.baseBps;

    public float baseDmg => gunController.baseDmg;

    public bool IsActing => _state == CannonState.Active;

    /// <summary>Mounts the gun of the cannon in use, unless it is mounted already.</summary>
    public void LoadCannon()
    {
        var type = DataManager.usingCannonData.cannon_id;
        // Throws if cannonRes has no entry for the cannon in use.
        var template = cannonRes.First(res => res.type == type).prefab;
        if (_gunController.Exists())
        {
            if (_gunController.CannonType == type)
                return;
            _gunController.Node.DestroyNow();
        }

        var gun = template();
        cannonRoot.AddChild(gun.Node);
        itemOperator.SetupEffectForCannon(type);
        SetupCannon(gun);
        // Must follow SetupCannon: ApplyToGun reads gunController, which would start another load
        // while _gunController is not yet set.
        HandRunningItemsToGun();
    }

    public void SetupCannon(CannonBaseGunController gun)
    {
        _gunController = gun;
        moveController.SetupCannonRoot(cannonRoot);
        gun.SetCloneRoot(cloneRoot);
        gun.AddCollideItemListener(OnCollideItem);
        gun.AddCollideEnemyListener(OnCollideEnemy);
        itemOperator.AddItemFinishedListener(OnItemFinished);
        // Enemy contacts reported by the item operator take the same path as the gun's own, with
        // the same grace and shield checks.
        itemOperator.AddCollideEnemyListener(OnCollideEnemy);
        gun.AddCollideCoinListener(OnCollideCoin);
        gun.AddCollectedCoinListener(OnCollectedCoin);
        gun.AddCloneCollideEnemyListener(OnCloneCollideEnemy);
    }

    /// <summary>Ends the power-ups and the fire, and glides back to the middle.</summary>
    public void Reset()
    {
        hurtLook?.Recover();
        itemOperator.Reset();
        gunController.Reset();
        DoIdle();
        // Sets the target to where the cannon stands, as MoveToCenter animates from the target and
        // would otherwise start from the last steering point.
        moveController.StopMove();
        moveController.MoveToCenter(ReturnToCentreSeconds);
    }

    public void DoIdle()
    {
        _state = CannonState.Idle;
        // Frees the cannon for whichever pointer presses or moves next, including one that is
        // still held down.
        controllingPointerId = Pointer_Id_None;
        gunController.StopFire();
    }

    public void SetupBasePower(int bps, float damage)
    {
        gunController.SetBaseBps(bps);
        gunController.SetBaseDamage(damage);
    }

    public void SetupBaseBps(float bps) => gunController.SetBaseBps(bps);

    public void SetupAuraRangePowerSpeed(Vector2 powerRange, Vector2 speedRange) =>
        gunController.SetupLevelPowerSpeedAura(powerRange, speedRange);

    public void SetupEnviroment(WorldEnvironment? environment) => gunController.SetupEnvironment(environment);

    public void StartBattle()
    {
        hurtLook?.Recover();
        // A hit leaves the gun hidden from enemies; this routine turns its checks back on after
        // the grace time.
        Run(ResumeCollideEnemy());
    }

    /// <summary>The position is in camera units from the screen's centre.</summary>
    public void OnHandPressed(int pointerId, Vector2 pos)
    {
        if (!IsActing && CheckToActivePointerId(pointerId))
            ProcessControl(pos);
    }

    public void OnHandMove(int pointerId, Vector2 pos)
    {
        // An idle cannon can be claimed by a move as well as a press. With pointers 0 and 1 down
        // and 0 in control, moves of 1 are ignored; once 0 lifts, the next move of 1 takes over
        // and fires.
        if (IsActing ? IsMatchPointerId(pointerId) : CheckToActivePointerId(pointerId))
            ProcessControl(pos);
    }

    public void OnHandRelease(int pointerId)
    {
        // The lift of any other pointer leaves the fire running.
        if (IsActing && IsMatchPointerId(pointerId))
            DoIdle();
    }

    /// <summary>Steers without firing.</summary>
    public void ProcessControl(Vector2 pos) => moveController.UpdateTargetMove(pos);

    /// <summary>Gives a free cannon to this pointer and opens fire; false when another has it.</summary>
    public bool CheckToActivePointerId(int pointerId)
    {
        if (controllingPointerId != Pointer_Id_None)
            return false;
        controllingPointerId = pointerId;
        _state = CannonState.Active;
        gunController.StartFire();
        return true;
    }

    public bool IsMatchPointerId(int pointerId) => pointerId == controllingPointerId;

    public void OnGameOver() => emojiPlayer?.PlayEmoji(win: false);

    public void OnLevelCompleted(bool winBoss)
    {
        // Comes first so that the fire has stopped before the remaining coins are sent off; they
        // fly fast unless a boss was beaten.
        DoIdle();
        CollectRemainingCoin(winBoss);
        emojiPlayer?.PlayEmoji(win: true);
    }

    public void OnWorldStartFreeze() => unitemOperator.ShowFreezeMark();

    public void OnWorldStopFreeze() => unitemOperator.HideFreezeMark();

    protected override void OnCreate()
    {
        // A gun set by the scene is kept, even if its type differs from the cannon in use.
        if (_gunController is null)
            LoadCannon();
    }
}
