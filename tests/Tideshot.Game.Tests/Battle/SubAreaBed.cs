using Tideshot.Content;
using Tideshot.Game.Battle.Player;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle;

/// <summary>A headless world with one empty scene loaded, for building a battle sub-area's objects alone.</summary>
internal sealed class SubAreaBed : IDisposable
{
    public const string SCENE = "SubAreaBed";

    public SubAreaBed(float frameSeconds = 1f / 60f)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        ContentMode.Headless = true;
        Host.World.Scenes.Register(SCENE, static _ => { });
        Host.Boot(SCENE);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The real player at full health whose bus runs at <paramref name="speed"/> from its first frame.</summary>
    public static PlayerMovement Bus(float speed)
    {
        var core = PlayerSetup.Build(new GameObject("Battle").Transform);
        core.Health!.SetMaxHp(100f, fillToMax: true);
        core.Movement!.SetMoveSpeed(speed);
        return core.Movement;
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
