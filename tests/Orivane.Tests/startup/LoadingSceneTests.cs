/*
 * Checks what the loading scene sets up at launch: frame rate, star tint, lasting objects,
 * reminders and analytics. Most tests take a host from Startup_Host.Make and start scene 0. Start
 * builds the scene's objects, but their start steps run only with the first frame, so it matters
 * whether a check comes before or after Step.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Startup;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(90, 90)]
    [InlineData(60, 60)]
    [InlineData(0, 60)]
    public void The_target_frame_rate_is_the_display_rate_and_60_when_none_is_reported(int reported, int expected)
    {
        var h = Startup_Host.Make();
        h.Runtime.Screen.RefreshRate = reported;
        // Preset to a value no case expects, so a loading step that leaves the rate alone cannot
        // pass.
        h.Runtime.Screen.TargetFrameRate = 1;
        h.Start(0);
        h.Step();
        Assert.Equal(expected, h.Runtime.Screen.TargetFrameRate);
    }

    [Fact]
    public void Only_the_first_two_star_materials_are_tinted()
    {
        var tint = new Color_Rgba(0.4235294f, 0.1764705f, 0.5882353f, 1f);
        var mats = Enumerable.Range(0, 3).Select(_ => new Material(Shaders.Find("UI/Tint"))).ToList();
        // The third material gets a known colour beforehand; finding it still white shows that
        // tinting stops after index 1.
        mats[2].SetColor("_TintColor", Color_Rgba.White);
        var h = new HeadlessHost(rt =>
        {
            rt.RegisterScene(0, b =>
            {
                var l = b.Object("Loading").AddComponent<Start_Loading>();
                l.Ads_Manager = b.Object("Ads");
                l.Star_Particle = b.Object("Stars");
                l.Star_M = mats;
            });
            rt.RegisterScene(1, b => { });
        });
        h.Start(0);
        h.Step();
        Assert.Equal(tint, mats[0].GetColor("_TintColor"));
        Assert.Equal(tint, mats[1].GetColor("_TintColor"));
        Assert.Equal(Color_Rgba.White, mats[2].GetColor("_TintColor"));
    }

    [Fact]
    public void The_advertisement_object_and_the_stars_outlive_every_later_scene_and_loading_runs_once()
    {
        var h = Startup_Host.Make();
        h.Start(0);
        // Both references are taken before the first frame, so the later checks compare with the
        // very objects the launch created.
        var ads = h.Runtime.FindWithTag("Ads_Manager");
        var stars = h.Find(StarField.Name);
        Assert.NotNull(ads.GetComponent<Interstitial_Manager>());
        Assert.NotNull(ads.GetComponent<Rewarded_Manager>());
        Assert.NotNull(ads.GetComponent<MyReviewManager>());

        h.Step();
        Assert.True(h.Run_Until_Scene(2, 10));
        // Visits the later scenes in mixed order, some twice. Scene 0 is not among them, so the
        // single roots checked below come from the one launch.
        foreach (var scene in new[] { 3, 1, 3, 2, 1 })
        {
            h.Runtime.LoadScene(scene);
            h.Step();
            Assert.Same(ads, h.Runtime.FindWithTag("Ads_Manager"));
            Assert.False(ads.Destroyed);
            Assert.False(stars.Destroyed);
        }
        Assert.Null(h.Find("Loading"));
        Assert.Single(h.Runtime.Roots, r => r.Tag == "Ads_Manager");
        Assert.Single(h.Runtime.Roots, r => r.Name == StarField.Name);
    }

    [Fact]
    public void Each_launch_plans_the_reminders_once()
    {
        var h = Startup_Host.Make();
        h.Start(0);
        h.Step(2);
        var kit = Assert.IsType<RecordingLocalNotifications>(h.Runtime.Kits.Get<ILocalNotifications>());
        Assert.Equal(7, kit.Scheduled.Count);
        Assert.True(h.Run_Until_Scene(2, 10));
        // Counts sends instead of planned reminders: a second planning would cancel the first and
        // still leave seven scheduled, but it would raise the sends to 14.
        Assert.Equal(7, kit.Calls.Count(c => c == "send"));
    }

    [Fact]
    public void Analytics_is_configured_and_started_before_any_start_step_of_its_scene()
    {
        var h = Startup_Host.Make();
        h.Start(0);
        // The scene is built and its objects created, but no frame (and so no start) has run yet.
        Assert.Equal(new[] { ("", 30) }, h.Analytics.Starts);
        h.Step(2);
        // Two frames later there is still one entry, so no start step has started analytics a
        // second time.
        Assert.Single(h.Analytics.Starts);
    }
}
