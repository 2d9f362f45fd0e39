/*
 * Checks what the pilot perceives of a running game and how well it plays by that. The sight tests
 * hand the stage to an Eyes through Watch and then read Seen, so a change to the scene shows only
 * after another Watch; most set the reaction delay to zero, so that one look gives the present
 * picture. PlayingFirstLevel brings them to a battle with a machine at work, and Put adds still
 * bodies to it. The play tests let a Player fight whole battles over several seeds and judge the
 * outcome, since a single battle depends on chance.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public class PlayerTests
{
    [Fact]
    public void The_player_sees_the_field_a_fifth_of_a_second_late()
    {
        using var rig = new CannonRig();
        var eyes = new Eyes();
        var ball = WorldRig.Drop(BallSizeType.Small, 1, new(2, 6));
        List<float> heights = [];
        for (var step = 0; step < 30; step++)
        {
            rig.Game.Step();
            eyes.Watch(rig.Game.Stage);
            heights.Add(ball.Node.Y);
            // Twelve steps of a sixtieth make the fifth of a second: at step 11 nothing is seen
            // yet, at step 12 the height from step 0, at step 29 that from step 17.
            float[] expected = step < 12 ? [] : [heights[step - 12]];
            var seen = eyes.Seen.ToArray().Select(sighting => sighting.Centre.Y);

            // The eyes are a few pixels off; the ball falls further than that in a fifth of a second.
            Assert.Equal(expected, seen, (a, b) => MathF.Abs(a - b) < 0.08f);
        }
    }

    [Fact]
    public void The_player_sees_no_ball_behind_the_counters_and_no_machine_parked_off_the_screen()
    {
        using var game = PlayingFirstLevel(out var battle);
        var eyes = new Eyes(reactionSteps: 0);
        var camera = Camera.Main!;
        var hud = game.Find<BattleHud>();
        var counters = ((RectNode)hud.coinNumber.Node).WorldArea;
        // Stretches the area from the Min corner of the gem number to the Max corner of the coin
        // number, so its centre lies amid both counters.
        counters = counters with { Min = ((RectNode)hud.gemNumber.Node).WorldArea.Min };
        var behind = camera.ScreenToWorld(counters.Centre);
        // The second ball has the same column, size and number, so only its place can explain why
        // it is seen and the other is not.
        var open = behind with { Y = 5 };
        WorldRig.Drop(BallSizeType.Small, 7, behind);
        WorldRig.Drop(BallSizeType.Small, 7, open);
        var machines = Stage.FindAll<BaseBallMachine>().Where(machine => machine.IsWorking).ToList();
        Assert.NotEmpty(machines);
        var places = machines.Select(machine => machine.Node.XY).ToList();

        // No game step runs between placing things and looking, so the balls have not fallen and
        // the machines have not moved by themselves.
        machines.ForEach(machine => machine.Node.XY = new(0, 20));
        eyes.Watch(game.Stage);
        var balls = eyes.Seen.ToArray().Where(seen => seen.Kind == SightingKind.Ball).ToList();
        Assert.Contains(balls, ball => Vector2.Distance(ball.Centre, open) < 0.1f && ball.Number == 7);
        Assert.DoesNotContain(balls, ball => Vector2.Distance(ball.Centre, behind) < 1);
        Assert.DoesNotContain(eyes.Seen.ToArray(), seen => seen.Kind == SightingKind.Flyer);

        // Back in view, they are seen where they are drawn.
        machines.Zip(places).ToList().ForEach(pair => pair.First.Node.XY = pair.Second);
        eyes.Watch(game.Stage);
        var flyers = eyes.Seen.ToArray().Where(seen => seen is { Kind: SightingKind.Flyer, IsTarget: true });
        Assert.All(places, place => Assert.Contains(flyers, flyer => Vector2.Distance(flyer.Centre, place) < 0.5f));
    }

    [Fact]
    public void The_player_misses_what_is_nearly_clear_or_tiny_or_behind_something_opaque()
    {
        using var game = PlayingFirstLevel(out _);
        var eyes = new Eyes(reactionSteps: 0);
        // The four bodies differ only in what is done to them next; the plain one shows that such
        // a body is seen at all.
        var (plain, faint, tiny, hidden) = (Put(-2.2f), Put(-0.8f), Put(0.8f), Put(2.2f));
        faint.Alpha = 0.05f;
        tiny.Node.Scale = 0.02f;
        var cover = WorldSprite.Of("balls/normal_solid", DrawLayer.Balls);
        cover.Node.Attach();
        (cover.Node.XY, cover.Node.Scale) = (hidden.Node.XY, 3);

        eyes.Watch(game.Stage);
        Assert.Equal([true, false, false, false], IsSeen(plain, faint, tiny, hidden));

        // The same pictures in plain view are seen.
        (faint.Alpha, tiny.Node.Scale) = (1, 1);
        cover.Node.SetActive(false);
        eyes.Watch(game.Stage);
        Assert.Equal([true, true, true, true], IsSeen(plain, faint, tiny, hidden));

        // The bodies stand at least 1.4 apart, so a match within 0.2 across cannot take one for
        // its neighbour; the limit of 4 in height leaves out the level's own machines.
        bool[] IsSeen(params SpriteRenderer[] things) => [.. things.Select(thing => eyes.Seen.ToArray().Any(seen =>
            seen.Kind == SightingKind.Flyer && MathF.Abs(seen.Centre.X - thing.Node.X) < 0.2f && seen.Centre.Y < 4))];
    }

    [Fact]
    public void A_shake_moves_what_the_player_sees_until_it_ends()
    {
        using var game = PlayingFirstLevel(out _);
        var eyes = new Eyes(reactionSteps: 0);
        var thing = Put(1.5f);
        var camera = Camera.Main!.Node;
        eyes.Watch(game.Stage);
        var still = Seen();
        Assert.InRange(Vector2.Distance(still, thing.Node.XY), 0, 0.3f);

        var shake = new Vector2(0.3f, -0.2f);
        camera.XY += shake;
        eyes.Watch(game.Stage);
        // A camera moved right makes things appear further left: with the shake of 0.3, the body
        // at 1.5 is seen near 1.2.
        Assert.InRange(Vector2.Distance(Seen(), still - shake), 0, 0.1f);

        camera.XY -= shake;
        // The camera is back at once, but the view the player takes gets thirty looks to settle
        // before it is compared.
        for (var frame = 0; frame < 30; frame++)
            eyes.Watch(game.Stage);
        Assert.InRange(Vector2.Distance(Seen(), still), 0, 0.1f);

        // The level's machines are flyers too, so the one nearest the body is taken; if no flyer
        // is seen at all, this throws and the test fails.
        Vector2 Seen() => eyes.Seen.ToArray().Where(seen => seen.Kind == SightingKind.Flyer)
            .MinBy(seen => Vector2.Distance(seen.Centre, thing.Node.XY)).Centre;
    }

    [Fact]
    public void The_pilots_dice_are_its_own_and_not_the_games()
    {
        int[] parts = [PilotChance.Eyes, PilotChance.Hand, PilotChance.Pointer];
        foreach (var seed in (int[])[0, 1, 2, 7, 12345])
        {
            // The game rolls on the seed, and its particles on the seed's complement.
            List<int[]> streams = [Rolls(new Random(seed)), Rolls(new Random(~seed))];
            streams.AddRange(parts.Select(part => Rolls(PilotChance.For(seed, part))));
            // Neighbouring seeds must not share dice either, as could happen if seed and part were
            // merely added: seed 1 with part 0 would equal seed 0 with part 1.
            streams.AddRange(parts.Select(part => Rolls(PilotChance.For(unchecked(seed + 1), part))));
            // Two streams of the game, three of this seed and three of the next: all eight must
            // differ.
            Assert.Equal(streams.Count, streams.Select(rolls => string.Join(',', rolls)).Distinct().Count());
            // The same seed and part must give the same rolls again, or a battle could not be
            // repeated from its seed.
            Assert.Equal(Rolls(PilotChance.For(seed, PilotChance.Hand)), Rolls(PilotChance.For(seed, PilotChance.Hand)));
        }

        static int[] Rolls(Random dice) => [.. Enumerable.Range(0, 8).Select(_ => dice.Next(1000))];
    }

    [Fact]
    public void The_player_tells_how_long_the_ghost_lasts_from_its_dial_and_not_at_all_while_the_dial_is_hidden()
    {
        using var game = PlayingFirstLevel(out _);
        var eyes = new Eyes(reactionSteps: 0);
        var cannon = game.Find<CannonOriginController>();
        cannon.BonusItem(ItemType.I_21_Ghost);
        for (var step = 0; step < 60; step++)
        {
            game.Step();
            eyes.Watch(game.Stage);
        }

        var left = cannon.GetOperatingItem(ItemType.I_21_Ghost)!.valueRemain;
        Assert.InRange(eyes.GhostSeconds, 0.9f * left, 1.1f * left);

        game.Find<BattleHud>().itemOperatingState.Node.SetActive(false);
        game.Step();
        eyes.Watch(game.Stage);
        // The ghost still has more than a second to go, so the zero below comes from the hidden
        // dial and not from its running out.
        Assert.True(cannon.GetOperatingItem(ItemType.I_21_Ghost)!.valueRemain > 1);
        Assert.Equal(0, eyes.GhostSeconds);
    }

    // A person is hit now and then even here (unhurt in 11 of 30 seeds), and takes the revive that the battle gives for
    // nothing; a second hit ends it.
    [Fact]
    public void The_player_wins_the_first_level_on_the_real_screen_with_its_free_revive()
    {
        Assert.All((int[])[1, 2, 3], seed => Assert.True(WinsTheFirstLevel(seed), $"seed {seed}"));

        static bool WinsTheFirstLevel(int seed)
        {
            using var game = TestGame.InMenu(seed: seed);
            game.StartBattle();
            var battle = game.Find<InGameController>();
            game.WaitUntil(() => battle.IsPlaying);
            var player = new Player(game);
            Assert.True(player.PlayUntil(() => !battle.IsPlaying, seconds: 120));
            // Play stops on a win as well as on a hit, so the revive is taken only where the
            // battle waits for an answer.
            if (battle.IsWaitSaveMe)
            {
                player.LetGo();
                var offer = game.Find<InGameSaveMePopup>();
                game.WaitUntil(() => offer.freeBtn.Node.IsActive);
                game.Click(offer.freeBtn);
                game.WaitUntil(() => battle.IsPlaying);
                Assert.True(player.PlayUntil(() => !battle.IsPlaying, seconds: 120));
            }

            // The second stretch of play may also have ended in a hit; only the map's completion
            // tells a win.
            return game.Find<WorldController>().mapController!.IsCompleted;
        }
    }

    // One lucky or unlucky battle must not decide it, or any change to the game's chance would.
    [Fact]
    public void A_moving_player_is_hit_far_less_than_one_that_stands_still_and_its_hand_never_jumps()
    {
        // Casual has no bound of its own below, but its battles still check that its hand never
        // jumps.
        var hits = new[] { PlayStyle.Skilled, PlayStyle.Casual, PlayStyle.Slow, PlayStyle.Still }
            .ToDictionary(style => style, style => Enumerable.Range(1, 16).Sum(seed => HitsInABossLevel(style, seed)));

        // The still player must be hit often enough for the ratios to mean something. At 20 hits,
        // the skilled one may take 6 at most (18 against 20) and the slow one 13 (39 against 40).
        Assert.True(hits[PlayStyle.Still] >= 20, string.Join(", ", hits));
        Assert.True(hits[PlayStyle.Skilled] * 3 <= hits[PlayStyle.Still], string.Join(", ", hits));
        Assert.True(hits[PlayStyle.Slow] * 3 <= hits[PlayStyle.Still] * 2, string.Join(", ", hits));
    }

    /// <summary>A machine's body that stands still, clear of the machines of the first level.</summary>
    static SpriteRenderer Put(float x)
    {
        // A bare sprite with no machine behind it: the eyes are expected to report a flyer from
        // the picture alone.
        var body = WorldSprite.Of("chapter01/bullseye");
        body.Node.Attach();
        body.Node.XY = new(x, 2.5f);
        return body;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    static TestGame PlayingFirstLevel(out InGameController battle)
    {
        var game = TestGame.InMenu();
        game.StartBattle();
        // A lambda cannot capture an out parameter, hence the second variable. Playing alone is
        // not enough to wait for, as the tests need a machine already at work.
        var playing = battle = game.Find<InGameController>();
        game.WaitUntil(() => playing.IsPlaying && Stage.FindAll<BaseBallMachine>().Any(machine => machine.IsWorking));
        return game;
    }

    /// <summary>The touches in the first minute of the last level of the first chapter, which goes on after each.</summary>
    static int HitsInABossLevel(PlayStyle style, int seed)
    {
        using var game = new TestGame { Seed = seed };
        game.Start(new PreparedSave { Level = ShippedLevels.Last(0), SpeedLevel = 7, PowerLevel = 6 });
        var trial = LevelTrial.Begin(game);
        var player = new Player(game, style);
        // The hand must be on the screen before measuring starts, or its first touch would count
        // as a jump from wherever the pointer was.
        while (Input.TouchCount == 0)
            player.Step();

        // 100 px are a unit, and the view as the player takes it may settle by part of a pixel.
        var most = Reflexes.Of(style).HandSpeed * 100 / Clock.StepsPerSecond + 1;
        for (var step = 0; step < 60 * 60 && !trial.IsWon; step++)
        {
            var before = Input.PointerPosition.X;
            player.Step();
            // At 12 units a second, for example, the hand may move 12 * 100 / 60 + 1 = 21 px in a
            // step, either way.
            Assert.InRange(Input.PointerPosition.X - before, -most, most);
        }

        return trial.Hits;
    }
}
