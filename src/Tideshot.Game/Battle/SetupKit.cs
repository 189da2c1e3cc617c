using Tideshot.Platform;

namespace Tideshot.Game.Battle;

/// <summary>
/// Objects made by the battle's set-ups are configured while inactive, so the creation hooks see their
/// editor fields whether the set-up runs inside a scene build or in a live scene.
/// </summary>
internal static class SetupKit
{
    public static GameObject Inactive(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }
}
