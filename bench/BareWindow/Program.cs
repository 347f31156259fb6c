using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The yardstick for the game's start-up: a bare 1280×720 window that draws one frame and says when,
// timed from the process's start just as the game's own "First frame drawn" line is.
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.InitWindow(1280, 720, "Bare window");
RL.BeginDrawing();
RL.ClearBackground(Color.SkyBlue);
RL.EndDrawing();
var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.WriteLine($"First frame drawn {sinceStart.TotalSeconds:0.000} s after start.");
RL.CloseWindow();
