/*
 * Checks when components, routines, tweens and frames run, by moving a small stage on step by
 * step. A test builds nodes, puts them on the stage through the static BareStage.Put or Run, and
 * time then passes only through Step. xUnit creates a new instance of the class for each test, so
 * each has its own stage and disposes of it afterwards. Sixty steps make one second, which ties
 * the durations given to tweens and waits to the step counts asserted. Script and Napper are the
 * components that record what was called on them.
 */
namespace Tornelo.Tests;

public sealed class LoopTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_popup_is_created_when_first_shown_starts_once_and_ends_with_its_parent()
    {
        List<string> told = [];
        var popup = new Node("Popup").With(new Script { Told = told.Add }).Inactive();
        var root = BareStage.Put(new Node("Root", popup));
        bare.Step();
        // Placing an inactive node does not even tell "create"; that waits for the first
        // activation.
        Assert.Empty(told);

        popup.SetActive(true);
        bare.Step();
        root.SetActive(false);
        bare.Step();
        root.SetActive(true);
        root.Destroy();
        // Destroy takes effect in the next step, so the popup still exists here and gets one more
        // frame before "disable" and "destroy".
        Assert.True(popup.Exists());
        bare.Step();

        Assert.Equal("create enable start frame disable enable frame disable destroy", string.Join(' ', told));
        Assert.False(popup.Exists());
    }

    [Fact]
    public void A_routine_runs_at_once_waits_for_others_and_does_not_survive_deactivation()
    {
        var script = BareStage.Run(new());
        List<long> marks = [];
        script.Run(Sequence());
        bare.Step(100);
        // The second Run comes while the node is inactive and must leave no mark at all, not even
        // the one before its first yield.
        script.Node.SetActive(false);
        script.Run(Sequence());
        script.Node.SetActive(true);
        bare.Step(200);
        // From 0, three frames lead to 3, half a second adds 30 steps and a real second 60, giving
        // 33 and 93. The next mark would fall at 153, but the deactivation at step 100 has ended
        // the routine by then.
        Assert.Equal([0, 3, 33, 93], marks);

        IEnumerable<Wait> Sequence()
        {
            marks.Add(Clock.Step);
            yield return script.Run([Wait.Frames(3)]);
            marks.Add(Clock.Step);
            yield return Wait.GameSeconds(0.5f);
            marks.Add(Clock.Step);
            yield return Wait.RealSeconds(1);
            marks.Add(Clock.Step);
            yield return Wait.RealSeconds(1);
            marks.Add(Clock.Step);
        }
    }

    [Fact]
    public void A_routine_that_is_stopped_by_its_own_step_goes_no_further()
    {
        Routine? routine = null;
        var wentOn = false;
        routine = BareStage.Run(new()).Run(Sequence());
        bare.Step(5);
        Assert.False(wentOn);

        IEnumerable<Wait> Sequence()
        {
            yield return Wait.Frame;
            // Run carries the sequence to its first yield before returning, so the variable is
            // already assigned when this line is reached in a later step. Without that first wait
            // it would still be null here.
            routine!.Stop();
            yield return Wait.Frame;
            wentOn = true;
        }
    }

    [Fact]
    public void At_speed_0_only_real_time_moves_and_under_a_modal_nothing_does()
    {
        var frames = 0;
        var script = BareStage.Run(new() { EachFrame = () => frames++ });
        var (game, real) = (script.Run([Wait.GameSeconds(0.1f)]), script.Run([Wait.RealSeconds(0.1f)]));
        var (gameTween, realTween) = (script.Node.MoveX(1, 0.1f), script.Node.MoveY(1, 0.1f).RealTime());
        bare.Stage.Modal = BareStage.Put(new Node("Ad"));
        bare.Step(30);
        // Thirty steps are five times the 0.1 seconds asked for, yet under the modal even the
        // real-time wait and tween are still running.
        Assert.Equal((0, true, true), (frames, real.IsRunning, realTween.IsRunning));

        bare.Stage.Modal = null;
        Clock.GameSpeed = 0;
        bare.Step(30);
        // With the modal gone, frames are given at speed 0 too: 30 in 30 steps. Real time ends its
        // wait after about 6 steps, while game time stands still.
        Assert.Equal((30, true, true, false), (frames, game.IsRunning, gameTween.IsRunning, real.IsRunning));
        // Y was moved by the real-time tween and X belongs to the game-time one, hence (0, 1).
        Assert.Equal(new Vector2(0, 1), script.Node.XY);
    }

    [Fact]
    public void A_tween_starts_from_where_its_delay_finds_it_and_an_old_handle_cannot_touch_the_next()
    {
        var node = BareStage.Put(new Node("Node").Inactive());
        var first = node.MoveX(20, 1).Delay(0.5f);
        bare.Step(20);
        node.X = 10;
        bare.Step(40);
        // The delay ends at step 30 and finds X at 10. By step 60 half of the tween's second has
        // passed, and the default easing, fast at first, has covered three quarters of the way: 10
        // + 0.75 * 10 = 17.5. A start taken at the call, from 0, would give 15.
        Assert.Equal(17.5f, node.X, 0.01f);

        node.CompleteTweens();
        Assert.Equal(20, node.X);
        bare.Step();
        var completed = false;
        var second = node.MoveX(0, 1).OnComplete(() => completed = true);
        // The first tween has finished, so killing it through its old handle must leave the second
        // one running.
        first.Kill();
        Assert.True(second.IsRunning);

        node.DestroyNow();
        // Ninety steps outlast the one-second tween, so a completion that survived its node would
        // have shown by now.
        bare.Step(90);
        Assert.False(completed);
    }

    [Fact]
    public void A_fault_is_reported_and_the_step_goes_on()
    {
        var frames = 0;
        var broken = BareStage.Run(new() { EachFrame = () => throw new InvalidOperationException() });
        BareStage.Run(new() { EachFrame = () => frames++ });
        // Select is lazy: the first item is taken when Run is called, and the second throws inside
        // a later step, where the stage has to catch it.
        broken.Run(new[] { 0, 1 }.Select(i => i == 0 ? Wait.Frame : throw new InvalidOperationException()));
        broken.Animate(0, 1, 1, _ => throw new InvalidOperationException());
        bare.Step(2);
        // The healthy script gets both frames. Three broken callers over two steps leave four
        // reports rather than six, so not all of them are called again after failing.
        Assert.Equal((2, 4), (frames, bare.Faults.Count));
        bare.Faults.Clear();
    }

    [Theory]
    [InlineData(30, 600)]
    [InlineData(60, 600)]
    [InlineData(144, 600)]
    [InlineData(1, 50)]
    public void The_game_runs_as_fast_on_any_display_and_a_stalled_one_catches_up_little(int framesPerSecond, int steps)
    {
        var pacer = new StepPacer();
        // Ten seconds of display frames must add up to 600 steps at 30, 60 or 144 frames a second,
        // so the pacer has to carry fractions of a step over. At one frame a second 60 steps would
        // be due each time, but ten frames yield 50, an average of five.
        Assert.Equal(steps, Enumerable.Range(0, 10 * framesPerSecond).Sum(_ => pacer.StepsDue(1.0 / framesPerSecond)));
    }

    [Fact]
    public void An_idle_component_gets_no_frames_until_woken_and_stays_idle_through_a_disable()
    {
        var napper = BareStage.Put(new Node("Napper")).Add(new Napper());
        bare.Step(2);
        napper.Rest(true);
        bare.Step(3);
        Assert.Equal((2, 2), (napper.Frames, napper.LateFrames));

        napper.Enabled = false;
        napper.Enabled = true;
        bare.Step();
        // Enabling the component again must not wake it: the count stays at 2.
        Assert.Equal(2, napper.Frames);

        napper.Rest(false);
        napper.Rest(false);
        bare.Step(2);
        // Waking twice must not enter it twice: two steps add 2 to each count, not 4.
        Assert.Equal((4, 4), (napper.Frames, napper.LateFrames));

        napper.Rest(true);
        napper.Rest(false);
        napper.Node.SetActive(false);
        napper.Node.SetActive(true);
        bare.Step();
        // Resting and waking with no step between, then a trip through inactivity, still leaves
        // one frame per step.
        Assert.Equal((5, 5), (napper.Frames, napper.LateFrames));
    }

    [Theory]
    [InlineData(new[] { 0 }, "1 2 3 4 0")]
    [InlineData(new[] { 4 }, "0 1 2 3 4")]
    [InlineData(new[] { 1, 3 }, "0 2 4 1 3")]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, "0 1 2 3 4")]
    public void Components_that_stop_leave_the_others_in_their_order_and_come_back_after_them(
        int[] stopped,
        string order)
    {
        List<int> ran = [];
        var nappers = Enumerable.Range(0, 5)
            .Select(i => BareStage.Put(new Node($"Napper {i}")).Add(new Napper { Ran = () => ran.Add(i) }))
            .ToList();
        bare.Step();
        foreach (var i in stopped)
            nappers[i].Enabled = false;
        ran.Clear();
        bare.Step();
        // The gaps close without reordering: with 1 and 3 stopped, 0 2 4 run. Enabled again, those
        // two join at the end in the order of enabling, giving 0 2 4 1 3.
        Assert.Equal(Enumerable.Range(0, 5).Except(stopped), ran);

        foreach (var i in stopped)
            nappers[i].Enabled = true;
        ran.Clear();
        bare.Step();
        Assert.Equal(order, string.Join(' ', ran));
    }

    [Fact]
    public void A_lookup_finds_the_first_component_of_the_type_asked_for_here_or_on_the_nearest_ancestor()
    {
        var (first, second, napper) = (new Script(), new Script(), new Napper());
        var leaf = new Node("Leaf").With(new SpriteRenderer());
        var middle = new Node("Middle", leaf).With(napper, first);
        var top = new Node("Top", middle).With(second);

        // Script is sealed, Component is not, and the ancestor's own comes only after the nearer one.
        Assert.Same(first, middle.Get<Script>());
        // Asked for the base type, the node answers with the component that was added first, and
        // With was given the napper before the script.
        Assert.Same(napper, middle.Get<Component>());
        Assert.Null(leaf.Get<Script>());
        Assert.Null(leaf.Get<Napper>());
        // The leaf has no script itself, so the search climbs to the middle node and stops there,
        // before the one at the top.
        Assert.Same(first, leaf.GetAbove<Script>());
        Assert.Same(second, top.GetAbove<Script>());
        Assert.IsType<SpriteRenderer>(leaf.GetAbove<Drawable>());
        Assert.Same(napper, leaf.GetAbove<Napper>());
        Assert.Null(top.GetAbove<Napper>());
        Assert.Null(leaf.GetAbove<IDisposable>());
    }

    [Fact]
    public void A_warm_step_with_a_thousand_moving_sprites_allocates_nothing()
    {
        BareStage.Put(new Node("Camera").With(new Camera()));
        for (var i = 0; i < 1000; i++)
        {
            var script = BareStage.Run(new());
            script.Node.Add(new SpriteRenderer { Sprite = "icons/coin" });
            script.Node.MoveX(3, 0.4f).Loops(-1, backAndForth: true);
            script.Run(Pulse(script.Node));
            if (i % 50 == 0)
                script.Node.Add(new Particles { Sprite = "fx/dot", Rate = 20, Loop = true, PlayOnEnable = true });
        }

        var list = new DrawList();
        // Five seconds of play let the tweens, pulses and particles go through many cycles first,
        // so that what is allocated on first use falls outside the measurement.
        Play(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the measured steps really drew something: the thousand coins alone do not
        // pass 1100, so particles must be among the quads.
        Assert.True(list.Quads.Length > 1100);

        void Play(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                bare.Step();
                bare.Stage.Draw(list);
            }
        }

        static IEnumerable<Wait> Pulse(Node node)
        {
            while (true)
            {
                yield return node.PunchScale(0.2f, 0.2f);
                yield return Wait.GameSeconds(0.1f);
            }
        }
    }
}

/// <summary>Counts its frames, and rests when told to.</summary>
sealed class Napper : Component
{
    public int Frames { get; private set; }

    public int LateFrames { get; private set; }

    /// <summary>Told at each frame.</summary>
    public Action? Ran { get; init; }

    /// <summary>
    /// Gives the tests a public way to set the component's idle state.
    /// </summary>
    public void Rest(bool idle) => Idle = idle;

    protected override void OnFrame()
    {
        Frames++;
        Ran?.Invoke();
    }

    protected override void OnLateFrame() => LateFrames++;
}
