using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

// What happens when something touches the cannon.
public sealed partial class CannonOriginController
{
    const float GraceSeconds = 1;

    /// <summary>Enemies are ignored for a moment after a revive and after a shield has broken.</summary>
    bool onHideEnemy;

    /// <summary>The handler runs while the cannon still fires; it stops right afterwards.</summary>
    public void AddCollideEnemyListener(Action listener) => OnCollideEnemyListener.Add(listener);

    /// <summary>The handler runs when a coin's flight to the counter ends.</summary>
    public void AddCollideCoinListener(Action<BallCoinType> listener) => OnCollideCoinListener.Add(listener);

    public void OnSaveMe()
    {
        hurtLook?.Recover();
        onHideEnemy = true;
        DeviceVibrateManager.VibratePop();
        UpdateGunUseItem(ItemType.I_00_Shield);
        Run(ResumeCollideEnemy());
    }

    /// <summary>Sends every coin that still lies on the field to the counter.</summary>
    public void CollectRemainingCoin(bool winBoss)
    {
        var coins = WorldEntityFactory.GetListWaitingCollectCoin();
        foreach (var coin in coins)
        {
            var type = coin.coinType;
            if (coin.IsWaitingCollect)
                coin.CollideCannon(() => OnCollectedCoin(type), moveFast: !winBoss);
        }

        for (var i = 0; i < Math.Max(1, coins.Count / 2); i++)
            mAudio.OnCollideCoin();
    }

    IEnumerable<Wait> ResumeCollideEnemy()
    {
        yield return Wait.GameSeconds(GraceSeconds);
        gunController.ResumeCheckCollideEnemy();
        onHideEnemy = false;
    }

    void OnCollideEnemy(BaseEnemy enemy)
    {
        if (!enemy.IsDangerous() || onHideEnemy)
            return;
        if (itemOperator.ProtectFromEnemy(enemy, out var needDestroyEnemy))
        {
            if (needDestroyEnemy && enemy.CanDestroyByShield)
                enemy.DoForceDestroy();
            DeviceVibrateManager.VibratePop();
            return;
        }

        OnCollideEnemyListener.Raise();
        hurtLook?.Play(enemy, gunController.Node);
        gunController.HideVsEnemy();
        DoIdle();
        moveController.StopMove();
        DeviceVibrateManager.VibrateBIG();
    }

    void OnCloneCollideEnemy(BaseEnemy enemy, CannonBaseClone clone)
    {
        itemOperator.RemoveClone();
        gunController.RemoveClone(clone);
    }

    void OnCollideItem(BaseReward reward)
    {
        Log.Write($"Get start reward {Clock.GameTime}");
        DeviceVibrateManager.VibratePop();
        UpdateGunUseItem(reward.type);
        if (reward is FreezeReward freeze)
            freeze.SetViewData(cam);
        reward.OnCollected();
    }

    void OnCollideCoin(BallCoinType type) => mAudio.OnCollideCoin();

    void OnCollectedCoin(BallCoinType type) => OnCollideCoinListener.Raise(type);
}
