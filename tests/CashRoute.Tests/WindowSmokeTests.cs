namespace CashRoute.Tests;

/// <summary>The real executable in a window on a virtual X screen: it must draw the demo scene, not a blank frame.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cashroute-smoke-").FullName;

    [Fact]
    public void DemoScene_InAWindow_DrawsSkyAndGround()
    {
        var shot = Path.Combine(_folder, "demo.png");

        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_folder, "--scene", "demo", "--frames", "20", "--screenshot", shot);

        Assert.True(exit == 0, output);
        Assert.True(File.Exists(shot), output);
        var image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var sky = image.Pixel(640, 12);
        var ground = image.Pixel(60, 680);
        Assert.True(sky.B > 180 && sky.B > sky.R, $"sky pixel {sky}");
        Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"ground pixel {ground}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
