/*
 * Checks the engine's component lifecycle and its deferred steps through a headless host that the
 * tests advance frame by frame. LifecycleTests builds scenes of Journal components and compares
 * the order of their calls, or their counters, with what scene loads, destruction, frame timing
 * and quitting should give. DeferredStepTests gives a routine to a Stepper, which starts it in
 * On_Start, and then checks in which frame it resumes or that it ended with its owner.
 */
using System.Collections;
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Core;

/// <summary>Writes each lifecycle call into a shared journal.</summary>
sealed class Journal : Component
{
    /// <summary>
    /// May be null: tests that only look at the counters pass no list, and the calls then write
    /// nothing.
    /// </summary>
    public List<string> Log;
    public string Id;
    /// <summary>
    /// Runs after the frame is counted and logged, so a callback that tests Frames == 1 acts in the
    /// first frame.
    /// </summary>
    public Action<Journal> OnFrame;
    public int Creates, Starts, Frames;

    public override void On_Create() { Creates++; Log?.Add("create " + Id); }
    public override void On_Start() { Starts++; Log?.Add("start " + Id); }
    public override void On_Frame() { Frames++; Log?.Add("frame " + Id); OnFrame?.Invoke(this); }
    public override void On_Quit() => Log?.Add("quit " + Id);
}

public sealed class LifecycleTests
{
    /// <summary>
    /// Id and Log are set after AddComponent, yet the "create" entries carry the id: On_Create runs
    /// once the scene is built, not while the component is being added.
    /// </summary>
    static Journal Add(SceneBuilder b, string id, List<string> log, string tag = "")
    {
        var o = b.Object(id);
        o.Tag = tag;
        var j = o.AddComponent<Journal>();
        j.Id = id;
        j.Log = log;
        return j;
    }

    [Fact]
    public void Every_object_is_created_before_any_starts_and_starts_once_before_its_first_frame()
    {
        var log = new List<string>();
        var host = new HeadlessHost(rt => rt.RegisterScene(0, b =>
        {
            Add(b, "a", log);
            Add(b, "b", log);
        }));
        host.Start(0);
        // Starting the host only creates the objects; On_Start waits for the first frame.
        Assert.Equal(new[] { "create a", "create b" }, log);
        host.Step(2);
        Assert.Equal(new[] { "create a", "create b", "start a", "start b", "frame a", "frame b", "frame a", "frame b" }, log);
    }

    [Fact]
    public void A_scene_load_is_applied_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene(0, b =>
            {
                // Asks for the load in the middle of frame 1, before "second" has had its turn, to
                // show that the request does not cut the frame short.
                Add(b, "first", log).OnFrame = j => { if (j.Frames == 1) j.Runtime.LoadScene(1); };
                Add(b, "second", log);
            });
            rt.RegisterScene(1, b => Add(b, "next", log));
        });
        host.Start(0);
        host.Step();
        // The rest of the frame still ran in the old scene; the new one was built and created after it.
        Assert.Equal(new[] { "create first", "create second", "start first", "start second", "frame first", "frame second", "create next" }, log);
        Assert.Equal(1, host.Runtime.CurrentScene);
        Assert.Null(host.Find("first"));
        host.Step();
        // Skips the seven entries checked above; the new object gets its start and first frame
        // only in the following step.
        Assert.Equal(new[] { "start next", "frame next" }, log.Skip(7));
    }

    [Fact]
    public void An_object_kept_alive_lives_through_three_loads()
    {
        Journal kept = null;
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene(0, b =>
            {
                kept = Add(b, "kept", null);
                // Only the parent is marked as kept; the child must survive because it hangs under
                // it.
                b.Object("child", kept.Owner);
                rt.KeepAlive(kept.Owner);
                Add(b, "scene0", null);
            });
            rt.RegisterScene(1, b => Add(b, "scene1", null));
            rt.RegisterScene(2, b => Add(b, "scene2", null));
        });
        host.Start(0);
        host.Step();
        // Scene 1 comes up twice, so it is also rebuilt after having been left.
        foreach (var scene in new[] { 1, 2, 1 })
        {
            host.Runtime.LoadScene(scene);
            // Two frames for each load: the first still runs the old scene and applies the load at
            // its end, the second runs the new scene.
            host.Step(2);
            Assert.Same(kept.Owner, host.Find("kept"));
            Assert.NotNull(host.Find("child"));
            Assert.NotNull(host.Find("scene" + scene));
        }
        Assert.Null(host.Find("scene0"));
        Assert.Null(host.Find("scene2"));
        Assert.False(kept.Owner.Destroyed);
        // One frame before the loop and two for each of the three loads make 1 + 3 * 2 = 7, while
        // create and start stay at 1: a load does not begin the kept object's life again.
        Assert.Equal((1, 1, 7), (kept.Creates, kept.Starts, kept.Frames));
    }

    [Fact]
    public void Find_by_tag_skips_destroyed_and_inactive_objects()
    {
        SceneObject hidden = null, underHidden = null, shown = null;
        var host = new HeadlessHost(rt => rt.RegisterScene(0, b =>
        {
            // Two ways to be inactive: this object is switched off itself, while "under_hidden" is
            // on but sits below a parent that is off.
            hidden = b.Object("hidden"); hidden.Tag = "MainCamera"; hidden.SetActive(false);
            var parent = b.Object("parent"); parent.SetActive(false);
            underHidden = b.Object("under_hidden", parent); underHidden.Tag = "MainCamera";
            shown = b.Object("shown"); shown.Tag = "MainCamera";
            shown.AddComponent<Journal>();
        }));
        host.Start(0);
        Assert.Same(shown, host.Runtime.FindWithTag("MainCamera"));

        host.Runtime.Destroy(shown);
        // No frame has run since Destroy, so the object must be gone from the search at once.
        Assert.Null(host.Runtime.FindWithTag("MainCamera"));
        // Whoever still holds the object sees it as absent.
        Assert.True(shown.Destroyed);
        Assert.False(shown.ActiveInHierarchy);
        Assert.Null(shown.GetComponent<Journal>());

        // Switching it on makes it findable again; "under_hidden" still does not count, as its
        // parent remains off.
        hidden.SetActive(true);
        Assert.Same(hidden, host.Runtime.FindWithTag("MainCamera"));
    }

    [Theory]
    [InlineData(1.0 / 60, 1.0 / 60)]
    [InlineData(0.25, 0.25)]
    [InlineData(1.0, 1.0 / 3)]
    [InlineData(30.0, 1.0 / 3)]
    [InlineData(-1.0, 0.0)]
    public void Frame_time_is_the_real_time_capped_at_a_third_of_a_second(double real, double expected)
    {
        var rt = new Runtime(new MemorySettingsStore(), new FixedClock(DateTimeOffset.UnixEpoch), 1);
        // An ordinary frame first, so that the total below shows what the second frame adds to a
        // clock already running.
        rt.Frame(0.1);
        rt.Frame(real);
        Assert.Equal((float)expected, rt.Time.FrameTime, 5);
        // The total grows by the capped time, not the real one: a real 30 seconds gives 0.1 +
        // 0.3333 = 0.4333, and a negative time adds nothing.
        Assert.Equal(0.1 + expected, rt.Time.SinceStartPrecise, 6);
    }

    [Fact]
    public void Quitting_calls_On_Quit_and_saves_the_store()
    {
        var log = new List<string>();
        var host = new HeadlessHost(rt => rt.RegisterScene(0, b => Add(b, "a", log)));
        host.Start(0);
        host.Step();
        // The test never calls Save itself, so the 3 read from the reopened store shows that
        // quitting saved it.
        host.Store.SetInt("Count", 3);
        host.Quit();
        Assert.Equal("quit a", log[^1]);
        Assert.Equal(3, host.Store.Reopen().GetInt("Count"));
    }
}

/// <summary>
/// Each test hands Host a routine and reads the result from the Stepper's Done list or from a list
/// of its own.
/// </summary>
public sealed class DeferredStepTests
{
    sealed class Stepper : Component
    {
        public readonly List<string> Done = new();
        public IEnumerator Routine;
        public override void On_Start() { if (Routine != null) Start_Step(Routine); }
    }

    sealed class Operation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    /// <summary>
    /// The builder sets Routine while the scene is built, and On_Start reads it in the first frame,
    /// so tests must step the host before anything runs. Frames last 0.1 seconds; scene 1 is there
    /// for the test that leaves scene 0.
    /// </summary>
    static (HeadlessHost host, Stepper s) Host(Func<Stepper, IEnumerator> routine)
    {
        Stepper s = null;
        var host = new HeadlessHost(rt =>
        {
            rt.RegisterScene(0, b =>
            {
                s = b.Object("owner").AddComponent<Stepper>();
                s.Routine = routine(s);
            });
            rt.RegisterScene(1, b => b.Object("elsewhere"));
        });
        host.FrameTime = 0.1f;
        host.Start(0);
        return (host, s);
    }

    [Fact]
    public void A_step_dies_with_its_owner()
    {
        var (host, s) = Host(st => Wait(st, 1f));
        host.RunSeconds(0.5f);
        host.Runtime.Destroy(s.Owner);
        // Far longer than the half second or so still to wait, so a surviving step would have
        // written to Done by now.
        host.RunSeconds(2f);
        Assert.Empty(s.Done);
        Assert.Equal(0, host.Runtime.Steps.Count);
    }

    [Fact]
    public void A_step_dies_when_a_scene_load_destroys_its_owner()
    {
        var (host, s) = Host(st => Wait(st, 1f));
        host.Step();
        host.Runtime.LoadScene(1);
        host.RunSeconds(2f);
        Assert.Empty(s.Done);
        Assert.Equal(0, host.Runtime.Steps.Count);
    }

    static IEnumerator Wait(Stepper s, float seconds)
    {
        // Written with its namespace because this method's own name hides the engine's Wait type
        // here.
        yield return Orivane.Engine.Wait.Seconds(seconds);
        s.Done.Add("waited");
    }

    [Fact]
    public void A_step_waits_its_seconds_of_frame_time()
    {
        var (host, s) = Host(st => Wait(st, 1f));
        host.Step(10); // 0.1 s each: 1.0 s since the first frame started the step at 0.1
        Assert.Empty(s.Done);
        // The eleventh frame brings the clock to about 1.1, a full second after the step began at
        // 0.1.
        host.Step();
        Assert.Equal(new[] { "waited" }, s.Done);
    }

    [Fact]
    public void Waiting_a_frame_resumes_in_the_next_frame_not_the_same_one()
    {
        var frames = new List<long>();
        var (host, s) = Host(st => Frames(st, frames));
        host.Step(3);
        // Started in frame 1's start calls: the first part runs at once, each null then waits one whole frame.
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }

    static IEnumerator Frames(Stepper s, List<long> frames)
    {
        for (var i = 0; i < 3; i++)
        {
            // Notes the frame in which each part runs; a null that resumed within the same frame
            // would give 1, 1, 1 instead of 1, 2, 3.
            frames.Add(s.Runtime.Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void A_step_waits_for_an_asynchronous_operation()
    {
        var op = new Operation();
        var (host, s) = Host(st => AwaitOp(st, op));
        host.Step(5);
        Assert.Empty(s.Done);
        // Only a flag changes and nothing is signalled, so the step has to notice it by itself in
        // the next frame.
        op.IsDone = true;
        host.Step();
        Assert.Equal(new[] { "done" }, s.Done);
    }

    static IEnumerator AwaitOp(Stepper s, IAsyncOperation op)
    {
        yield return op;
        s.Done.Add("done");
    }
}
