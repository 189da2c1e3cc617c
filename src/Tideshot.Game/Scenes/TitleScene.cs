using Tideshot.Game.Foundation.Devices;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Sound;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>The first scene: the title screen, the scene loader with its overlay, the music manager and the SDK start-up.</summary>
internal static class TitleScene
{
    public static void Build(Scene scene)
    {
        TitleScreenSetup.Build(UIFactory.Canvas("TitleCanvas"));
        LoadingSetup.Build();
        SoundSetup.BuildManager();
        SdkSetup.Build();
    }
}
