namespace Orivane.Engine;

public static class Display
{
    /// <summary>Whether an X display can be reached; raylib aborts the process inside window creation when none can.</summary>
    public static bool Available()
    {
        var d = Environment.GetEnvironmentVariable("DISPLAY");
        var w = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(d) && string.IsNullOrEmpty(w)) return false;
        if (string.IsNullOrEmpty(d)) return true;
        return X11.CanOpen(d);
    }

    static class X11
    {
        [System.Runtime.InteropServices.DllImport("libX11.so.6")]
        static extern IntPtr XOpenDisplay(string name);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")]
        static extern int XCloseDisplay(IntPtr d);

        public static bool CanOpen(string name)
        {
            try
            {
                var h = XOpenDisplay(name);
                if (h == IntPtr.Zero) return false;
                XCloseDisplay(h);
                return true;
            }
            catch (DllNotFoundException) { return true; } // let the window library report it
        }
    }
}
