using Orivane.Engine;

namespace Orivane;

/// <summary>The app's scenes, by index: 0 loading, 1 logo, 2 tutorial, 3 main.</summary>
public static class App
{
    public const int FirstScene = 0;

    public static void Register(Runtime rt)
    {
        GlowShaders.Register();
        rt.RegisterScene(0, LoadingScene.Build);
        rt.RegisterScene(1, LogoScene.Build);
        rt.RegisterScene(2, TutorialScene.Build);
        rt.RegisterScene(MainScene.Index, b => MainScene.Build(b));
    }
}
