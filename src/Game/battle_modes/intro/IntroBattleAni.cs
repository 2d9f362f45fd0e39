/*
 * Runs the intro battle as a set of states and carries events between input, cannon, boss and
 * display. OnStart registers the listeners and equips the cannon; PrepareForBattle shows the hint
 * and, a moment later, lets the first press call StartBattle. The boss's destruction ends the play
 * but not the phase: his curse still arrives and changes the hero, and only his departure raises
 * OnFinishListener. The input handlers are registered throughout, so battleAniState alone decides
 * whether a touch counts.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The hero's battle with the monster. It cannot be lost: a shield and a ghost relieve each other.</summary>
public sealed class IntroBattleAni : IntroPhase
{
    public const int HeroBps = 42;
    public const float HeroDamage = 26;

    /// <summary>Time to read the swipe hint before a press counts.</summary>
    const float HintSeconds = 1;

    /// <summary>The lives or seconds left at which one protection calls the other.</summary>
    const float ReliefAt = 1;

    public BattleAniState battleAniState;
    public required IntroBattleStateUI ui;
    public required InGameInput input;
    public required WorldCam worldCam;
    public WorldEnvironment? environment;
    public required IntroBoss boss;
    public required CannonOriginController cannonOriginController;
    public required CannonBaseGunController tornelo;

    /// <summary>What the curse leaves of the hero.</summary>
    public required CannonBaseGunController cannonNormal;

    public enum BattleAniState
    {
        Waiting = 0,
        Initing = 1,
        WaitFirstAction = 2,
        Playing = 3,
        Finished = 4,
    }

    public bool IsWaitFirstAction => battleAniState == BattleAniState.WaitFirstAction;

    public bool IsPlaying => battleAniState == BattleAniState.Playing;

    public bool IsFinished => battleAniState == BattleAniState.Finished;

    CannonOriginController Cannon => cannonOriginController;

    public void PrepareForBattle()
    {
        ui.PrepareForBattle();
        // Until this fires neither IsWaitFirstAction nor IsPlaying holds, so earlier presses are
        // dropped.
        this.After(HintSeconds, () => battleAniState = BattleAniState.WaitFirstAction);
    }

    public void StartBattle()
    {
        battleAniState = BattleAniState.Playing;
        ui.StartBattle();
        boss.StartBattle();
        Cannon.SetupEnviroment(environment);
        Cannon.StartBattle();
        // Starts the relay of protections: updates of this shield are what call the first ghost in
        // OnItemStateUpdated.
        Cannon.BonusItem(ItemType.I_00_Shield);
        worldCam.MoveToBattlePos();
    }

    protected override void OnStart()
    {
        input.AddBeginDragListener(OnHandPressed);
        input.AddDraggingListener(OnHandMove);
        input.AddFinishDragListener(OnHandRelease);

        boss.AddBossHpUpdateListener(OnBossHpUpdated);
        boss.AddDestroyListener(OnBossDestroyed);
        boss.AddMagicReachTargetListener(OnMagicReachCannon);
        boss.AddMagicHitTargetListener(OnMagicHitCannon);
        boss.AddBossMsgListener(OnBossMsg);
        boss.AddMoveOutListener(OnMonsterMovedOut);
        boss.SetupTarget(Cannon.CannonTransform);

        Cannon.AddItemActivedListner(OnItemActived);
        Cannon.AddItemFinishedListener(OnItemFinished);
        Cannon.AddItemStateUpdatedListener(OnItemStateUpdated);
        Cannon.SetupCannon(tornelo);
        Cannon.SetupBasePower(HeroBps, HeroDamage);
    }

    static void OnBossMsg() => IntroAudio.Instance.OnBossTalk();

    static void OnMagicReachCannon() => IntroAudio.Instance.OnMagicReachCannon();

    void OnHandPressed(int pointerId, Vector2 position)
    {
        // The press that starts the battle is used up here and not passed to the cannon, so moves
        // of that finger reach the cannon without a press before them.
        if (IsWaitFirstAction)
            StartBattle();
        else if (IsPlaying)
            Cannon.OnHandPressed(pointerId, position);
    }

    void OnHandMove(int pointerId, Vector2 position)
    {
        if (IsPlaying)
            Cannon.OnHandMove(pointerId, position);
    }

    void OnHandRelease(int pointerId)
    {
        if (IsPlaying)
            Cannon.OnHandRelease(pointerId);
    }

    void OnItemActived(ItemType type) => ui.OnItemActived(type);

    void OnItemFinished(ItemType type) => ui.OnItemFinished(type);

    /// <summary>
    /// Updates the display, then hands over between the protections. A shield with 2 lives left
    /// does nothing; at 1 it calls the ghost. When the ghost is down to 1 second it calls a new
    /// shield, but only if none is operating, so a shield that still has a life is not topped up.
    /// Other items only reach the display.
    /// </summary>
    void OnItemStateUpdated(ItemType type, float value, float valueMax)
    {
        ui.OnItemStateUpdated(type, value, valueMax);
        if (value > ReliefAt)
            return;
        if (type == ItemType.I_00_Shield)
            Cannon.BonusItem(ItemType.I_21_Ghost);
        else if (type == ItemType.I_21_Ghost && Cannon.GetOperatingItem(ItemType.I_00_Shield) is null)
            Cannon.BonusItem(ItemType.I_00_Shield);
    }

    void OnBossHpUpdated(float percent, int extraHpId) => ui.UpdateBossHpPercent(percent, extraHpId);

    /// <summary>
    /// Finished is set first, so touches no longer reach the cannon while the rewards, the cannon
    /// and the health bar are cleared away. The boss's finale goes on after this.
    /// </summary>
    void OnBossDestroyed()
    {
        battleAniState = BattleAniState.Finished;
        WorldEntityFactory.ClearAllReward();
        Cannon.Reset();
        ui.OnBattleFinished();
        IntroAudio.Instance.OnBossDestroyed();
    }

    /// <summary>
    /// The boss raises this right after lighting the curse's last effect, so the hero's two forms
    /// change places in that burst, together with the sound and the shake.
    /// </summary>
    void OnMagicHitCannon()
    {
        tornelo.Node.SetActive(false);
        cannonNormal.Node.SetActive(true);
        IntroAudio.Instance.OnMagicHitCannon();
        WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv3);
    }

    /// <summary>
    /// The phase ends here and not in OnBossDestroyed, because the curse and the flight have to
    /// play out first.
    /// </summary>
    void OnMonsterMovedOut() => OnFinishListener.Raise();
}
