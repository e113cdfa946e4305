using Orivane.Engine;

namespace Orivane;

/// <summary>Starts the analytics kit as soon as its object exists; the kit runs by itself after that.</summary>
public class Start_Tracker : Component
{
    public override void On_Create()
    {
        var kit = Runtime.Kits.Get<IAnalytics>();
        // The configuration must be in place before the start, which reads it.
        kit.Configuration.BufferingPeriod = 30;
        kit.Start(Build_Settings.Analytics_Key);
    }
}
