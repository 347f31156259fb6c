namespace CashRoute.Engine.Audio;

/// <summary>One entry of the play history: which clip started, from which object, and when in real seconds.</summary>
public readonly record struct PlayedSound(string Clip, string Source, double RealTime, bool IsOneShot);
