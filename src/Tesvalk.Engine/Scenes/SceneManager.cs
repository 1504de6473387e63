namespace Tesvalk.Engine;

/// <summary>
/// Scene loading as scripts reach it, over the current engine: a load replaces the loaded scene at
/// the end of the frame (objects kept across loads stay), by a listed scene's name, path or index.
/// </summary>
public static class SceneManager
{
    /// <summary>The scene objects are in now.</summary>
    public static Scene GetActiveScene() => Engine.Current.ActiveScene;

    /// <summary>Scenes the game lists (game.json's "scenes").</summary>
    public static int sceneCountInBuildSettings => Engine.Current.SceneList.Count;

    public static void LoadScene(string sceneName) => LoadSceneAsync(sceneName);

    public static void LoadScene(int sceneBuildIndex) => LoadSceneAsync(sceneBuildIndex);

    public static AsyncOperation LoadSceneAsync(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) throw new ArgumentException("SceneManager.LoadScene: the scene name is nil or empty");
        return Engine.Current.LoadScene(sceneName);
    }

    public static AsyncOperation LoadSceneAsync(int sceneBuildIndex)
    {
        var list = Engine.Current.SceneList;
        if (sceneBuildIndex < 0 || sceneBuildIndex >= list.Count)
            throw new ArgumentException($"SceneManager.LoadScene: scene index {sceneBuildIndex} is outside the {list.Count} listed scenes");
        return Engine.Current.LoadScene(list[sceneBuildIndex]);
    }

    /// <summary>The listed scene's path at <paramref name="sceneBuildIndex"/>, or null.</summary>
    public static string? GetScenePathByBuildIndex(int sceneBuildIndex)
    {
        var list = Engine.Current.SceneList;
        return sceneBuildIndex >= 0 && sceneBuildIndex < list.Count ? list[sceneBuildIndex] : null;
    }
}
