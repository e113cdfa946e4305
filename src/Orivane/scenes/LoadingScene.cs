using Orivane.Engine;

namespace Orivane;

/// <summary>Scene 0: the night sky, the kept star field, the kept advertisement object, the analytics start, the reminders.</summary>
public static class LoadingScene
{
    public static void Build(SceneBuilder b)
    {
        StartupArt.Sky(b, StartupArt.Night_Sky.Value);

        var ads = b.Object("Ads_Manager");
        ads.Tag = "Ads_Manager";
        ads.AddComponent<Interstitial_Manager>();
        ads.AddComponent<Rewarded_Manager>();
        ads.AddComponent<MyReviewManager>();

        // One star field for the whole process; the main scene finds it and re-tints its materials.
        var stars = StarField.Build(b);

        b.Object("Tracker").AddComponent<Start_Tracker>();
        // The loading scene runs once per launch, so the reminders are planned anew at each launch.
        b.Object("Notifications").AddComponent<My_Notifications>();

        var loading = b.Object("Loading").AddComponent<Start_Loading>();
        loading.Ads_Manager = ads;
        loading.Star_Particle = stars;
        loading.Star_M = StarField.Star_M;
    }
}
