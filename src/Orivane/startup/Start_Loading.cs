using Orivane.Engine;

namespace Orivane;

/// <summary>Scene 0: sets the frame rate, tints the stars, keeps the advertisement object and the stars alive, opens the logo.</summary>
public class Start_Loading : Component
{
    public SceneObject Ads_Manager;
    public SceneObject Star_Particle;
    Color_Rgba Particle_Color_1 = new(0.4235294f, 0.1764705f, 0.5882353f, 1f);
    public List<Material> Star_M = new();

    public override void On_Start()
    {
        // A display that reports no rate reads as 60 (the screen info sees to it).
        Runtime.Screen.TargetFrameRate = Runtime.Screen.RefreshRate;
        Star_M[0].SetColor("_TintColor", Particle_Color_1);
        Star_M[1].SetColor("_TintColor", Particle_Color_1);
        Runtime.KeepAlive(Ads_Manager);
        Runtime.KeepAlive(Star_Particle);
        Runtime.LoadScene(1);
    }
}
