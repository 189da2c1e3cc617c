using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.CameraFx;

/// <summary>Makes the battle camera under its shake pivot, with the point in front of the lens where attackers bite.</summary>
public static class CameraShakeSetup
{
    public const string HIT_POINT_NAME = Enemies.FishEnemy.HIT_POINT_NAME;

    public const float BATTLE_FOV = 45f;

    private const float HIT_POINT_DEPTH = 4f;

    /// <summary>Returns the main camera; the pivot is its parent.</summary>
    public static Camera Build(Transform parent, Vector3 cameraPosition)
    {
        var pivot = new GameObject("ShakePivot", parent).Transform;
        pivot.LocalPosition = cameraPosition;
        var cameraObject = new GameObject("Main Camera", pivot) { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = BATTLE_FOV;
        camera.IsMain = true;
        new GameObject(HIT_POINT_NAME, cameraObject.Transform).Transform.LocalPosition = new Vector3(0f, 0f, HIT_POINT_DEPTH);

        var shake = new GameObject("CameraShakeManager", parent).AddComponent<CameraShakeManager>();
        shake.target = pivot;
        return camera;
    }
}
