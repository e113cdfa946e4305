/*
 * Imitates a store's review flow on the desktop: a caller creates a manager, requests a
 * ReviewInfo, waits for that operation, then launches with it. Managers hold no state of their
 * own; counters, injected errors, pending requests and the dialog live in the DesktopReviewKit
 * that made them. Requests finish through Tick, which counts frames, while a launch finishes at
 * once or when CloseDialog runs. Callers poll IsDone and then read Error. DialogArt draws the
 * dialog's sprites on first use and keeps them.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using System.Numerics;
using SkiaSharp;

namespace Orivane.Engine;

/// <summary>An operation of the review kit: completes later with an error code (0 = none).</summary>
public class ReviewOperation : IAsyncOperation
{
    public bool IsDone { get; internal set; }
    /// <summary>
    /// Also 0 before completion, so it means success only once IsDone is true.
    /// </summary>
    public int Error { get; internal set; }
    /// <summary>
    /// Error is set before IsDone, so a poller that sees the operation done finds its code in
    /// place.
    /// </summary>
    internal void Complete(int error) { Error = error; IsDone = true; }
}

public sealed class ReviewOperation<T> : ReviewOperation
{
    /// <summary>
    /// Stays null until the request succeeds, and after one that ends with an error.
    /// </summary>
    public T Result { get; internal set; }
}

/// <summary>What a successful request hands to the launch.</summary>
public sealed class ReviewInfo
{
    /// <summary>
    /// The internal constructor means code outside this assembly can get an instance only from a
    /// successful request.
    /// </summary>
    internal ReviewInfo() { }
}

/// <summary>The store's in-app review kit.</summary>
public interface IReviewKit
{
    IReviewManager CreateManager();
}

public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}

/// <summary>
/// The desktop stand-in: a request completes a few frames later; a launch shows an in-window rating
/// dialog, at most once per run like a real store, and completes when the dialog is closed.
/// Tests inject error codes and may close the dialog by hand.
/// </summary>
public sealed class DesktopReviewKit : IReviewKit, IFrameHook
{
    /// <summary>
    /// Ticks a request waits: a count of 3 goes to 2, then 1, and completes on the third tick as it
    /// reaches 0.
    /// </summary>
    public const int RequestFrames = 3;

    readonly Runtime _rt;
    readonly List<(ReviewOperation op, int framesLeft, Action done)> _pending = new();
    /// <summary>
    /// The launch waiting for the open dialog to close; null when none is waiting.
    /// </summary>
    ReviewOperation _launch;
    SceneObject _dialog;

    /// <summary>Error code the next requests complete with (0: success).</summary>
    public int RequestError { get; set; }
    /// <summary>Error code launches complete with.</summary>
    public int LaunchError { get; set; }
    public int ManagersCreated { get; private set; }
    public int Requests { get; private set; }
    /// <summary>
    /// Counts launches that fail or show no dialog as well.
    /// </summary>
    public int Launches { get; private set; }
    /// <summary>
    /// Set when the dialog is shown and not reset by this kit, so the limit lasts as long as the
    /// kit instance.
    /// </summary>
    public bool DialogShownThisRun { get; private set; }
    /// <summary>
    /// Also false when something other than CloseDialog destroyed the dialog object.
    /// </summary>
    public bool DialogOpen => _dialog != null && !_dialog.Destroyed;
    public int? Rating { get; private set; }

    public DesktopReviewKit(Runtime rt)
    {
        _rt = rt;
        // Pending requests advance only in Tick, so without this hook they would never complete.
        rt.AddFrameHook(this);
    }

    public IReviewManager CreateManager()
    {
        ManagersCreated++;
        return new Manager(this);
    }

    sealed class Manager(DesktopReviewKit kit) : IReviewManager
    {
        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            kit.Requests++;
            var op = new ReviewOperation<ReviewInfo>();
            // Copied at request time, so changing RequestError afterwards affects later requests
            // but not this one.
            var error = kit.RequestError;
            kit._pending.Add((op, RequestFrames, () =>
            {
                // The result must be in place before Complete sets IsDone.
                if (error == 0) op.Result = new ReviewInfo();
                op.Complete(error);
            }));
            return op;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            ArgumentNullException.ThrowIfNull(info);
            kit.Launches++;
            var op = new ReviewOperation();
            // Checked before the once-per-run flag, so a launch with an injected error does not
            // use up the one showing.
            if (kit.LaunchError != 0) { op.Complete(kit.LaunchError); return op; }
            // Like a store, the dialog appears at most once; later launches complete without showing it.
            if (kit.DialogShownThisRun) { op.Complete(0); return op; }
            kit.DialogShownThisRun = true;
            // Stored so that CloseDialog can complete this operation; the caller gets it back
            // unfinished.
            kit._launch = op;
            kit.ShowDialog();
            return op;
        }
    }

    public void Tick(Runtime rt)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            // The tuple is a value, so this is a copy; the lowered count must be written back or
            // the request would never finish.
            var p = _pending[i];
            // Stepping i back after the removal keeps the next entry from being skipped: when
            // entry 0 finishes, entry 1 moves to 0 and is still counted down in this tick.
            if (--p.framesLeft <= 0) { p.done(); _pending.RemoveAt(i--); }
            else _pending[i] = p;
        }
    }

    /// <summary>Closes the dialog (as its "Not now" control does) and completes the launch.</summary>
    public void CloseDialog(int? rating = null)
    {
        // Null leaves any rating already stored unchanged.
        if (rating != null) Rating = rating;
        if (_dialog != null) { _rt.Destroy(_dialog); _dialog = null; }
        // With no launch waiting this does nothing, so closing again is harmless; clearing the
        // field keeps an operation from being completed twice.
        _launch?.Complete(0);
        _launch = null;
    }

    void ShowDialog()
    {
        var root = _rt.CreateOverlay("Review_Dialog", 900);
        var dim = root.AddComponent<Image>();
        dim.Color = new Color_Rgba(0, 0, 0, 0.6f);

        var card = _rt.CreateObject("Review_Card", root);
        card.Size = new Vector2(860, 620);
        card.AddComponent<Image>().Sprite = DialogArt.Card;

        Text(card, "Review_Title", "Enjoying Orivane?", 0, 200, 52);
        Text(card, "Review_Body", "Tap a star to rate it in the store.", 0, 110, 36);

        var stars = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            var s = _rt.CreateObject("Review_Star_" + (i + 1), card);
            // The five stars sit at x = -280, -140, 0, 140 and 280; at 120 wide they have 20
            // between them.
            s.LocalPosition = new Vector3(-280 + i * 140, -10, 0);
            s.Size = new Vector2(120, 120);
            var img = s.AddComponent<Image>();
            img.Sprite = DialogArt.Star;
            img.Color = new Color_Rgba(1, 1, 1, 0.35f);
            stars.Add(img);
            // A copy for each star: the handlers share the loop's i, which is 5 by the time anyone
            // taps.
            var stars1 = i + 1;
            s.AddComponent<Button>().Bind(() =>
            {
                // Repaints the whole row, so a lower choice dims stars lit before. Tapping the
                // third lights indexes 0 to 2 and leaves 3 and 4 at 0.35.
                for (var k = 0; k < stars.Count; k++) stars[k].Color = new Color_Rgba(1, 1, 1, k < stars1 ? 1f : 0.35f);
                Rating = stars1;
            });
        }

        var notNow = ButtonObject(card, "Review_Not_Now", "Not now", -200, -200);
        notNow.AddComponent<Button>().Bind(() => CloseDialog());
        var submit = ButtonObject(card, "Review_Submit", "Submit", 200, -200);
        // Rating is read at the tap, not when the handler is bound, so it carries the last star
        // chosen.
        submit.AddComponent<Button>().Bind(() => CloseDialog(Rating));
        _dialog = root;
    }

    SceneObject ButtonObject(SceneObject parent, string name, string text, float x, float y)
    {
        var b = _rt.CreateObject(name, parent);
        b.LocalPosition = new Vector3(x, y, 0);
        b.Size = new Vector2(320, 110);
        b.AddComponent<Image>().Sprite = DialogArt.Pill;
        Text(b, name + "_Text", text, 0, 0, 40);
        return b;
    }

    void Text(SceneObject parent, string name, string text, float x, float y, int size)
    {
        var o = _rt.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        // The box height follows the font size: a size of 40 gives 72.
        o.Size = new Vector2(780, size * 1.8f);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = Color_Rgba.White;
    }
}

/// <summary>Pictures of the kits' in-window dialogs.</summary>
public static class DialogArt
{
    static Sprite _card, _pill, _star;

    public static Sprite Card => _card ??= Sprite.Draw("dialog_card", 860, 620, c =>
    {
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 620),
            new[] { new SKColor(44, 30, 84), new SKColor(20, 14, 44) }, SKShaderTileMode.Clamp) };
        c.DrawRoundRect(new SKRect(4, 4, 856, 616), 48, 48, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(170, 140, 255, 200) };
        // The 4-wide stroke is centred on a rectangle inset by 4, so its outer side lies at 2 and
        // is not cut off by the picture's border.
        c.DrawRoundRect(new SKRect(4, 4, 856, 616), 48, 48, edge);
    });

    public static Sprite Pill => _pill ??= Sprite.Draw("dialog_pill", 320, 110, c =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(96, 70, 180) };
        // The radius of 54 exceeds half the 106-high rectangle, which makes the ends fully round.
        c.DrawRoundRect(new SKRect(2, 2, 318, 108), 54, 54, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(210, 190, 255) };
        c.DrawRoundRect(new SKRect(2, 2, 318, 108), 54, 54, edge);
    });

    public static Sprite Star => _star ??= Sprite.Draw("dialog_star", 120, 120, c =>
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 56f : 24f;
            // Ten corners 36 degrees apart, alternating between radius 56 (tips) and 24 (notches).
            // The first is at -90 degrees, which is up because y grows downwards: (60, 62 - 56) =
            // (60, 6). Corner 5 is the bottom notch at (60, 86).
            var a = -Math.PI / 2 + i * Math.PI / 5;
            var p = new SKPoint(60 + (float)(r * Math.Cos(a)), 62 + (float)(r * Math.Sin(a)));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(255, 212, 90) };
        c.DrawPath(path, fill);
    });
}
