using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>The battle camera: lower for the menu, higher for the battle, and shaken by every impact.</summary>
public sealed class WorldCam : Component
{
    const float MoveSeconds = 0.5f;
    const float UnlistedStrength = 0.1f;
    const int ShakePeriods = 3;

    static readonly PerRun<WorldCam?> Current = new();

    public required Camera m_cam;
    public Vector2 sizeTarget = new(7.2f, 12.8f);
    public Vector2 sizeMax = new(9.6f, 15.8f);
    public CamPosState posState;
    public float yMenu = 2.5f;
    public float yBattle = 3.5f;
    public float shakeDuration = 0.5f;

    /// <summary>The reach of a shake of strength 1, as a share of half the view.</summary>
    public float shakeRatioMax = 0.0064f;

    public List<VibrateLevelValue> vibrateLevelValues = [];

    Tween shakeTween;
    Action<float>? applyShake;
    Vector2 shakeOrigin;
    Vector2 shakeAmplitude;
    float shakeStretch;

    public enum CamPosState
    {
        OnMenuPos,
        OnStartBattle,
        OnBattlePos,
        OnBackMenuPos,
    }

    /// <summary>World levels are things landing; sky levels are things bursting, and also vibrate the device.</summary>
    public enum VibrateLevel
    {
        World_lv0 = 0,
        World_lv1,
        World_lv2,
        World_lv3,
        Sky_lv0 = 100,
        Sky_lv1,
        Sky_lv2,
        Sky_lv3,
    }

    public sealed record VibrateLevelValue(VibrateLevel level, float percent = 1);

    public static WorldCam? Instance => Current.Value;

    public bool OnBattle => posState == CamPosState.OnBattlePos;

    public static void ShakeWorld(VibrateLevel pLevel) => Instance?.ShakeMap(pLevel);

    /// <summary>Keeps the whole field in view on a narrow screen, up to the greatest height.</summary>
    public void SetupCameraSize(Vector2 screen)
    {
        var height = Math.Clamp(sizeTarget.X * screen.Y / screen.X, sizeTarget.Y, sizeMax.Y);
        m_cam.Size = MathF.Round(height * 50) / 100;
    }

    public void MoveToBattlePos()
    {
        if (posState == CamPosState.OnMenuPos)
            MoveTo(yBattle, CamPosState.OnStartBattle, CamPosState.OnBattlePos);
    }

    /// <param name="immediate">Sets the height at once and leaves the state as it is.</param>
    public void BackToMenuPos(bool immediate)
    {
        if (immediate)
            Node.LocalY = yMenu;
        else if (OnBattle)
            MoveTo(yMenu, CamPosState.OnBackMenuPos, CamPosState.OnMenuPos);
    }

    public void ShakeMap(VibrateLevel pLevel)
    {
        if (Shake(pLevel, realTime: false))
            Vibrate(pLevel);
    }

    /// <summary>
    /// The same shake on real time and without vibrating: a hit on the cannon stops the game, and must still be felt.
    /// </summary>
    /// <param name="boost">Times the level's reach.</param>
    public void ShakeStill(VibrateLevel pLevel, float boost = 1) => Shake(pLevel, realTime: true, boost);

    /// <summary>Puts the camera back where the shake found it.</summary>
    public void KillShake() => shakeTween.Complete();

    public float VibrateValueOfLevel(VibrateLevel level)
    {
        foreach (var entry in vibrateLevelValues)
        {
            if (entry.level == level)
                return entry.percent;
        }

        return UnlistedStrength;
    }

    protected override void OnCreate()
    {
        Current.Value = this;
        SetupCameraSize(Display.Size);
    }

    static void Vibrate(VibrateLevel level)
    {
        try
        {
            if (level is VibrateLevel.Sky_lv0 or VibrateLevel.Sky_lv1)
                DeviceVibrateManager.VibratePop();
            else if (level == VibrateLevel.Sky_lv2)
                DeviceVibrateManager.VibratePeek();
            else if (level == VibrateLevel.Sky_lv3)
                DeviceVibrateManager.VibrateBIG();
        }
        catch (Exception)
        {
            // A device that cannot vibrate must not cut short the hit that asked for it.
        }
    }

    bool Shake(VibrateLevel pLevel, bool realTime, float boost = 1)
    {
        KillShake();
        if (!OnBattle)
            return false;

        var strength = VibrateValueOfLevel(pLevel);
        shakeOrigin = Node.XY;
        shakeAmplitude = m_cam.ViewArea.Size / 2 * strength * shakeRatioMax * boost;
        shakeStretch = MathF.Max(strength, 1);
        shakeTween = this.Animate(0, 1, shakeDuration * shakeStretch, applyShake ??= ApplyShake)
            .Ease(Ease.Linear)
            .RealTime(realTime);
        return true;
    }

    void ApplyShake(float t) =>
        Node.XY = shakeOrigin + shakeAmplitude * (1 - t) * MathF.Sin(ShakePeriods * MathF.Tau * shakeStretch * t);

    void MoveTo(float y, CamPosState moving, CamPosState arrived)
    {
        KillShake();
        posState = moving;
        Node.LocalMoveY(y, MoveSeconds).Ease(Ease.InOutSine).RealTime().OnComplete(() => posState = arrived);
    }
}
