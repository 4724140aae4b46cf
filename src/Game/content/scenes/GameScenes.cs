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

    /// <summary>Registers the scenes and opens the wardrobe.</summary>
    public static void Open(Runtime runtime)
    {
        Register(runtime);
        SceneManager.LoadScene(WardrobeScene.BuildIndex);
    }
}
