/*
 * Asks the user for permission to post notifications and keeps the answer, with a second, scripted
 * kit for tests. DesktopNotifications reads a kept answer when constructed; RequestPermission then
 * either reports that answer at once or opens a PermissionDialog and hands back a pending request.
 * The dialog captures pointer input, turns a press and release on one button into an answer,
 * removes itself and calls back. That callback updates Permission, writes the file and settles the
 * request. Callers learn the result by polling Status, as no event is raised.
 */
#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Orivane.Engine;

/// <summary>
/// Pending comes first and so is the default value. The desktop kit itself produces just Pending,
/// Allowed, Denied and NotRequested.
/// </summary>
public enum PermissionStatus
{
    /// <summary>The question is still open.</summary>
    Pending,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    Blocked,
    NotRequested,
}

/// <summary>A request for the permission to post notifications; creating it starts the question.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}

/// <summary>The local notifications kit (the permission to post; the schedule comes with its own change).</summary>
public interface INotifications
{
    /// <summary>Asks for the permission to post notifications; the answer comes through the request's status.</summary>
    IPermissionRequest RequestPermission();
    /// <summary>The answer kept from an earlier question, or <see cref="PermissionStatus.NotRequested"/>.</summary>
    PermissionStatus Permission { get; }
}

/// <summary>
/// The desktop stand-in: the question is an in-window dialog above every scene, taking all input until
/// it is answered; the answer is kept in notification_permission.json in the state folder, and later
/// requests get it at once without asking again.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    readonly Runtime _rt;
    readonly string _appName;
    readonly string _file;
    readonly Action<string> _problem;
    PermissionDialog _dialog;
    /// <summary>
    /// The unanswered request, handed out again while its dialog is up; null before the first
    /// question and after an answer.
    /// </summary>
    Request _open;

    public const string FileName = "notification_permission.json";

    public string AnswerFile => _file;
    public SceneObject Dialog => _dialog?.Root;

    public DesktopNotifications(Runtime rt, string appName, string answerFile = null, Action<string> problem = null)
    {
        _rt = rt;
        _appName = appName;
        _file = answerFile ?? Path.Combine(Paths.StateDir, FileName);
        _problem = problem ?? (m => Console.Error.WriteLine(m));
        // Must come last: ReadKept uses both _file and _problem.
        Permission = ReadKept();
    }

    /// <summary>
    /// Changes only when the dialog is answered, so it still reads NotRequested while a question is
    /// open; the request's own status says Pending meanwhile.
    /// </summary>
    public PermissionStatus Permission { get; private set; }

    /// <summary>The kept answer as the reminders kit reads it: null never answered, false refused, true granted.</summary>
    public bool? Granted => Permission switch
    {
        PermissionStatus.Allowed => true,
        PermissionStatus.NotRequested or PermissionStatus.Pending => null,
        _ => false,
    };

    public IPermissionRequest RequestPermission()
    {
        // A settled answer yields a finished request, so the caller can poll it in the same way as
        // one that had to ask.
        if (Permission is PermissionStatus.Allowed or PermissionStatus.Denied) return new Request { Status = Permission };
        // Repeated calls during one question share its request instead of stacking dialogs. If the
        // dialog's root was destroyed unanswered, Active is false and a new question opens.
        if (_open != null && _dialog != null && _dialog.Active) return _open;
        _open = new Request { Status = PermissionStatus.Pending };
        // The callback holds this local, not _open, so the answer reaches the request that belongs
        // to this dialog even if the field has changed.
        var request = _open;
        _dialog = new PermissionDialog(_rt, _appName, allowed =>
        {
            Permission = allowed ? PermissionStatus.Allowed : PermissionStatus.Denied;
            // Permission is already set here, so a failed write that Keep reports still leaves the
            // answer valid for this run.
            Keep(Permission);
            request.Status = Permission;
            _open = null;
            _dialog = null;
        });
        return request;
    }

    sealed class Request : IPermissionRequest
    {
        public PermissionStatus Status { get; set; }
    }

    /// <summary>
    /// A missing file, JSON that is not an object, a missing key or an unknown word all give
    /// NotRequested. Malformed JSON, or a value that is not a string, throws and ends in the catch
    /// with the same result plus a report.
    /// </summary>
    PermissionStatus ReadKept()
    {
        try
        {
            if (!File.Exists(_file)) return PermissionStatus.NotRequested;
            var node = JsonNode.Parse(File.ReadAllText(_file)) as JsonObject;
            return node?["permission"]?.GetValue<string>() switch
            {
                "allowed" => PermissionStatus.Allowed,
                "denied" => PermissionStatus.Denied,
                _ => PermissionStatus.NotRequested,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An unreadable answer is as good as none: the user is asked again.
            _problem($"notifications: cannot read {_file}: {e.Message}");
            return PermissionStatus.NotRequested;
        }
    }

    /// <summary>
    /// Writes the whole answer to a temporary file and renames it over the old one, so a failure
    /// midway leaves the earlier file in place. ReadKept looks at "permission" alone; "answered" is
    /// the UTC time of the answer.
    /// </summary>
    void Keep(PermissionStatus status)
    {
        var json = new JsonObject
        {
            ["permission"] = status == PermissionStatus.Allowed ? "allowed" : "denied",
            ["answered"] = _rt.Clock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture),
        }.ToJsonString();
        try
        {
            Paths.EnsurePrivateDirectory(Path.GetDirectoryName(_file));
            // The temporary file sits beside the target, so the move is a rename within one
            // folder, and the process id keeps two running processes from writing to the same
            // temporary name.
            var tmp = _file + ".tmp-" + Environment.ProcessId;
            var opts = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            // Owner-only access is requested at creation. The property is not supported on Windows
            // and setting it there throws, hence the check.
            if (!OperatingSystem.IsWindows()) opts.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var fs = new FileStream(tmp, opts))
            {
                fs.Write(System.Text.Encoding.UTF8.GetBytes(json));
                // The bytes must reach the disk before the rename, or a power loss could leave the
                // new name on an incomplete file.
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problem($"notifications: cannot keep the answer in {_file}: {e.Message}");
        }
    }
}

/// <summary>The question, drawn as a root object above every scene; it takes all input until answered.</summary>
sealed class PermissionDialog : IInputCapture
{
    /// <summary>
    /// Higher than the 900 that the review dialog passes to CreateOverlay.
    /// </summary>
    public const int Layer = 10001;
    readonly Runtime _rt;
    readonly Action<bool> _answered;
    /// <summary>
    /// Whatever held the input capture when the dialog opened; Answer gives the capture back to it.
    /// </summary>
    readonly IInputCapture _below;
    readonly SceneObject _allow, _deny;
    /// <summary>
    /// The button under the last press, or null when the press missed both.
    /// </summary>
    SceneObject _pressed;

    public SceneObject Root { get; }
    public SceneObject AllowButton => _allow;
    public SceneObject DenyButton => _deny;
    public bool Active => !Root.Destroyed;

    public PermissionDialog(Runtime rt, string appName, Action<bool> answered)
    {
        _rt = rt;
        _answered = answered;
        Root = rt.CreateOverlay("Permission_Dialog", Layer);

        var dim = rt.CreateObject("Permission_Dim", Root);
        dim.Size = new Vector2(1080, 1920);
        dim.AddComponent<Image>().Sprite = PermissionDialogArt.Dim.Value;

        var panel = rt.CreateObject("Permission_Panel", Root);
        panel.Size = new Vector2(900, 620);
        panel.AddComponent<Image>().Sprite = PermissionDialogArt.Panel.Value;

        var icon = rt.CreateObject("Permission_Icon", panel);
        icon.LocalPosition = new Vector3(0, 210, 0);
        icon.Size = new Vector2(110, 110);
        icon.AddComponent<Image>().Sprite = PermissionDialogArt.Bell.Value;

        var text = rt.CreateObject("Permission_Text", panel);
        text.LocalPosition = new Vector3(0, 40, 0);
        text.Size = new Vector2(780, 200);
        var tl = text.AddComponent<Label>();
        tl.Text = $"Allow {appName} to send you notifications?";
        tl.FontSize = 54;
        tl.Color = new Color_Rgba(0.12f, 0.12f, 0.16f, 1);

        _deny = Button(rt, panel, "Permission_Deny", "Don't allow", -200);
        _allow = Button(rt, panel, "Permission_Allow", "Allow", 200);

        // The earlier capture has to be read before this dialog replaces it, or Answer would have
        // nothing to restore.
        _below = rt.Input.Capture;
        rt.Input.Capture = this;
    }

    /// <summary>
    /// Both buttons are 360 wide and their x positions are 400 apart (-200 and 200), which leaves a
    /// gap of 40 between them.
    /// </summary>
    static SceneObject Button(Runtime rt, SceneObject panel, string name, string text, float x)
    {
        var b = rt.CreateObject(name, panel);
        b.LocalPosition = new Vector3(x, -200, 0);
        b.Size = new Vector2(360, 120);
        b.AddComponent<Image>().Sprite = PermissionDialogArt.Button.Value;
        var t = rt.CreateObject(name + "_Text", b);
        t.Size = new Vector2(340, 110);
        var l = t.AddComponent<Label>();
        l.Text = text;
        l.FontSize = 48;
        l.Color = new Color_Rgba(0.16f, 0.32f, 0.78f, 1);
        return b;
    }

    /// <summary>
    /// A button counts only if press and release both land on it. Pressing Allow, sliding to Don't
    /// allow and releasing gives over = _deny against _pressed = _allow, so nothing is chosen and
    /// the dialog stays. Points outside both buttons are swallowed.
    /// </summary>
    public void Pointer(bool down, Vector2 canvas)
    {
        SceneObject over = _allow.ContainsCanvasPoint(canvas) ? _allow : _deny.ContainsCanvasPoint(canvas) ? _deny : null;
        if (down) { _pressed = over; return; }
        var chosen = _pressed != null && _pressed == over ? over : null;
        _pressed = null;
        if (chosen != null) Answer(chosen == _allow);
    }

    public void Answer(bool allowed)
    {
        // Once the root is destroyed a further answer is ignored, so the callback does not run
        // again for it.
        if (!Active) return;
        _rt.Destroy(Root);
        // Restores only if this dialog still holds the capture; one installed later by other code
        // stays in force.
        if (_rt.Input.Capture == this) _rt.Input.Capture = _below;
        // Called last, when the capture has been handed back, so the callback may open something
        // of its own.
        _answered(allowed);
    }
}

/// <summary>
/// Each picture is drawn when its Value is first read, and the same sprite then serves later
/// dialogs.
/// </summary>
static class PermissionDialogArt
{
    /// <summary>
    /// One flat colour, black at alpha 150 of 255 (about 59 percent), so 8 by 8 pixels are enough
    /// for the full-size backdrop.
    /// </summary>
    public static readonly Lazy<Sprite> Dim = new(() => Sprite.Draw("Permission_Dim", 8, 8, c => c.Clear(new SKColor(0, 0, 0, 150))));

    /// <summary>
    /// Drawn at half the 900 by 620 size of the panel object; the faint line separates the question
    /// from the buttons.
    /// </summary>
    public static readonly Lazy<Sprite> Panel = new(() => Sprite.Draw("Permission_Panel", 450, 310, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(246, 246, 250) };
        c.DrawRoundRect(new SKRect(1, 1, 449, 309), 28, 28, p);
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 30), StrokeWidth = 1.5f };
        c.DrawLine(20, 200, 430, 200, line);
    }));

    public static readonly Lazy<Sprite> Button = new(() => Sprite.Draw("Permission_Button", 180, 60, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(225, 232, 250) };
        // A radius of 30 is more than half the 58-high rectangle, so the ends become full half
        // circles.
        c.DrawRoundRect(new SKRect(1, 1, 179, 59), 30, 30, p);
    }));

    /// <summary>
    /// The outline mirrors around x = 55: 26 pairs with 84 and 18 with 92. A changed point needs
    /// its partner changed too.
    /// </summary>
    public static readonly Lazy<Sprite> Bell = new(() => Sprite.Draw("Permission_Bell", 110, 110, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(60, 90, 200) };
        using var path = new SKPath();
        path.MoveTo(55, 14);
        path.CubicTo(30, 14, 26, 40, 26, 58);
        path.LineTo(18, 80); path.LineTo(92, 80); path.LineTo(84, 58);
        path.CubicTo(84, 40, 80, 14, 55, 14);
        path.Close();
        c.DrawPath(path, p);
        // The clapper spans y 80 to 100, so its top touches the rim drawn at y = 80.
        c.DrawCircle(55, 90, 10, p);
    }));
}

/// <summary>Records each permission request and answers what the test sets (pending until it changes).</summary>
public sealed class RecordingNotifications : INotifications
{
    public int PermissionRequests { get; private set; }
    /// <summary>The status every request reports, read live so a test can answer later.</summary>
    public PermissionStatus Answer { get; set; } = PermissionStatus.Allowed;
    /// <summary>
    /// Follows Answer live, but only after the first request; before that it reports NotRequested
    /// whatever Answer holds.
    /// </summary>
    public PermissionStatus Permission => PermissionRequests == 0 ? PermissionStatus.NotRequested : Answer;

    public IPermissionRequest RequestPermission()
    {
        PermissionRequests++;
        return new Live(this);
    }

    /// <summary>
    /// Holds the kit rather than a status, so changing Answer also changes the requests already
    /// handed out.
    /// </summary>
    sealed class Live(RecordingNotifications kit) : IPermissionRequest
    {
        public PermissionStatus Status => kit.Answer;
    }
}
