/*
 * Builds the whole set of scene sprites once and hands the same instance to each caller. Get holds
 * a lock while it lists one job per sprite, runs the jobs in parallel and stores the finished
 * object in a static field; later calls return that object and ignore their argument. The jobs
 * call the separate art classes, and each one fills its own property, field or array slot. All
 * walks the finished set in a fixed order.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>
/// Every sprite of the main scene, drawn once per process on first use and shared by every later load
/// of the scene (the reward reloads it). The pictures are independent, so they are drawn in parallel.
/// </summary>
public sealed class MainArt
{
    /// <summary>
    /// Null until a build has finished; read and written only while Gate is held.
    /// </summary>
    static MainArt _atlas;
    static readonly object Gate = new();

    public Sprite Night_Sky { get; private set; }
    /// <summary>
    /// Index 0 holds feature 1. The lengths of these four arrays must match the loop bounds in Get.
    /// </summary>
    public Sprite[] Backgrounds { get; } = new Sprite[10];
    public Sprite[] Zodiac { get; } = new Sprite[12];
    public Sprite[] Planets { get; } = new Sprite[9];
    public Sprite[] Elements { get; } = new Sprite[6];
    public Sprite Button_Frame, Arrow_Right, Arrow_Left, Ok, Back, Close, Play, Exit, Replay, Offer, Next;
    public Sprite Finger_Pad, Finger_Icon, Loading_Circle, Stripe, Swatch, Panel;
    public Sprite Ball_Glass, Ball_Halo, Ball_Mote, Yes_Glass, Yes_Halo, Yes_Mote;

    /// <summary>Milliseconds the first build took (0 for later calls, which reuse it).</summary>
    public static double Build_Milliseconds { get; private set; }

    /// <summary>The atlas, built on the first call with the features' colour pairs (tint, glow) by feature 1..10.</summary>
    public static MainArt Get(Func<int, (Color_Rgba tint, Color_Rgba glow)> pair)
    {
        lock (Gate)
        {
            if (_atlas != null) return _atlas;
            var sw = System.Diagnostics.Stopwatch.StartNew();
            var a = new MainArt();
            var jobs = new List<Action>
            {
                () => a.Night_Sky = SkyArt.Night_Sky(),
                () => a.Button_Frame = ControlArt.Button_Frame(),
                () => a.Arrow_Right = ControlArt.Arrow_Right(),
                () => a.Arrow_Left = ControlArt.Arrow_Left(),
                () => a.Ok = ControlArt.Ok(),
                () => a.Back = ControlArt.Back(),
                () => a.Close = ControlArt.Close(),
                () => a.Play = ControlArt.Play(),
                () => a.Exit = ControlArt.Exit(),
                () => a.Replay = ControlArt.Replay(),
                () => a.Offer = ControlArt.Offer(),
                () => a.Next = ControlArt.Next(),
                () => a.Finger_Pad = ControlArt.Finger_Pad(),
                () => a.Finger_Icon = ControlArt.Finger_Icon(),
                () => a.Loading_Circle = ControlArt.Loading_Circle(),
                () => a.Stripe = ControlArt.Stripe(),
                () => a.Swatch = ControlArt.Swatch(),
                () => a.Panel = ControlArt.Panel(),
                () => a.Ball_Glass = ControlArt.Sphere("Ball_Glass", Ink.Rgb(0xb8ff8a), Ink.Rgb(0x1d5a2a)),
                () => a.Ball_Halo = ControlArt.Sphere_Halo("Ball_Halo", Ink.Rgb(0x9cff6a)),
                () => a.Yes_Glass = ControlArt.Sphere("Yes_Glass", Ink.Rgb(0xffc27a), Ink.Rgb(0x6a2410)),
                () => a.Yes_Halo = ControlArt.Sphere_Halo("Yes_Halo", Ink.Rgb(0xffa05a)),
                () => a.Ball_Mote = ControlArt.Sphere_Mote("Ball_Mote", Ink.Rgb(0x9cff6a)),
                () => a.Yes_Mote = ControlArt.Sphere_Mote("Yes_Mote", Ink.Rgb(0xffa05a)),
            };
            for (var i = 0; i < 10; i++)
            {
                // The jobs run after the loop has ended, and lambdas share a for loop's variable.
                // Without this copy each job would see i as 10 and index past the array.
                var n = i;
                // The callback runs here, on the calling thread and one feature at a time, so it
                // need not be ready for parallel calls.
                var (tint, glow) = pair(n + 1);
                jobs.Add(() => a.Backgrounds[n] = SkyArt.Feature(n + 1, tint, glow));
            }
            for (var i = 0; i < 12; i++) { var n = i; jobs.Add(() => a.Zodiac[n] = ZodiacArt.Draw(n)); }
            for (var i = 0; i < 9; i++) { var n = i; jobs.Add(() => a.Planets[n] = PlanetArt.Draw(n)); }
            for (var i = 0; i < 6; i++) { var n = i; jobs.Add(() => a.Elements[n] = ElementArt.Draw(n)); }
            // Waits until the jobs are done, in no set order, so no job may rely on another's
            // sprite. A job must not call Get either: on another thread it would wait for Gate,
            // which this thread holds until the jobs end.
            Parallel.ForEach(jobs, j => j());
            // Reached only by the call that builds; calls that find the atlas return earlier and
            // leave this figure as it is.
            Build_Milliseconds = sw.Elapsed.TotalMilliseconds;
            // Stored last, so a half-filled atlas is never handed out. If the callback or a job
            // throws, the field stays null and the next call builds again.
            return _atlas = a;
        }
    }

    /// <summary>Every sprite with its name, for tools that look at the art.</summary>
    public IEnumerable<Sprite> All()
    {
        yield return Night_Sky;
        foreach (var s in Backgrounds) yield return s;
        foreach (var s in Zodiac) yield return s;
        foreach (var s in Planets) yield return s;
        foreach (var s in Elements) yield return s;
        // A new single sprite needs a field, a job in Get and an entry in this list, which is kept
        // by hand. These 23 follow the 38 above, 61 in all.
        foreach (var s in new[] { Button_Frame, Arrow_Right, Arrow_Left, Ok, Back, Close, Play, Exit, Replay, Offer, Next,
                     Finger_Pad, Finger_Icon, Loading_Circle, Stripe, Swatch, Panel, Ball_Glass, Ball_Halo, Ball_Mote, Yes_Glass, Yes_Halo, Yes_Mote })
            yield return s;
    }
}
