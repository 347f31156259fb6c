using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Raylib.Tests.Window;
using CashRoute.Engine.Raylib.Window;

namespace CashRoute.Engine.Raylib.Tests;

/// <summary>
/// Raylib keeps one window per process and reads the display when it opens, so a window test starts this
/// assembly as a child on a virtual screen; the test runner itself never calls this.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [ClickWindow.Command] => ClickWindow.Run(),
        [TextWindow.Command] => TextWindow.Run(),
        [AheadWindowRun.TakenCommand or AheadWindowRun.OtherSizeCommand or AheadWindowRun.UnusedCommand] => AheadWindowRun.Run(args[0]),
        [ShadowWindow.Command] => ShadowWindow.Run(frames: 3),
        [ShadowWindow.SettledCommand] => ShadowWindow.Run(frames: 40),
        [FrameClockWindow.Command] => FrameClockWindow.Run(),
        [NightSkyWindow.Command] => NightSkyWindow.Run(stars: true),
        [NightSkyWindow.StarlessCommand] => NightSkyWindow.Run(stars: false),
        [ScaledSceneWindow.Command] => ScaledSceneWindow.Run(),
        [CutoutWindow.Command] => CutoutWindow.Run(),
        [FogWindow.Command, var mode] => FogWindow.Run(mode),
        [NearFadeWindow.Command, var metres] => NearFadeWindow.Run(metres),
        [ScaledSceneWindow.StagedHiddenCommand] => ScaledSceneWindow.Run(frames: SceneStages.FramesToShow - 1, staged: true),
        [ScaledSceneWindow.StagedShownCommand] => ScaledSceneWindow.Run(frames: SceneStages.FramesToShow, staged: true),
        [ScaledSceneWindow.StagedSettledCommand] => ScaledSceneWindow.Run(frames: DesktopHost.StartFrames(new DesktopOptions { Title = "Staged start test", StagedStart = true }), staged: true),
        _ => 64,
    };
}
