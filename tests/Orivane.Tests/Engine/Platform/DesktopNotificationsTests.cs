/*
 * Checks how the notification permission is asked for in a dialog inside the window, stored in a
 * file and read back. A headless host supplies the runtime, and clicks on the dialog's buttons
 * give the answer. A request stays pending until such a click, and a stored answer spares later
 * instances the question.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Platform;

public class DesktopNotificationsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own directory and starts
    /// without a stored answer.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orivane-notify-" + Guid.NewGuid().ToString("N"));
    string File_ => Path.Combine(_dir, DesktopNotifications.FileName);
    /// <summary>
    /// The directory may be missing when a test saved nothing, and deleting it then would throw.
    /// </summary>
    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, true); }

    static HeadlessHost Host()
    {
        var h = new HeadlessHost(rt => rt.RegisterScene(0, b => { }));
        h.Start(0);
        return h;
    }

    [Theory]
    [InlineData("Permission_Allow", PermissionStatus.Allowed, "allowed", true)]
    [InlineData("Permission_Deny", PermissionStatus.Denied, "denied", false)]
    public void The_question_is_an_in_window_dialog_whose_answer_is_kept(string button, PermissionStatus status, string kept, bool granted)
    {
        var h = Host();
        var kit = new DesktopNotifications(h.Runtime, "Orivane", File_);
        Assert.Equal(PermissionStatus.NotRequested, kit.Permission);
        Assert.Null(kit.Granted);
        var request = kit.RequestPermission();
        Assert.Equal(PermissionStatus.Pending, request.Status);
        Assert.NotNull(kit.Dialog);
        Assert.True(h.Runtime.Input.Capture.Active);
        // The last root in order is drawn over the others, so the dialog cannot be hidden by the
        // scene.
        Assert.Equal(kit.Dialog, h.Runtime.OrderedRoots().Last());

        // Time alone must not settle the request; only a click does.
        h.Step(30);
        Assert.Equal(PermissionStatus.Pending, request.Status);
        h.Click(h.Find(button));
        Assert.Equal(status, request.Status);
        Assert.Null(kit.Dialog);
        Assert.Contains($"\"permission\":\"{kept}\"", File.ReadAllText(File_));

        // A new runtime and a new kit over the same file act as the next launch, so the answer can
        // only come from disk.
        var later = new DesktopNotifications(Host().Runtime, "Orivane", File_);
        Assert.Equal(status, later.Permission);
        Assert.Equal(granted, later.Granted);
        Assert.Equal(status, later.RequestPermission().Status);
        Assert.Null(later.Dialog);
    }

    [Fact]
    public void An_unreadable_answer_counts_as_none()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(File_, "{ not json");
        var problems = new List<string>();
        var kit = new DesktopNotifications(Host().Runtime, "Orivane", File_, problems.Add);
        Assert.Equal(PermissionStatus.NotRequested, kit.Permission);
        // The broken file is reported once through the callback, and asking again remains
        // possible.
        Assert.Single(problems);
        Assert.Equal(PermissionStatus.Pending, kit.RequestPermission().Status);
    }

    [Fact]
    public void A_request_while_the_dialog_is_open_waits_for_the_same_answer()
    {
        var h = Host();
        var kit = new DesktopNotifications(h.Runtime, "Orivane", File_);
        var first = kit.RequestPermission();
        var dialog = kit.Dialog;
        // The second request must join the open dialog rather than stack another on it, and one
        // click has to settle both.
        var second = kit.RequestPermission();
        Assert.Same(dialog, kit.Dialog);
        Assert.Single(h.Runtime.Roots, r => r.Name == "Permission_Dialog");
        h.Click(h.Find("Permission_Allow"));
        Assert.Equal(PermissionStatus.Allowed, first.Status);
        Assert.Equal(PermissionStatus.Allowed, second.Status);
    }
}
