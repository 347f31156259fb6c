/*
 * Draws twenty frames of the demo scene, loads the saved screenshot and probes a few pixels in it.
 * The probes compare colour channels within loose bounds instead of exact values, so small shading
 * differences pass while a blank or grey frame fails.
 */
namespace CashRoute.Tests;

/// <summary>The real executable in a window on a virtual X screen: it must draw the demo scene, not a blank frame.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cashroute-smoke-").FullName;

    [Fact]
    public void DemoScene_InAWindow_DrawsSkyGroundAndTheHud()
    {
        var shot = Path.Combine(_folder, "demo.png");

        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_folder, "--scene", "demo", "--frames", "20", "--screenshot", shot);

        Assert.True(exit == 0, output);
        Assert.True(File.Exists(shot), output);
        // Counts lines holding either message, so both a silent start and a repeated report fail.
        var audioLines = output.Split('\n').Count(l => l.Contains("No audio device: sound is silent.", StringComparison.Ordinal) || l.Contains("Audio: ", StringComparison.Ordinal));
        Assert.True(audioLines == 1, $"expected one line about the audio device:\n{output}");
        var image = Screenshot.Load(shot);
        // The probe coordinates below are fixed for this size, so it is checked first.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var sky = image.Pixel(640, 12);
        var ground = image.Pixel(60, 680);
        Assert.True(sky.B > 180 && sky.B > sky.R, $"sky pixel {sky}");
        // Green must lead both other channels by more than 20: a grey (120, 120, 120) fails
        // because 120 is not above 140.
        Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"ground pixel {ground}");

        var panel = image.Pixel(30, 255);
        var healthBar = image.Pixel(100, 110);
        var dial = image.Pixel(1195, 615);
        Assert.True(panel.R < 90 && panel.G < 90 && panel.B < 100, $"HUD panel pixel {panel}");
        Assert.True(healthBar.G > 180 && healthBar.R < 120, $"health bar pixel {healthBar}");
        Assert.True(dial.R > 200 && dial.G > 150 && dial.B < 100, $"timer dial pixel {dial}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
