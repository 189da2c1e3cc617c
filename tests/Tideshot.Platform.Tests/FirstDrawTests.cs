/*
 * Checks that an object's start hook runs before the object is first drawn, whether it arrives
 * with a scene load or is switched on in an update, a late update or a routine. FilledPicture
 * builds an image that gets its sprite only in SpriteFiller's start hook, so drawing it too early
 * shows up as a white texture. Activator switches a target on at a chosen moment once the test
 * arms it. Watch then steps the host and reads the draw list after each frame.
 */
using System.Collections;
using System.Numerics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

/// <summary>Nothing is drawn before its start hook has run, however it came alive during the frame.</summary>
public class FirstDrawTests
{
    /// <summary>
    /// Shared by the filler and by Watch, which recognises it in the draw list by reference, so
    /// both must use this one instance.
    /// </summary>
    private static readonly Texture Art = new("art", 8, 8);

    /// <summary>Gives its picture the sprite in its start hook, as a page or a button picture does.</summary>
    private sealed class SpriteFiller : Component
    {
        public Image? Target;

        protected override void OnStart() => Target!.Sprite = new Sprite("art", Art);
    }

    /// <summary>Switches its target on in the hook or routine step named by <see cref="When"/>.</summary>
    private sealed class Activator : Component
    {
        public GameObject? Target;
        public string When = "";
        /// <summary>
        /// Set by the test once the setup frames are over and cleared by Fire, so each arming
        /// switches the target on once.
        /// </summary>
        public bool Armed;

        protected override void OnStart()
        {
            // The routine starts well before it is needed and then polls Armed once a frame, so
            // the activation comes from a routine step and not from this hook.
            if (When == "routine") StartRoutine(Later());
        }

        protected override void OnUpdate()
        {
            if (Armed && When == "update") Fire();
        }

        protected override void OnLateUpdate()
        {
            if (Armed && When == "late-update") Fire();
        }

        private IEnumerator Later()
        {
            while (!Armed) yield return null;
            Fire();
        }

        private void Fire()
        {
            Armed = false;
            Target!.SetActive(true);
        }
    }

    /// <summary>A picture with no sprite yet, under a canvas, whose filler fills it at its start.</summary>
    private static GameObject FilledPicture(bool active)
    {
        var canvas = Canvas();
        var image = ImageRect("picture", canvas, Vector2.Zero, new Vector2(100, 100));
        // Switched off before the filler is added, so the filler's hooks wait until something
        // activates the object.
        if (!active) image.GameObject.SetActive(false);
        image.GameObject.AddComponent(new SpriteFiller { Target = image });
        return image.GameObject;
    }

    /// <summary>Frames whose draw list shows the picture without its sprite, and whether its sprite was ever drawn.</summary>
    private static (int blank, bool filled) Watch(HeadlessHost host, int frames)
    {
        int blank = 0;
        bool filled = false;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            foreach (var c in host.World.Renderer.DrawList.Commands)
            {
                if (c.Kind != DrawCommandKind.Triangles) continue;
                // An image without a sprite draws with the plain white texture, so one such
                // command means the picture was drawn before its filler started.
                if (ReferenceEquals(c.Texture, Texture.White)) blank++;
                if (ReferenceEquals(c.Texture, Art)) filled = true;
            }
        }
        return (blank, filled);
    }

    [Theory]
    [InlineData("load")]
    [InlineData("load-async")]
    public void A_loaded_scene_is_first_drawn_after_its_starts_and_still_hears_the_loaded_notice_before_them(string how)
    {
        using var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        var journal = new List<string>();
        // An empty scene to start from, so that B is loaded into a world that is already running.
        host.World.Scenes.Register("A", _ => { });
        host.World.Scenes.Register("B", _ =>
        {
            FilledPicture(active: true);
            new GameObject("r").AddComponent(new Recorder { Journal = journal });
        });
        host.Boot("A");
        host.Step();
        // Subscribed after A has loaded, so only the notice for B reaches the journal.
        host.World.Scenes.SceneLoaded += s => journal.Add("loaded " + s.Name);
        if (how == "load") host.World.Scenes.LoadScene("B");
        else host.World.Scenes.LoadSceneAsync("B");

        // Four frames leave room for the asynchronous load, whose scene need not appear in the
        // first one.
        var (blank, filled) = Watch(host, 4);

        Assert.Equal((0, true), (blank, filled));
        // Later frames add more entries, so only the first five are compared. The notice must fall
        // between enable and start: a listener may still prepare the objects before they start.
        Assert.Equal(new[] { "r:create", "r:enable", "loaded B", "r:start", "r:update" }, journal.GetRange(0, 5));
    }

    [Theory]
    [InlineData("load")]
    [InlineData("update")]
    public void A_button_that_is_not_interactable_is_drawn_dimmed_from_its_first_frame(string how)
    {
        using var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        Button? button = null;
        Activator? activator = null;
        host.World.Scenes.Register("A", _ => { });
        host.World.Scenes.Register("B", _ =>
        {
            var image = ImageRect("button", Canvas(), Vector2.Zero, new Vector2(100, 100));
            button = image.GameObject.AddComponent<Button>();
            button.Interactable = false;
            // In the load case the button stays active and is first drawn with its scene.
            // Otherwise it is hidden and the activator shows it during an update.
            if (how == "load") return;
            image.GameObject.SetActive(false);
            activator = new GameObject("activator").AddComponent(new Activator { Target = image.GameObject, When = "update" });
        });
        host.Boot("A");
        host.Step();
        if (how == "load") host.World.Scenes.LoadScene("B");
        else
        {
            host.LoadScene("B");
            host.Step();
            // The step above has already drawn a frame with the button hidden, so the next step is
            // the first to show it.
            activator!.Armed = true;
        }

        host.Step();

        var vertices = host.World.Renderer.DrawList.Vertices;
        Assert.False(vertices.IsEmpty);
        // The first frame must already have the full disabled alpha; a tint still on its way from
        // the normal colour would fail here.
        Assert.Equal(button!.DisabledColor.A, vertices[0].Color.A, 3);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("late-update")]
    [InlineData("routine")]
    public void An_object_switched_on_during_a_frame_starts_before_that_frame_is_drawn(string when)
    {
        using var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        Activator? activator = null;
        host.World.Scenes.Register("S", _ =>
        {
            var picture = FilledPicture(active: false);
            activator = new GameObject("activator").AddComponent(new Activator { Target = picture, When = when });
        });
        host.Boot("S");
        // These frames let the activator start and its routine reach the waiting loop, so that
        // arming takes effect in the first watched frame.
        host.RunFrames(2);
        activator!.Armed = true;

        var (blank, filled) = Watch(host, 3);

        Assert.Equal((0, true), (blank, filled));
    }
}
