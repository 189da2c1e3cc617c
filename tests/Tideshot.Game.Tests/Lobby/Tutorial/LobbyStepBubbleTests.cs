/*
 * Checks the tutorial's speech bubbles from two sides that meet in SpeechBubbles.TailDirection.
 * The first test walks through the lobby steps and compares that direction with the real way from
 * the bubble to its button on the screen. The second reads the painted pixels and checks that the
 * tail really lies in that direction. A new bubble sprite must pass both, or its tail may point
 * away from the button it speaks of.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Tutorial;

public sealed class LobbyStepBubbleTests
{
    /// <summary>Widest angle between a bubble's tail and the way from the bubble to its button.</summary>
    private const float MAX_DEGREES = 45f;

    [Fact]
    public void Each_steps_bubble_points_its_tail_at_the_button_it_speaks_of()
    {
        using var bed = new TutorialBed();
        bed.StartSteps();
        Button[] targets = [bed.ChestSlotButton, bed.UnlockButton, bed.Main.LoadoutButton, bed.UpgradeButton];
        for (int i = 0; i < targets.Length; i++)
        {
            bed.RunToStep(i);
            var bubble = bed.StepView(i).Transform.Find("Bubble")!;
            var tail = SpeechBubbles.TailDirection(bubble.GameObject.GetComponent<Image>()!.Sprite!.Name);
            Assert.NotEqual(Vector2.Zero, tail);
            var toButton = Vector2.Normalize(ScreenFinger.ScreenPointOf(targets[i].Transform) - ScreenFinger.ScreenPointOf(bubble));
            // The dot product of two unit vectors is the cosine of their angle, so 0.7071 gives 45
            // degrees. Rounding can push it slightly above 1, where Acos returns NaN, hence the
            // clamp.
            float degrees = MathF.Acos(Math.Clamp(Vector2.Dot(tail, toButton), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(degrees <= MAX_DEGREES, "step " + i + "'s tail is " + degrees + " degrees off its button");
            // Pressing the button ends this step, which the next RunToStep relies on.
            bed.Click(targets[i]);
        }
    }

    [Fact]
    public void Each_bubble_paints_its_tail_where_its_direction_says()
    {
        // The test needs the sprites' real pixels, so headless mode is switched off for the loop
        // and on again after it.
        Tideshot.Content.ContentMode.Headless = false;
        foreach (var name in new[] { SpriteNames.SPEECH_BUBBLE, SpriteNames.SPEECH_BUBBLE_DOWN_RIGHT, SpriteNames.SPEECH_BUBBLE_LEFT, SpriteNames.SPEECH_BUBBLE_RIGHT })
        {
            var t = SpriteLibrary.Get(name).Texture;
            var px = t.Pixels!;
            // The painted point farthest along the tail's direction from the middle is the tail's tip: outside the body.
            var dir = SpeechBubbles.TailDirection(name);
            var insets = SpeechBubbles.BodyInsets(name);
            float best = float.MinValue;
            Vector2 tip = default;
            for (int y = 0; y < t.Height; y++)
            {
                for (int x = 0; x < t.Width; x++)
                {
                    // Each pixel takes four bytes with alpha last; points less than half opaque,
                    // such as soft edges, are not counted as painted.
                    if (px[(y * t.Width + x) * 4 + 3] < 128) continue;
                    // Rows are stored from the top down while directions point up, so y is flipped
                    // and measured from the middle.
                    var p = new Vector2(x - t.Width / 2f, t.Height / 2f - y);
                    float along = Vector2.Dot(p, dir);
                    if (along > best) (best, tip) = (along, new Vector2(x, t.Height - 1 - y));
                }
            }
            // The insets are left, bottom, right and top in X, Y, Z and W, which is why the tip is
            // kept with y counted from the bottom.
            bool outsideBody = tip.X < insets.X || tip.X > t.Width - insets.Z || tip.Y < insets.Y || tip.Y > t.Height - insets.W;
            Assert.True(outsideBody, name + "'s farthest point along its tail lies in its body, at " + tip);
        }
        Tideshot.Content.ContentMode.Headless = true;
    }
}
