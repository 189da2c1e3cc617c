using Tideshot.Content;
using Tideshot.Content.Audio;
using Tideshot.Content.Sprites;
using Tideshot.Game.Tests.Scenes;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>What the game makes ahead of time: only what will be drawn or heard.</summary>
public sealed class ContentPreloadTests : IDisposable
{
    private readonly bool _headlessWas = ContentMode.Headless;

    public void Dispose() => ContentMode.Headless = _headlessWas;

    [Fact]
    public void Entering_the_lobby_without_a_sound_device_or_a_drawing_window_paints_and_synthesises_nothing()
    {
        using var bed = new GameBed();
        ContentMode.Headless = false;
        bed.EnterLobby();
        Assert.Null(bed.World.AudioOutput);

        // Making ahead runs on the workers, so give them time to show it if it was started.
        Thread.Sleep(300);
        foreach (var cue in (string[])[SoundNames.BUTTON_DEFAULT, SoundNames.POPUP_DEFAULT, SoundNames.BGM_LOBBY, SoundNames.BGM_BATTLE])
            Assert.False(SoundLibrary.Get(cue).HasSamplesReady, cue + " was synthesised with nothing to play it");
        foreach (var sprite in (string[])[SpriteNames.LOBBY_BG, SpriteNames.BUTTON_GREEN, SpriteNames.TOGGLE_ON, SpriteNames.GRADE_EPIC])
            Assert.False(SpriteLibrary.Get(sprite).Texture.HasPixelsReady, sprite + " was painted with nothing to draw it");

        SpriteLibrary.Prepare([SpriteNames.GRADE_EPIC]);
        Assert.True(SpinWait.SpinUntil(() => SpriteLibrary.Get(SpriteNames.GRADE_EPIC).Texture.HasPixelsReady, 10_000));
    }
}
