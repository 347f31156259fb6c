using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>
/// A flip-book: shows its sprites in turn on an image, each for <see cref="fps"/> seconds of game time (0
/// changes every frame). Sprite 0 comes up at the first run and again at the first change. It sets the time
/// scale to 1 when it first runs, so its panel animates even when it appears over a stopped game.
/// </summary>
public class AnimateRibbon : Component
{
    public Sprite[] _frames = [];
    public Picture _Renderer = null!;

    // Seconds per sprite, not sprites per second. Kept off the public surface but open to the scene builders.
    internal int fps;

    private int currentFrame;
    private float frameTime;
    private float frameTimer;

    protected override void OnFirstFrame()
    {
        Clock.Speed = 1f;
        frameTime = fps;
        _Renderer.Sprite = _frames[0];
    }

    protected override void OnFrame()
    {
        if (frameTimer < frameTime)
        {
            frameTimer += Clock.FrameSeconds;
            return;
        }

        _Renderer.Sprite = _frames[currentFrame];
        currentFrame = (currentFrame + 1) % _frames.Length;
        frameTimer = 0f;
    }
}
