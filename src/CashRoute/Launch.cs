using CashRoute.Engine.Diagnostics;

namespace CashRoute;

/// <summary>A run begun before its window is open: its options, its log, its start scene and, for a window run, its world in the making.</summary>
/// <param name="Options">What the command line asked for.</param>
/// <param name="Log">The run's log.</param>
/// <param name="Start">The start scene's build index; null when <c>--scene</c> named none (already logged).</param>
/// <param name="World">The profile and world being made for a window run; null for a headless run or an unknown scene.</param>
internal sealed record Launch(LaunchOptions Options, Log Log, int? Start, WorldInTheMaking? World);
