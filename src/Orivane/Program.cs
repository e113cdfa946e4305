/*
 * Starts the desktop app: it checks for a display, fills the runtime's kits with desktop services,
 * registers the scenes and hands control to the host. Kits and scenes are set before Run, which
 * starts the first scene.
 */
using Orivane.Engine;

namespace Orivane;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopHost.RequireDisplay();
        var log = new DesktopLog();
        var store = new JsonFileSettingsStore(Paths.SettingsFile, log.Line);
        var runtime = new Runtime(store);
        runtime.Kits.Log = log;
        runtime.Kits.Set<IAdvertising>(new SimulatedAdNetwork(runtime));
        runtime.Kits.Set<IAnalytics>(new JournalAnalytics(problem: log.Line));
        runtime.Kits.Set<IReviewKit>(new DesktopReviewKit(runtime));
        var permission = new DesktopNotifications(runtime, "Orivane", problem: log.Line);
        runtime.Kits.Set<INotifications>(permission);
        // The lambda reads Granted when it is called, so a permission given later still counts.
        DesktopLocalNotifications.Install(runtime, new FreedesktopNotifier(log), () => permission.Granted);
        App.Register(runtime);
        var host = new DesktopHost(runtime, rt => new RaylibRenderer());
        host.Run(App.FirstScene);
        return 0;
    }
}
