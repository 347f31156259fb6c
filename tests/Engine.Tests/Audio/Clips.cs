using CashRoute.Engine.Audio;

namespace CashRoute.Engine.Tests.Audio;

/// <summary>Small clips for audio tests.</summary>
internal static class Clips
{
    public const int Rate = 8000;

    /// <summary>A mono clip holding one value throughout, so a mix of it shows its gain directly.</summary>
    public static SoundClip Constant(string name, float seconds, float value = 0.5f)
    {
        var samples = new float[(int)MathF.Round(seconds * Rate)];
        Array.Fill(samples, value);
        return new SoundClip(name, Rate, 1, samples);
    }

    /// <summary>A source on a new object with a clip set.</summary>
    public static Speaker SourceOn(Support.TestWorld w, string name, SoundClip? clip = null)
    {
        var source = w.Object(name).AddComponent<Speaker>();
        source.Clip = clip;
        return source;
    }

    public static AudioSystem Audio(this Support.TestWorld w) => AudioSystem.Of(w.World);
}
