using System.Collections;

namespace Orivane.Engine;

/// <summary>What a deferred step may yield: null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool Done(Runtime rt);
    internal virtual void Begin(Runtime rt) { }

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static Wait Until(Func<bool> test) => new WaitUntil(test);
    public static Wait For(IAsyncOperation op) => new WaitUntil(() => op.IsDone);

    sealed class WaitSeconds : Wait
    {
        readonly float _s; double _until;
        public WaitSeconds(float s) => _s = s;
        internal override void Begin(Runtime rt) => _until = rt.Time.SinceStartPrecise + _s;
        internal override bool Done(Runtime rt) => rt.Time.SinceStartPrecise >= _until - 1e-9;
    }

    sealed class WaitUntil : Wait
    {
        readonly Func<bool> _t;
        public WaitUntil(Func<bool> t) => _t = t;
        internal override bool Done(Runtime rt) => _t();
    }
}

/// <summary>An operation that completes later (a store request, a permission request).</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

public sealed class Step
{
    internal Component Owner;
    internal IEnumerator Routine;
    internal Wait Waiting;
    internal bool WaitFrame;
    /// <summary>The frame in which the step began its current wait; it resumes in a later frame only.</summary>
    internal long WaitingSince;
    internal bool Finished;
    public bool IsRunning => !Finished;
}

/// <summary>Runs deferred steps once per frame, after the components' frame calls.</summary>
public sealed class StepRunner
{
    readonly Runtime _rt;
    readonly List<Step> _steps = new();
    internal StepRunner(Runtime rt) => _rt = rt;

    public int Count => _steps.Count;

    internal Step Start(Component owner, IEnumerator routine)
    {
        var s = new Step { Owner = owner, Routine = routine };
        // Like an engine coroutine, the step runs to its first wait at once.
        Advance(s);
        if (!s.Finished) _steps.Add(s);
        return s;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _steps) if (s.Owner == owner) s.Finished = true;
        _steps.RemoveAll(s => s.Finished);
    }

    internal void KillDead()
    {
        foreach (var s in _steps) if (s.Owner.Owner == null || s.Owner.Owner.Destroyed) s.Finished = true;
        _steps.RemoveAll(s => s.Finished);
    }

    internal void Tick()
    {
        foreach (var s in _steps.ToArray())
        {
            if (s.Finished) continue;
            if (s.Owner.Owner == null || s.Owner.Owner.Destroyed) { s.Finished = true; continue; }
            if (s.WaitingSince == _rt.Time.FrameCount) continue;
            if (s.WaitFrame) { s.WaitFrame = false; Advance(s); continue; }
            if (s.Waiting != null && s.Waiting.Done(_rt)) { s.Waiting = null; Advance(s); }
        }
        _steps.RemoveAll(s => s.Finished);
    }

    void Advance(Step s)
    {
        bool more;
        try { more = s.Routine.MoveNext(); }
        catch (Exception e)
        {
            // As in an engine, a failing step ends alone; the frame goes on.
            _rt.Kits.Log.Line($"step of {s.Owner.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
            s.Finished = true;
            return;
        }
        if (!more) { s.Finished = true; return; }
        s.WaitingSince = _rt.Time.FrameCount;
        switch (s.Routine.Current)
        {
            case null: s.WaitFrame = true; break;
            case Wait w: w.Begin(_rt); s.Waiting = w; break;
            case IAsyncOperation op: s.Waiting = Wait.For(op); break;
            default: s.WaitFrame = true; break;
        }
    }
}
