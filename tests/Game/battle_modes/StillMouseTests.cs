/*
 * Checks in the intro, a story battle and a survival battle that one motionless press both starts
 * the fight and keeps the cannon firing until it is released. The scene only decides how the game
 * is brought to the point where that press counts.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class StillMouseTests
{
    [Theory]
    [InlineData(SceneConst.S1_INTRO)]
    [InlineData(SceneConst.S2_MAINSCENE)]
    [InlineData(SceneConst.S3_SURVIVAL_BATTLE)]
    public void The_press_that_begins_a_battle_fires_until_its_release_though_it_never_moves(string scene)
    {
        using var game = scene == SceneConst.S1_INTRO ? TestGame.Started() : TestGame.InMenu(new() { Chapter = 1 });
        if (scene == SceneConst.S1_INTRO)
            game.WaitUntil(() => game.Shows<IntroBattleAni>(out var intro) && intro.IsWaitFirstAction, 30);
        else if (scene == SceneConst.S3_SURVIVAL_BATTLE)
            game.EnterSurvival();

        game.Press(GameDriver.Field);
        Assert.True(game.TryWaitUntil(game.Shows<BaseBullet>, 2));

        game.Release();
        // Gives the release two steps to reach the cannon.
        game.Step(2);
        Assert.False(game.Find<CannonOriginController>().IsActing);
    }
}
