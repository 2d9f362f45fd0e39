/*
 * Checks the widgets shown over a battle, some in a real battle and some alone on a canvas in an
 * empty scene. The battle tests wipe out the enemies until the boss banner shows and then watch
 * the level bar hand over to the boss bar. The widget tests call the same kind of updates
 * directly, often several with no time in between, to see that a newer one wins over an animation
 * still running.
 */
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public class HudTests
{
    [Fact]
    public void The_boss_bar_takes_over_from_a_level_bar_that_fills_up_first()
    {
        using var game = TestGame.InBattle(chapter: 0, ShippedLevels.FirstWithBoss(0));
        var hud = game.Battle.ui.stateUI;
        game.WipeOutEnemies(until: () => game.Shows<InGameBossFightUI>());
        // The level bar leaves only when full, and for a while there is a warning but neither bar.
        game.WaitUntil(() => !hud.levelPercent.Node.IsActive, 2.5f);
        Assert.Equal(hud.levelPercent.maxWidth, hud.levelPercent.filler.Rect.Width);
        Assert.True(hud.bossWarningBorder.Node.IsActive && !hud.bossHpPercent.Node.IsActive);

        game.WaitUntil(() => hud.bossHpPercent.Node.IsActive, 3.1f);
        game.Wait(0.5f);
        // The boss bar must end up alone, with the banner and the warning gone.
        Assert.False(game.Shows<InGameBossFightUI>() || game.Shows<InGameWarningBorder>());
        Assert.Equal(game.Battle.dataProcessor.score, hud.scoreNumber.numberValue);
    }

    /// <summary>Chapter 1 meets a boss of its own halfway; a later chapter meets a weaker form of its last boss.</summary>
    [Theory]
    [InlineData(0, 2, "chapter01/sergeant_icon")]
    [InlineData(0, 4, "chapter01/boss_icon")]
    [InlineData(1, 3, "chapter02/boss_icon")]
    public void The_bar_and_the_banner_show_the_face_of_the_boss_that_comes(int chapter, int level, string face)
    {
        using var game = TestGame.InBattle(chapter, level);
        var hud = game.Battle.ui.stateUI;
        game.WipeOutEnemies(until: () => game.Shows<InGameBossFightUI>());
        game.WaitUntil(() => hud.bossHpPercent.Node.IsActive, 4);

        // The badge is not the icon's own image but that of its first child. It must show the same
        // sprite as the bar.
        var badge = hud.bossFightUI.bossIcon.Node.Children[0].Require<Image>();
        Assert.Equal((face, face), (hud.bossHpPercent.bossIcon.Sprite?.Id, badge.Sprite?.Id));
    }

    [Fact]
    public void A_broken_shield_leaves_nothing_over_the_boss_bar()
    {
        using var game = TestGame.InEmptyScene();
        Kit.Canvas("Hud", 0, HudWidgets.BossBar(out var bar)).Attach();
        // Index 0 is the first extra filler, the shield lying over the hp; -1 further down is the
        // hp itself.
        bar.UpdateFiller(0.1f, 0, immediate: false);
        game.Wait(0.5f);
        Assert.True(bar.extraFillers[0].Node.IsActive);

        // Both updates come in one step, so the shield is still shrinking when the hp changes, and
        // it must disappear all the same.
        bar.UpdateFiller(0, 1, immediate: false);
        bar.UpdateFiller(0.5f, -1, immediate: false);
        game.Wait(1);
        Assert.Equal((false, bar.maxWidth / 2), (bar.extraFillers[0].Node.IsActive, bar.filler.Rect.Width));
    }

    [Fact]
    public void A_ball_passing_behind_the_bar_fades_it_until_it_has_gone()
    {
        using var game = TestGame.InBattle(chapter: 0, level: 1);
        var bar = game.Battle.ui.stateUI.levelPercent;
        var glaze = bar.Node.Require<Group>();

        // A ball elsewhere on the field leaves the bar as it is, and does not hide one that then comes behind it.
        var elsewhere = WorldRig.Drop(BallSizeType.Small, 50, new(0, 2));
        // Made kinematic, the ball stays where it was dropped and cannot fall behind the bar by
        // itself.
        elsewhere.m_rigidbody.IsKinematic = true;
        game.Wait(0.5f);
        Assert.Equal(1, glaze.Alpha, 2);

        // The face stands out of the track; a ball behind it is behind the bar.
        var ball = WorldRig.Drop(BallSizeType.Small, 50, Camera.Main!.ScreenToWorld(bar.bossIcon.Rect.WorldArea.Centre));
        // The bar fades within a single step but has eight to come back.
        game.Step();
        Assert.True(glaze.Alpha <= 0.3f, $"alpha {glaze.Alpha}");

        // The ball is switched off where it is and not moved away, so the bar has to notice that
        // it is no longer active.
        ball.Node.SetActive(false);
        game.Step(8);
        Assert.True(glaze.Alpha > 0.95f, $"alpha {glaze.Alpha}");
    }

    [Fact]
    public void The_power_up_column_closes_its_gaps_and_goes_with_its_last_indicator()
    {
        using var game = TestGame.InEmptyScene();
        Kit.Canvas("Hud", 0, HudWidgets.ItemColumn(out var column)).Attach();
        // Max is started twice but gets one indicator, so three show at first and two remain once
        // the freeze is over.
        ItemType[] started = [ItemType.I_20_Max, ItemType.I_22_Freeze, ItemType.I_20_Max, ItemType.I_00_Shield];
        Array.ForEach(started, column.OnItemActived);
        column.OnItemFinished(ItemType.I_22_Freeze);
        // A quantity of 2.9 reads as "x2", so the fraction is dropped.
        column.OnItemStateUpdated(ItemType.I_00_Shield, 2.9f, 3);

        var shield = game.Find<QuantityItemStateUI>();
        Assert.Equal((-114f, 156f, "x2"), (shield.Rect.AnchoredY, column.Rect.Height, shield.quantityText.Value));
        // This finishes the freeze a second time, which the column has to put up with.
        Array.ForEach(started, column.OnItemFinished);
        Assert.False(column.Node.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warning_turned_on_again_as_it_fades_out_stays(bool randomPhase)
    {
        using var game = TestGame.InEmptyScene();
        Kit.Canvas("Hud", 0, HudWidgets.FreezeWarning(out var border)).Attach();
        border.randomPhi0 = randomPhase;
        border.TurnOn();
        // Turning it off at once starts the fade-out that the second TurnOn has to cancel 0.2
        // seconds later.
        border.TurnOff();
        game.Wait(0.2f);
        border.TurnOn();
        game.Wait(3);
        Assert.Equal((true, 0f), (border.Node.IsActive && border.parts[0].Alpha > 0.5f, border.textParts[0].Alpha));
    }
}
