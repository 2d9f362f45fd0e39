/*
 * Tests that camera shakes leave no lasting offset, and that the view size follows the shape of
 * the screen within limits. The rig has already brought the camera to its battle position when a
 * test begins.
 */
using Tornelo.BattleWorld;

namespace Tornelo.Tests;

public sealed class WorldCamTests : IDisposable
{
    readonly WorldRig rig = new();

    static WorldCam Cam => WorldCam.Instance!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Shakes_never_make_the_camera_drift_and_stop_outside_the_battle()
    {
        for (var i = 0; i < 10; i++)
        {
            WorldCam.ShakeWorld(WorldCam.VibrateLevel.World_lv3);
            // Two steps later the camera is still off centre, so each new shake starts in the
            // middle of the last one, where an offset could add up.
            rig.Game.Step(2);
            Assert.NotEqual(0, Cam.Node.X);
        }

        Clock.GameSpeed = 0;
        // The move to the menu has to finish although the game speed is zero, and the shake
        // requested during it must neither shift the camera nor vibrate the device.
        Cam.BackToMenuPos(immediate: false);
        WorldCam.ShakeWorld(WorldCam.VibrateLevel.Sky_lv3);
        rig.Game.Wait(0.6f);
        Assert.Equal(new Vector2(0, 2.5f), Cam.Node.XY);
        Assert.Empty(rig.Game.Services.Vibrations);
    }

    [Theory]
    [InlineData(1600, 6.4f)]
    [InlineData(2340, 7.8f)]
    [InlineData(2400, 7.9f)]
    public void A_taller_screen_sees_more_up_to_a_limit(int height, float size)
    {
        Cam.SetupCameraSize(new(1080, height));
        // At 2340 the size is 3.6 * 2340 / 1080 = 7.8. The same sum gives 8.0 for 2400 and 5.33
        // for 1600, so those rows show the limits of 7.9 and 6.4.
        Assert.Equal(size, Cam.m_cam.Size);
    }
}
