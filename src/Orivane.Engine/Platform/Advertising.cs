/*
 * Defines the event-based contract through which an app loads and shows interstitial and rewarded
 * advertisements, with two implementations: a simulation inside the window and a recorder for
 * tests. In the simulation, LoadAd posts a timed result, and the per-frame Tick moves due results
 * into a ready queue and raises one event from it. Showing a loaded advertisement puts up a single
 * card that captures input, and the card's closing callback queues the events that end the
 * showing. In the recorder nothing happens by itself: the test settles each load and raises each
 * event.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using System.Numerics;
using SkiaSharp;

namespace Orivane.Engine;

// ---- the kit as the app sees it --------------------------------------------------------------

/// <summary>The advertising network: loaders for interstitial and rewarded advertisements.</summary>
public interface IAdvertising
{
    IInterstitialAdLoader CreateInterstitialLoader();
    IRewardedAdLoader CreateRewardedLoader();
}

/// <summary>What a load asks for: a unit identifier and nothing else.</summary>
public sealed class AdRequestConfiguration
{
    /// <summary>
    /// Not null, because the constructor replaces a null identifier with an empty string.
    /// </summary>
    public string AdUnitId { get; }
    public AdRequestConfiguration(string adUnitId) => AdUnitId = adUnitId ?? "";
    // The identifier is a build setting that stays out of logs and dumps.
    public override string ToString() => "AdRequestConfiguration";
}

public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public string Message { get; }
    public AdFailedToLoadEventArgs(string message) => Message = message;
}

public sealed class InterstitialAdLoadedEventArgs : EventArgs
{
    public IInterstitialAd Interstitial { get; }
    public InterstitialAdLoadedEventArgs(IInterstitialAd ad) => Interstitial = ad;
}

public sealed class RewardedAdLoadedEventArgs : EventArgs
{
    public IRewardedAd RewardedAd { get; }
    public RewardedAdLoadedEventArgs(IRewardedAd ad) => RewardedAd = ad;
}

public sealed class RewardEventArgs : EventArgs
{
    /// <summary>
    /// Both implementations below pass an amount of 1 and the type "reward".
    /// </summary>
    public int Amount { get; }
    public string Type { get; }
    public RewardEventArgs(int amount, string type) { Amount = amount; Type = type; }
}

/// <summary>Loads interstitials; each load ends in one loaded or one failed-to-load event.</summary>
public interface IInterstitialAdLoader
{
    event EventHandler<InterstitialAdLoadedEventArgs> OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;
    /// <summary>
    /// Returns before the result is known, which arrives later through one of the two events.
    /// Handlers are looked up when the event is raised, so one added after this call but before
    /// delivery is still reached.
    /// </summary>
    void LoadAd(AdRequestConfiguration request);
}

public interface IInterstitialAd
{
    event EventHandler<EventArgs> OnAdShown;
    event EventHandler<EventArgs> OnAdDismissed;
    void Show();
    void Destroy();
}

public interface IRewardedAdLoader
{
    event EventHandler<RewardedAdLoadedEventArgs> OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;
    void LoadAd(AdRequestConfiguration request);
}

/// <summary>
/// The simulation raises shown first, then rewarded if the countdown ran out, then dismissed.
/// Dismissal also comes without a reward when the user closes early, so only OnRewarded may be
/// taken as proof that one was earned.
/// </summary>
public interface IRewardedAd
{
    event EventHandler<EventArgs> OnAdShown;
    event EventHandler<RewardEventArgs> OnRewarded;
    event EventHandler<EventArgs> OnAdDismissed;
    void Show();
    void Destroy();
}

// ---- the desktop stand-in: a simulated network inside the window -------------------------------

/// <summary>
/// A network with no network: loads succeed after a short delay (or fail, when asked to), and showing
/// an advertisement draws a full-window card marked as an advertisement, with a countdown and a close
/// control, above every scene and taking all input. Events are queued and delivered on the main thread
/// from the kit's own per-frame step, one per frame, in the order they arose.
/// </summary>
public sealed class SimulatedAdNetwork : IAdvertising, IFrameHook
{
    /// <summary>Set to 1 to make every load fail (for trying the retry paths by hand).</summary>
    public const string FailVariable = "ORIVANE_ADS_FAIL";

    readonly Runtime _rt;
    /// <summary>
    /// Load results not yet due, in the order they were posted rather than by due time; Tick scans
    /// the whole list because the delay can change between loads.
    /// </summary>
    readonly List<(double due, Action deliver)> _pending = new();
    /// <summary>
    /// Events ready to be raised, first in, first out. Card events go straight here, without a
    /// delay.
    /// </summary>
    readonly Queue<Action> _ready = new();
    /// <summary>
    /// Set by Present and cleared by the card's closing callback; while it is set, no other
    /// advertisement can be shown.
    /// </summary>
    AdCard _card;

    /// <summary>
    /// Read when a load starts, so a change leaves loads already posted at their old due time.
    /// FailLoads is read at the same moment.
    /// </summary>
    public float LoadDelaySeconds { get; set; }
    public float CountdownSeconds { get; set; }
    public bool FailLoads { get; set; }

    /// <summary>Makes the network and hooks its per-frame step into the runtime.</summary>
    public SimulatedAdNetwork(Runtime rt, float loadDelaySeconds = 1.5f, float countdownSeconds = 5f, bool? failLoads = null)
    {
        _rt = rt;
        LoadDelaySeconds = loadDelaySeconds;
        CountdownSeconds = countdownSeconds;
        // An explicit argument wins over the environment variable, which is read only here, at
        // construction.
        FailLoads = failLoads ?? Environment.GetEnvironmentVariable(FailVariable) == "1";
        rt.AddFrameHook(this);
    }

    /// <summary>The card on screen, or null.</summary>
    public SceneObject Card => _card?.Root;
    /// <summary>Events waiting for delivery (due or not).</summary>
    public int QueuedEvents => _pending.Count + _ready.Count;

    public IInterstitialAdLoader CreateInterstitialLoader() => new InterstitialLoader(this);
    public IRewardedAdLoader CreateRewardedLoader() => new RewardedLoader(this);

    double Now => _rt.Time.SinceStartPrecise;

    /// <summary>
    /// Stores an absolute due time: a load posted at 10.0 s with a delay of 1.5 s is due at 11.5 s.
    /// Even with a delay of zero the action waits for a Tick and does not run inside the caller's
    /// LoadAd.
    /// </summary>
    void Post(double delay, Action deliver) => _pending.Add((Now + delay, deliver));

    void IFrameHook.Tick(Runtime rt)
    {
        // Move what is due into the delivery queue in the order it arose.
        for (var i = 0; i < _pending.Count;)
        {
            // The small tolerance keeps floating-point rounding from holding an event back a
            // frame. After a removal the next entry slides into position i, so i advances only
            // when nothing was removed.
            if (_pending[i].due <= Now + 1e-9) { _ready.Enqueue(_pending[i].deliver); _pending.RemoveAt(i); }
            else i++;
        }
        // Runs before the delivery below, so a countdown that ends in this frame has its events
        // queued in time for the first to go out at once, if nothing else is waiting.
        _card?.Tick(rt.Time.FrameTime);
        // One event per frame: two loads due together are reported in successive frames. The event
        // leaves the queue before its handler runs, so a handler may call LoadAd or Show, which
        // only add to the collections, and a handler that throws does not get the same event
        // again.
        if (_ready.Count > 0) _ready.Dequeue()();
    }

    void IFrameHook.Quit(Runtime rt)
    {
        _pending.Clear();
        _ready.Clear();
        // Passes false, so quitting in the middle of a rewarded advertisement earns no reward;
        // closing also hands input capture back.
        _card?.Close(false);
    }

    void StartLoad(Action loaded, Action<string> failed)
    {
        if (FailLoads) Post(LoadDelaySeconds, () => failed("simulated: no fill"));
        else Post(LoadDelaySeconds, loaded);
    }

    /// <summary>
    /// Ignores the call, with no event raised, when a card is already up or when the advertisement
    /// was destroyed or shown before. Each advertisement can therefore be shown once, and a caller
    /// needs a new load for the next showing.
    /// </summary>
    void Present(SimulatedAd ad)
    {
        if (_card != null || ad.Destroyed || ad.WasShown) return;
        ad.WasShown = true;
        _card = new AdCard(_rt, ad.Rewarded, CountdownSeconds, finished =>
        {
            // Cleared before the events go out, so a dismissed handler can show another
            // advertisement straight away.
            _card = null;
            // Queued ahead of the dismissal, so the app learns of the reward first. For an
            // interstitial the finished flag makes no difference.
            if (ad.Rewarded && finished) _ready.Enqueue(() => ad.RaiseRewarded());
            _ready.Enqueue(() => ad.RaiseDismissed());
        });
        // The card closes only through a later Tick, pointer release or quit, so this event is in
        // the queue before the rewarded and dismissed ones, even with a countdown of zero.
        _ready.Enqueue(() => ad.RaiseShown());
    }

    sealed class InterstitialLoader(SimulatedAdNetwork net) : IInterstitialAdLoader
    {
        public event EventHandler<InterstitialAdLoadedEventArgs> OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;
        /// <summary>
        /// The request is not read: the outcome depends only on the network's FailLoads and
        /// LoadDelaySeconds. The advertisement object is created at delivery, not when the load
        /// starts.
        /// </summary>
        public void LoadAd(AdRequestConfiguration request) => net.StartLoad(
            () => OnAdLoaded?.Invoke(this, new InterstitialAdLoadedEventArgs(new SimulatedAd(net, false))),
            m => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    sealed class RewardedLoader(SimulatedAdNetwork net) : IRewardedAdLoader
    {
        public event EventHandler<RewardedAdLoadedEventArgs> OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;
        public void LoadAd(AdRequestConfiguration request) => net.StartLoad(
            () => OnAdLoaded?.Invoke(this, new RewardedAdLoadedEventArgs(new SimulatedAd(net, true))),
            m => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(m)));
    }

    /// <summary>
    /// Serves both interfaces; the rewarded flag decides whether a finished countdown raises
    /// OnRewarded.
    /// </summary>
    sealed class SimulatedAd(SimulatedAdNetwork net, bool rewarded) : IInterstitialAd, IRewardedAd
    {
        public bool Rewarded => rewarded;
        public bool Destroyed, WasShown;
        public event EventHandler<EventArgs> OnAdShown;
        public event EventHandler<EventArgs> OnAdDismissed;
        public event EventHandler<RewardEventArgs> OnRewarded;
        public void Show() => net.Present(this);
        /// <summary>
        /// Only sets the flag that Present checks. A card already on screen stays up and still
        /// raises its events.
        /// </summary>
        public void Destroy() => Destroyed = true;
        public void RaiseShown() => OnAdShown?.Invoke(this, EventArgs.Empty);
        public void RaiseDismissed() => OnAdDismissed?.Invoke(this, EventArgs.Empty);
        public void RaiseRewarded() => OnRewarded?.Invoke(this, new RewardEventArgs(1, "reward"));
    }
}

/// <summary>
/// The advertisement on screen: a root object above every scene, kept across loads, drawn with
/// images and labels; it takes all input while shown and closes at the end of its countdown or at a
/// tap on its close control.
/// </summary>
sealed class AdCard : IInputCapture
{
    public const int Layer = 10000;
    readonly Runtime _rt;
    /// <summary>
    /// Receives true when the countdown ran out and false for a tap on the close control or a quit.
    /// </summary>
    readonly Action<bool> _closed;
    /// <summary>
    /// The capture in force before this card, put back when the card closes.
    /// </summary>
    readonly IInputCapture _below;
    readonly Label _countdown;
    readonly SceneObject _close;
    readonly bool _rewarded;
    float _left;
    /// <summary>
    /// True while a press that began on the close control is held.
    /// </summary>
    bool _pressOnClose;

    public SceneObject Root { get; }
    public bool Active => !Root.Destroyed;

    public AdCard(Runtime rt, bool rewarded, float seconds, Action<bool> closed)
    {
        _rt = rt;
        _closed = closed;
        _rewarded = rewarded;
        _left = seconds;
        Root = rt.CreateOverlay("Advertisement_Card", Layer);

        var shade = rt.CreateObject("Ad_Background", Root);
        shade.Size = new Vector2(1080, 1920);
        // The picture is drawn at 270 by 480 and stretched four times each way, which a smooth
        // gradient bears without visible loss.
        shade.AddComponent<Image>().Sprite = AdArt.Background.Value;

        var badge = rt.CreateObject("Ad_Badge", Root);
        badge.LocalPosition = new Vector3(-250, 820, 0);
        badge.Size = new Vector2(460, 96);
        badge.AddComponent<Image>().Sprite = AdArt.Badge.Value;
        var badgeText = rt.CreateObject("Ad_Badge_Text", badge);
        badgeText.Size = new Vector2(440, 90);
        var bl = badgeText.AddComponent<Label>();
        bl.Text = "Advertisement";
        bl.FontSize = 52;
        bl.Color = new Color_Rgba(0.1f, 0.08f, 0.02f, 1);

        var art = rt.CreateObject("Ad_Art", Root);
        art.LocalPosition = new Vector3(0, 120, 0);
        art.Size = new Vector2(900, 900);
        art.AddComponent<Image>().Sprite = AdArt.Poster.Value;

        var title = rt.CreateObject("Ad_Title", Root);
        title.LocalPosition = new Vector3(0, -480, 0);
        title.Size = new Vector2(940, 150);
        var tl = title.AddComponent<Label>();
        tl.Text = rewarded ? "Sample rewarded advertisement" : "Sample advertisement";
        tl.FontSize = 64;
        // One line, shrunk to fit, so the longer title never runs into the note below it.
        tl.Wrap = false;
        tl.BestFit = true;
        tl.BestFitMinSize = 40;

        var note = rt.CreateObject("Ad_Note", Root);
        note.LocalPosition = new Vector3(0, -600, 0);
        note.Size = new Vector2(940, 120);
        var nl = note.AddComponent<Label>();
        nl.Text = "Simulated on this computer: nothing was fetched from a network.";
        nl.FontSize = 38;
        nl.Color = new Color_Rgba(0.75f, 0.75f, 0.85f, 1);

        var count = rt.CreateObject("Ad_Countdown", Root);
        count.LocalPosition = new Vector3(0, -780, 0);
        count.Size = new Vector2(940, 110);
        _countdown = count.AddComponent<Label>();
        _countdown.FontSize = 50;

        _close = rt.CreateObject("Ad_Close", Root);
        _close.LocalPosition = new Vector3(430, 820, 0);
        // Also the touch area, since Pointer tests this object's bounds; the round picture leaves
        // the corners tappable.
        _close.Size = new Vector2(140, 140);
        _close.AddComponent<Image>().Sprite = AdArt.Close.Value;

        UpdateCountdown();
        _below = rt.Input.Capture;
        rt.Input.Capture = this;
    }

    void UpdateCountdown()
    {
        // Rounds up, so 4.2 s left reads as 5 and 0.3 s as 1; the clamp keeps a negative start
        // value from showing.
        var s = (int)MathF.Ceiling(Math.Max(0, _left));
        _countdown.Text = _rewarded ? $"Reward in {s} s" : $"Closes in {s} s";
    }

    public void Tick(float dt)
    {
        if (!Active) return;
        _left -= dt;
        if (_left <= 0) { Close(true); return; }
        UpdateCountdown();
    }

    /// <summary>
    /// A close needs both press and release on the control: sliding off before release cancels it,
    /// and so does sliding on from elsewhere.
    /// </summary>
    public void Pointer(bool down, Vector2 canvas)
    {
        if (down) { _pressOnClose = _close.ContainsCanvasPoint(canvas); return; }
        if (_pressOnClose && _close.ContainsCanvasPoint(canvas)) Close(false);
        _pressOnClose = false;
    }

    /// <summary>Takes the card down; <paramref name="finished"/> when its countdown ran out.</summary>
    public void Close(bool finished)
    {
        // Makes a second close harmless, so the callback does not queue the ending events twice.
        if (!Active) return;
        _rt.Destroy(Root);
        // Restores the earlier capture only if this card still holds it, so a capture installed
        // later is left in place.
        if (_rt.Input.Capture == this) _rt.Input.Capture = _below;
        _closed(finished);
    }
}

/// <summary>The card's pictures, drawn once.</summary>
static class AdArt
{
    /// <summary>
    /// Each picture is drawn on the first read of its Value and then shared by later cards, so a
    /// card must not alter or dispose it.
    /// </summary>
    public static readonly Lazy<Sprite> Background = new(() => Sprite.Draw("Ad_Background", 270, 480, c =>
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
            new[] { new SKColor(18, 20, 30), new SKColor(34, 38, 54) }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 270, 480, p);
    }));

    public static readonly Lazy<Sprite> Badge = new(() => Sprite.Draw("Ad_Badge", 460, 96, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(250, 204, 64) };
        // The radius of 46 is half the height of 92, which gives fully rounded ends.
        c.DrawRoundRect(new SKRect(2, 2, 458, 94), 46, 46, p);
    }));

    public static readonly Lazy<Sprite> Close = new(() => Sprite.Draw("Ad_Close", 140, 140, c =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40) };
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        using var x = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        c.DrawCircle(70, 70, 62, fill);
        // The stroke is centred on the radius, so the ring reaches 62 + 3 = 65 and stays inside
        // the 70 available.
        c.DrawCircle(70, 70, 62, ring);
        c.DrawLine(46, 46, 94, 94, x);
        c.DrawLine(94, 46, 46, 94, x);
    }));

    public static readonly Lazy<Sprite> Poster = new(() => Sprite.Draw("Ad_Poster", 450, 450, c =>
    {
        using var bg = new SKPaint { IsAntialias = true };
        bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(450, 450),
            new[] { new SKColor(40, 120, 200), new SKColor(120, 60, 190), new SKColor(230, 90, 120) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, 450, 450), 36, 36, bg);
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 150) };
        c.DrawCircle(320, 130, 60, sun);
        using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(20, 30, 70, 200) };
        using var path = new SKPath();
        path.MoveTo(0, 360); path.QuadTo(120, 250, 240, 330); path.QuadTo(350, 400, 450, 300);
        // Runs down to the square bottom corners to close the shape, which is why the hill needs
        // the clip below to stay within the poster's rounded corners.
        path.LineTo(450, 450); path.LineTo(0, 450); path.Close();
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(0, 0, 450, 450), 36, 36);
        c.ClipPath(clip, antialias: true);
        c.DrawPath(path, hill);
        c.Restore();
    }));
}

// ---- the recording fake for tests ------------------------------------------------------------------

/// <summary>
/// Records every loader, request, show and destroy; a test settles each load itself
/// (<see cref="Loader.Succeed"/>, <see cref="Loader.Fail"/>) and plays the shown, dismissed and
/// rewarded events. Events are raised at once, on the test's thread.
/// </summary>
public sealed class RecordingAdvertising : IAdvertising
{
    readonly List<Loader> _loaders = new();
    public IReadOnlyList<Loader> Loaders => _loaders;
    /// <summary>
    /// Null until a loader has been created.
    /// </summary>
    public Loader LastLoader => _loaders.Count == 0 ? null : _loaders[^1];
    /// <summary>Every request over all loaders, in order.</summary>
    public List<(Loader loader, AdRequestConfiguration request)> Requests { get; } = new();

    public IInterstitialAdLoader CreateInterstitialLoader() => Add(new Loader(this, false));
    public IRewardedAdLoader CreateRewardedLoader() => Add(new Loader(this, true));

    Loader Add(Loader l) { _loaders.Add(l); return l; }

    public sealed class Loader : IInterstitialAdLoader, IRewardedAdLoader
    {
        readonly RecordingAdvertising _kit;
        public bool Rewarded { get; }
        internal Loader(RecordingAdvertising kit, bool rewarded) { _kit = kit; Rewarded = rewarded; }

        EventHandler<InterstitialAdLoadedEventArgs> _interstitialLoaded;
        EventHandler<RewardedAdLoadedEventArgs> _rewardedLoaded;
        public event EventHandler<AdFailedToLoadEventArgs> OnAdFailedToLoad;
        /// <summary>
        /// Implemented explicitly because the two interfaces declare OnAdLoaded with different
        /// argument types; a test subscribes through the interface, and each kind keeps its own
        /// handler list.
        /// </summary>
        event EventHandler<InterstitialAdLoadedEventArgs> IInterstitialAdLoader.OnAdLoaded { add => _interstitialLoaded += value; remove => _interstitialLoaded -= value; }
        event EventHandler<RewardedAdLoadedEventArgs> IRewardedAdLoader.OnAdLoaded { add => _rewardedLoaded += value; remove => _rewardedLoaded -= value; }

        public List<AdRequestConfiguration> Requests { get; } = new();
        /// <summary>
        /// Counts loaded handlers of both kinds but not failure handlers, so a test can check that
        /// the app unsubscribes.
        /// </summary>
        public int Subscribers => (_interstitialLoaded?.GetInvocationList().Length ?? 0) + (_rewardedLoaded?.GetInvocationList().Length ?? 0);

        public void LoadAd(AdRequestConfiguration request)
        {
            // Recorded twice: here per loader, and in the kit's list to keep the order across
            // loaders.
            Requests.Add(request);
            _kit.Requests.Add((this, request));
        }

        /// <summary>Raises the loaded event with a new advertisement and returns it.</summary>
        public Ad Succeed()
        {
            // Needs no earlier LoadAd and makes a new advertisement on each call, even when nobody
            // is subscribed.
            var ad = new Ad(Rewarded);
            if (Rewarded) _rewardedLoaded?.Invoke(this, new RewardedAdLoadedEventArgs(ad));
            else _interstitialLoaded?.Invoke(this, new InterstitialAdLoadedEventArgs(ad));
            return ad;
        }

        public void Fail(string message = "no fill") => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message));
    }

    public sealed class Ad : IInterstitialAd, IRewardedAd
    {
        public bool Rewarded { get; }
        public int ShowCalls { get; private set; }
        public bool Destroyed { get; private set; }
        internal Ad(bool rewarded) => Rewarded = rewarded;

        public event EventHandler<EventArgs> OnAdShown;
        public event EventHandler<EventArgs> OnAdDismissed;
        public event EventHandler<RewardEventArgs> OnRewarded;

        /// <summary>
        /// Only counts the call; the test must raise the shown event itself. The Raise methods
        /// check neither this count nor Destroyed, so a test can play events in any order.
        /// </summary>
        public void Show() => ShowCalls++;
        public void Destroy() => Destroyed = true;

        public void RaiseShown() => OnAdShown?.Invoke(this, EventArgs.Empty);
        public void RaiseDismissed() => OnAdDismissed?.Invoke(this, EventArgs.Empty);
        public void RaiseRewarded() => OnRewarded?.Invoke(this, new RewardEventArgs(1, "reward"));
    }
}
