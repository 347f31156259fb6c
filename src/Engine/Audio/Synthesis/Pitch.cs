namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>Musical pitches: note numbers where 60 is middle C and 69 is the A at 440 Hz.</summary>
public static class Pitch
{
    /// <summary>The frequency of a note number (fractions are allowed).</summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
