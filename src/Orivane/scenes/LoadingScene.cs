using Orivane.Engine;

namespace Orivane;

/// <summary>Scene 0: the night sky, the kept star field, the kept advertisement object, the analytics start, the reminders.</summary>
public static class LoadingScene
{
    public static void Build(SceneBuilder b)
    {
        var sky = b.Object("Sky", w: 1080, h: 1920);
        sky.SortLayer = StartupArt.Sky_Layer;
        sky.AddComponent<Image>().Sprite = StartupArt.Night_Sky.Value;

        var ads = b.Object("Ads_Manager");
        ads.Tag = "Ads_Manager";
        ads.AddComponent<Interstitial_Manager>();
        ads.AddComponent<Rewarded_Manager>();
        ads.AddComponent<MyReviewManager>();

        var tint = Shaders.Find("UI/Tint");
        var small = new Material(tint) { Name = "Star_Small" };
        var large = new Material(tint) { Name = "Star_Large" };

        var stars = b.Object("Star_Particle", w: 1080, h: 1920);
        stars.SortLayer = StartupArt.Star_Layer;
        var dust = stars.AddComponent<ParticleSystem>();
        dust.Count = 140; dust.MinSize = 5; dust.MaxSize = 12; dust.Drift = 10;
        dust.Material = small; dust.Sprite = StartupArt.Star.Value;
        var bright = b.Object("Star_Particle_Bright", stars, w: 1080, h: 1920);
        var big = bright.AddComponent<ParticleSystem>();
        big.Count = 28; big.MinSize = 14; big.MaxSize = 28; big.Drift = 6;
        big.Material = large; big.Sprite = StartupArt.Star.Value;

        b.Object("Tracker").AddComponent<Start_Tracker>();
        // The loading scene runs once per launch, so the reminders are planned anew at each launch.
        b.Object("Notifications").AddComponent<My_Notifications>();

        var loading = b.Object("Loading").AddComponent<Start_Loading>();
        loading.Ads_Manager = ads;
        loading.Star_Particle = stars;
        loading.Star_M = new List<Material> { small, large };
    }
}
