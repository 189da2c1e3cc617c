using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Keeps an enemy's health bar the same size on screen while the sniper zooms.</summary>
public sealed class EnemyHealthUIScaler : Component
{
    /// <summary>The camera size or field of view at which the bar has its authored scale.</summary>
    internal float _baseSize = 45f;

    private Camera? _camera;

    private Vector3 _baseScale;

    protected override void OnCreate()
    {
        _camera = Camera.Main;
        if (_camera is null) Log.Warning("EnemyHealthUIScaler : _camera 가 설정되지 않았습니다.");
        _baseScale = Transform.LocalScale;
        if (_camera is not null && _baseSize <= 0f) _baseSize = CameraSize(_camera);
    }

    protected override void OnLateUpdate()
    {
        if (!IsAlive(_camera))
        {
            Log.Warning("EnemyHealthUIScaler : _camera 가 없습니다.");
            return;
        }
        Transform.LocalScale = _baseScale * (CameraSize(_camera!) / _baseSize);
    }

    private static float CameraSize(Camera camera) => camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;
}
