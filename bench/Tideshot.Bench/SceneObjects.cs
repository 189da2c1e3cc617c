using Tideshot.Platform;
using Tideshot.Platform.Scenes;

namespace Tideshot.Bench;

/// <summary>Counts what a long run keeps alive.</summary>
internal static class SceneObjects
{
    /// <summary>Every object of the loaded scene and of the kept-across-loads scene, inactive ones included.</summary>
    public static int Count(SceneManager scenes) => CountIn(scenes.ActiveScene) + CountIn(scenes.Persistent);

    private static int CountIn(Scene scene)
    {
        int n = 0;
        for (int i = 0; i < scene.RootCount; i++) n += CountTree(scene.GetRoot(i).Transform);
        return n;
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }
}
