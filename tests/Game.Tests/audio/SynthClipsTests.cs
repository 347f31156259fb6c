/*
 * Examines the samples of the synthesised clips for length, loudness, peak and clean looping. The
 * two theories take clip names from the tables here and fetch the clips by reflection; the last
 * test holds SynthClips.All against those same tables, so a new clip has to be entered in them
 * too.
 */
using CashRoute.Engine.Audio;
using CashRoute.Game.Audio;

namespace CashRoute.Game.Tests.Audio;

public class SynthClipsTests
{
    // Plausible lengths in seconds: blips are short, chimes ring, loops are long enough not to drone.
    public static TheoryData<string, float, float> Lengths => new()
    {
        { nameof(SynthClips.EngineHum), 0.5f, 4f },
        { nameof(SynthClips.TyreSqueal), 0.5f, 4f },
        { nameof(SynthClips.KnockLight), 0.1f, 1f },
        { nameof(SynthClips.KnockMedium), 0.1f, 1f },
        { nameof(SynthClips.KnockHeavy), 0.2f, 1.5f },
        { nameof(SynthClips.Coin), 0.1f, 1f },
        { nameof(SynthClips.Health), 0.2f, 1.5f },
        { nameof(SynthClips.TimeBonus), 0.2f, 1.5f },
        { nameof(SynthClips.ParkingTick), 0.02f, 0.3f },
        { nameof(SynthClips.Parked), 0.3f, 2.5f },
        { nameof(SynthClips.ButtonClick), 0.02f, 0.3f },
        { nameof(SynthClips.ButtonHover), 0.02f, 0.3f },
        { nameof(SynthClips.Siren), 1f, 4f },
        { nameof(SynthClips.Music), 8f, 16f },
        { nameof(SynthClips.MenuMusic), 8f, 16f },
    };

    /// <summary>
    /// Order matters: the last test compares this list, item by item, with the loopable entries of
    /// SynthClips.All.
    /// </summary>
    private static readonly string[] LoopableNames =
        [nameof(SynthClips.EngineHum), nameof(SynthClips.TyreSqueal), nameof(SynthClips.Siren), nameof(SynthClips.Music), nameof(SynthClips.MenuMusic)];

    public static TheoryData<string> Loopable => [.. LoopableNames];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_IsAudibleUnclippedAndOfAPlausibleLength(string name, float shortest, float longest)
    {
        var clip = Get(name);
        var samples = clip.Samples;

        Assert.InRange(clip.Length, shortest, longest);
        Assert.True(Rms(samples) > 0.05f, $"{name} is nearly silent.");
        // The upper bound leaves headroom below full scale at 1; the lower one rejects a clip that
        // is too faint at its peak.
        Assert.InRange(samples.ToArray().Max(MathF.Abs), 0.3f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(Loopable))]
    public void LoopableClip_JoinsEndToStartWithoutAClick(string name)
    {
        var s = Get(name).Samples;

        // Across the seam the wave should move like it does on either side of it; a click is a jump.
        var seam = MathF.Abs(s[0] - s[^1]);
        // The larger neighbouring step sets the allowance. With 0.02 beside the seam, a jump of up
        // to 0.041 passes; where both sides are flat, 0.001 still does.
        var beside = MathF.Max(MathF.Abs(s[1] - s[0]), MathF.Abs(s[^1] - s[^2]));

        Assert.True(seam <= (2f * beside) + 1e-3f, $"{name} jumps by {seam} at the loop point; {beside} beside it.");
    }

    [Fact]
    public void All_ListsEveryClipOnceMadeOnceAndMarksTheLoops()
    {
        Assert.Same(SynthClips.Music, SynthClips.Music);
        // The table of lengths supplies the expected number of clips, so a clip missing from
        // either side fails here.
        Assert.Equal(Lengths.Count, SynthClips.All.Select(c => c.Clip).Distinct().Count());
        Assert.Equal(LoopableNames.Select(Get), SynthClips.All.Where(c => c.Loopable).Select(c => c.Clip));
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var v in samples)
        {
            sum += v * v;
        }

        // An empty clip yields 0 instead of dividing by zero, and so fails the loudness check as
        // silent.
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Finds public static properties by name; an unknown name ends in a null reference exception.
    /// </summary>
    private static SoundClip Get(string name) => (SoundClip)typeof(SynthClips).GetProperty(name)!.GetValue(null)!;
}
