using Engine;

namespace Game;

/// <summary>The game's scenes by build index, and where a run of the game begins.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(LoadingScene.BuildIndex, LoadingScene.Name, LoadingScene.Build);
        WardrobeScene.Register(runtime);
    }

    /// <summary>Everything a run of the game needs: its art and texts as resources, and its scenes.</summary>
    public static void Install(Runtime runtime)
    {
        GameArt.Install(runtime);
        runtime.Assets.AddProvider(new TextResources());
        Register(runtime);
    }

    public static bool Exists(int buildIndex) => buildIndex is LoadingScene.BuildIndex or WardrobeScene.BuildIndex;

    /// <summary>
    /// Installs the game, starts making its art on worker threads and opens a scene: normally the
    /// loading scene, which brings in the wardrobe once the art is made; tests and demos may start
    /// in the wardrobe itself, which then takes the art as it comes.
    /// </summary>
    public static void Open(Runtime runtime, int startScene = LoadingScene.BuildIndex)
    {
        Install(runtime);
        GameArt.Prepare(runtime);
        CategoryAtlas.Prepare(runtime.ScreenHeight);
        SceneManager.LoadScene(startScene);
    }
}
