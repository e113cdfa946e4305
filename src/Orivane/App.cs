using Orivane.Engine;

namespace Orivane;

/// <summary>The app's scenes, by index: 0 loading, 1 logo, 2 tutorial, 3 main.</summary>
public static class App
{
    public const int FirstScene = 0;

    public static void Register(Runtime rt)
    {
        rt.RegisterScene(0, b => { Language.Get_Current_Language(); b.Runtime.LoadScene(MainScene.Index); }); // until the loading scene lands
        rt.RegisterScene(MainScene.Index, b => MainScene.Build(b));
    }
}
