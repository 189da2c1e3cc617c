using System.Reflection;
using Tideshot.Content;
using Tideshot.Game.Battle.Player;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle;

/// <summary>A headless world with one empty scene loaded, for building a battle sub-area's objects alone.</summary>
internal sealed class SubAreaFixture : IDisposable
{
    public const string SCENE = "SubAreaFixture";

    private static readonly PropertyInfo SpeedProperty = typeof(PlayerMovement).GetProperty(nameof(PlayerMovement.CurrentSpeed))!;

    public SubAreaFixture(float frameSeconds = 1f / 60f)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        ContentMode.Headless = true;
        Host.World.Scenes.Register(SCENE, static _ => { });
        Host.Boot(SCENE);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>A bus whose speed is set by hand: with no health attached, its own frame leaves the speed alone.</summary>
    public static PlayerMovement Bus(float speed)
    {
        var movement = new GameObject("Bus").AddComponent<PlayerMovement>();
        SetSpeed(movement, speed);
        return movement;
    }

    /// <summary>A screen canvas of the reference size, for the overlays built on one.</summary>
    public static RectTransform Canvas()
    {
        var go = new GameObject("Hud", null, static g => new RectTransform(g));
        go.AddComponent<Canvas>();
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new System.Numerics.Vector2(1920f, 1080f);
        return rt;
    }

    public static void SetSpeed(PlayerMovement movement, float speed) => SpeedProperty.SetValue(movement, speed);

    /// <summary>A sprite of the given world width (100 pixels per unit) that carries no pixels.</summary>
    public static Sprite Sprite(string name, int widthPixels = 100) => new(name, new Texture(name, widthPixels, 100));

    public int Count(LogLevel level, string contains)
    {
        int n = 0;
        foreach (var e in Host.Logs.Entries)
            if (e.Level == level && e.Message.Contains(contains, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() => Host.Dispose();
}
