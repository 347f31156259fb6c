/*
 * Steps a game world and checks which sprite an AnimateRibbon shows in its Picture. Ribbon builds
 * the object, Record notes the index of the shown sprite after each frame, and Runs folds that
 * list into stretches of one sprite, so that lengths can be checked with a little slack. The fps
 * field acts as seconds for each sprite, not as a rate: a larger value is slower, and zero changes
 * the sprite every frame.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

public sealed class AnimateRibbonTests
{
    private static readonly Sprite[] Frames = [.. Enumerable.Range(0, 4).Select(i => new Sprite(new Texture(1, 1, $"frame {i}")))];

    [Fact]
    public void Ribbon_WithOneSecondASprite_ShowsSpriteZeroForTwoPeriodsThenEachInTurn()
    {
        using var game = new GameWorld();
        var (_, image) = Ribbon(game, fps: 1);

        // Seven seconds give 420 frames. Sprite 0 takes about 122 and the next four runs about 61
        // each, some 366 in all, so the sixth run has begun but may be cut short.
        var shown = Record(game, image, 60 * 7);

        var runs = Runs(shown);
        Assert.Equal([0, 1, 2, 3, 0, 1], runs.Select(r => r.Sprite).Take(6));
        // Each period is a second of counting plus the frame of the change.
        Assert.InRange(runs[0].Frames, 120, 124);
        // Leaves out the first run, which lasts two periods, and the unfinished sixth.
        Assert.All(runs.Skip(1).Take(4), r => Assert.InRange(r.Frames, 60, 62));
    }

    [Fact]
    public void Ribbon_WithNoSecondsASprite_ChangesTheSpriteEveryFrame()
    {
        using var game = new GameWorld();
        var (_, image) = Ribbon(game, fps: 0);

        Assert.Equal([0, 1, 2, 3, 0, 1], Record(game, image, 6));
    }

    [Fact]
    public void Ribbon_StartsTheClockWhenItFirstRuns_AndStandsStillWhileTheTimeScaleIsZero()
    {
        using var game = new GameWorld();
        game.World.Clock.Speed = 0f;
        var (_, image) = Ribbon(game, fps: 1);

        game.Step();
        // The speed was zero before the step, so it was the ribbon's first run that set it to 1.
        Assert.Equal(1f, game.World.Clock.Speed);
        // Half a second is less than one period, so sprite 0 is still showing when the clock is
        // stopped.
        game.Step(30);
        game.World.Clock.Speed = 0f;
        var stopped = Record(game, image, 600);
        game.World.Clock.Speed = 1f;
        var running = Record(game, image, 200);

        Assert.All(stopped, s => Assert.Equal(0, s));
        Assert.Equal([0, 1], Runs(running).Select(r => r.Sprite).Take(2));
    }

    private static (AnimateRibbon Ribbon, Picture Image) Ribbon(GameWorld game, int fps)
    {
        var obj = game.Object("Ribbon");
        var image = obj.AddComponent<Picture>();
        var ribbon = obj.AddComponent<AnimateRibbon>();
        ribbon._frames = Frames;
        ribbon._Renderer = image;
        ribbon.fps = fps;
        return (ribbon, image);
    }

    private static List<int> Record(GameWorld game, Picture image, int frames)
    {
        var shown = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            // IndexOf gives -1 when the picture shows a sprite that is not in Frames.
            shown.Add(Array.IndexOf(Frames, image.Sprite));
        }

        return shown;
    }

    private static List<(int Sprite, int Frames)> Runs(List<int> shown)
    {
        var runs = new List<(int Sprite, int Frames)>();
        foreach (var s in shown)
        {
            // Only a repeat of the last sprite extends a run, so 0, 0, 1, 0 becomes (0, 2), (1,
            // 1), (0, 1).
            if (runs.Count > 0 && runs[^1].Sprite == s)
            {
                runs[^1] = (s, runs[^1].Frames + 1);
            }
            else
            {
                runs.Add((s, 1));
            }
        }

        return runs;
    }
}
